using Sinkhole.Engine;

/// <summary>Something kept visible while a screen is laid out, hidden when the scene starts.</summary>
public sealed class OnEditorEnable : MonoBehaviour
{
    protected override void Start() => gameObject.SetActive(false);
}
