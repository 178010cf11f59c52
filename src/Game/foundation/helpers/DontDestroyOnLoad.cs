using Sinkhole.Engine;

/// <summary>Keeps its object, and everything under it, alive across scene loads once it starts.</summary>
public sealed class DontDestroyOnLoad : MonoBehaviour
{
    protected override void Start() => EngineObject.DontDestroyOnLoad(gameObject);
}
