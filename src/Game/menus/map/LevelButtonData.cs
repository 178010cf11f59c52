using Sinkhole.Engine;

/// <summary>A level button's level: a press makes it the selected one.</summary>
public sealed class LevelButtonData : MonoBehaviour
{
    public TaskUIControllers? _controller;

    public int _id;

    public void Init(TaskUIControllers controller, int id)
    {
        _controller = controller;
        _id = id;
    }

    public void Use() => _controller?.SetPregameLevel(_id);
}
