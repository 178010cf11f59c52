using Sinkhole.Engine;

namespace Pelmar.UI;

/// <summary>Lets one control press another: a press here runs the click actions of <see cref="_activeButton"/>.</summary>
public sealed class SendToOtherButton : MonoBehaviour
{
    public Button? _activeButton;

    public void OnPress() => _activeButton?.onClick.Invoke();
}
