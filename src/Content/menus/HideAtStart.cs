using Sinkhole.Engine;

namespace Sinkhole.Content;

/// <summary>Lets its object's components start, then hides it until something shows it.</summary>
public sealed class HideAtStart : MonoBehaviour
{
    protected override void Start() => gameObject.SetActive(false);
}
