using Pelmar.UI.Energy.Prefs;
using Sinkhole.Engine;

namespace Pelmar.UI.Energy.Buttons;

/// <summary>
/// Opens the energy popup over a dark backdrop, with the money label and, unless asked otherwise, the zen start
/// button; the screen's own start button goes while it is open. Nothing opens with a full gauge. It registers its
/// popup with the gauge when it is made, so a start without energy can open it.
/// </summary>
public sealed class OpenEnergyPopupButton : MonoBehaviour
{
    public EnergyPopupPanel? _energyPopupPanel;

    public GameObject? _fadeObject;

    public GameObject? _energyPopupPanelObject;

    public GameObject? _moneyLabel;

    public GameObject? _zenStartButton;

    /// <summary>The screen's start button, hidden while the popup is open; may be absent.</summary>
    public GameObject? _startButton;

    protected override void Awake()
    {
        if (_energyPopupPanel != null) GameEnergy.SetEnergyPanel(_energyPopupPanel);
    }

    /// <summary>Bound to the bar's button.</summary>
    public void EnablePopup()
    {
        if (EnergyPrefs.IsMax()) return;
        EnableObjects();
        _zenStartButton?.SetActive(true);
    }

    public void EnableWithoutZen()
    {
        if (EnergyPrefs.IsMax()) return;
        EnableObjects();
    }

    public void EnableObjects()
    {
        _fadeObject?.SetActive(true);
        _energyPopupPanelObject?.SetActive(true);
        _moneyLabel?.SetActive(true);
        _startButton?.SetActive(false);
    }
}
