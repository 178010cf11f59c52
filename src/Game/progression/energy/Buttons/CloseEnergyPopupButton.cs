using Sinkhole.Engine;

namespace Pelmar.UI.Energy.Buttons;

/// <summary>
/// Closes the energy popup: backdrop, popup, money label and zen start button go, the start button comes back, and
/// the energy bars left on the screen show the gauge as the popup left it.
/// </summary>
public sealed class CloseEnergyPopupButton : MonoBehaviour
{
    public GameObject? _fadeObject;

    public GameObject? _energyPopupPanel;

    public GameObject? _moneyLabel;

    public GameObject? _zenStartButton;

    /// <summary>The screen's start button; may be absent.</summary>
    public GameObject? _startButton;

    /// <summary>Bound to the close button.</summary>
    public void ClosePopup()
    {
        _fadeObject?.SetActive(false);
        _energyPopupPanel?.SetActive(false);
        _moneyLabel?.SetActive(false);
        _zenStartButton?.SetActive(false);
        _startButton?.SetActive(true);
        // The screen's own bars stayed in view behind the popup: they read what a refill there changed.
        if (GameEnergy.IsEnable())
            foreach (var bar in EngineObject.FindObjectsOfType<EnergyController>()) bar.UpdateEnergyState();
    }
}
