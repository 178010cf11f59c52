using Sinkhole.Engine;

/// <summary>A marker the match scene carries; it does nothing.</summary>
public sealed class SceneRealtimeObjectsController : MonoBehaviour
{
}
