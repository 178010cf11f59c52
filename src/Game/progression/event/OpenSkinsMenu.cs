using Sinkhole.Engine;

namespace TimeEvents;

/// <summary>From the full tree to the skins panel, the event menu set back to its task form behind it.</summary>
public sealed class OpenSkinsMenu : MonoBehaviour
{
    public const float ScrollPosition = 0.45f;

    public GameObject? _currentEventMenu;

    public GameObject? _taskEventMenu;

    public GameObject? _globalEventMenu;

    public OpenSkins? _skinsMenu;

    public ScrollRect? _scrollView;

    /// <summary>Runs once the skins panel is open, for the screen's own showing.</summary>
    public event Action? opened;

    public void OpenMenu()
    {
        _currentEventMenu?.SetActive(false);
        _globalEventMenu?.SetActive(false);
        _taskEventMenu?.SetActive(true);
        _skinsMenu?.DoOpenSkins();
        opened?.Invoke();
        if (_scrollView != null) _scrollView.verticalNormalizedPosition = ScrollPosition;
    }
}
