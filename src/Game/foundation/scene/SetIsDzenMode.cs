using Sinkhole.Engine;

/// <summary>Each scene declares whether it belongs to the zen mode.</summary>
public sealed class SetIsDzenMode : MonoBehaviour
{
    public bool isDzenMode;

    protected override void Awake() => ApplicationController.isDzen = isDzenMode;
}
