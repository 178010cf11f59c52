namespace Sinkhole.Engine;

/// <summary>A scene load that completes over several frames.</summary>
public sealed class AsyncOperation
{
    internal readonly SceneDefinition scene;
    internal int framesWaited;

    internal AsyncOperation(SceneDefinition scene) => this.scene = scene;

    /// <summary>0 to 0.9 while loading; 1 once the scene is active.</summary>
    public float progress { get; internal set; }

    public bool isDone { get; private set; }

    /// <summary>While false the load stops at 0.9 and the old scene stays.</summary>
    public bool allowSceneActivation { get; set; } = true;

    public event Action<AsyncOperation>? completed;

    internal void Complete()
    {
        progress = 1f;
        isDone = true;
        completed?.Invoke(this);
    }
}
