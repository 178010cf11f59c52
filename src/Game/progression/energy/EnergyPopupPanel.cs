using Pelmar.UI.Energy.Buttons;
using Sinkhole.Engine;

namespace Pelmar.UI.Energy;

/// <summary>
/// The energy popup: the gauge's bars and countdowns, a full refill for coins or for stars (a remote flag picks
/// one) and a few units for an advertisement. Its buttons are set up anew each time it shows, so prices and what
/// the player can afford follow the current remote values and balances.
/// </summary>
public sealed class EnergyPopupPanel : MonoBehaviour
{
    public BaseEnergyButton[] _buttons = [];

    public EnergyController[] _energyControllers = [];

    public EnergyTimer? _timer;

    public EnergyTimer? _smallTimer;

    public GameObject? starsButton;

    public GameObject? coinsButton;

    public GameObject? starsLabel;

    public GameObject? coinsLabel;

    public OpenEnergyPopupButton? _openEnergyPopupButton;

    public CloseEnergyPopupButton? _closeEnergyPopupButton;

    public EnergyTimer? getSmallTimer => _smallTimer;

    protected override void OnEnable()
    {
        if (!GameEnergy.IsEnable()) return;
        foreach (var button in _buttons)
            if (button != null) button.Init(this);
        _timer?.GenerateResetTime();
        // Only the chosen pair is shown; the other stays as the scene has it.
        var isCoins = RSController.RSGetFirebaseBool(RemoteKeysContainer.isEnergyCoins);
        var shownButton = isCoins ? coinsButton : starsButton;
        var shownLabel = isCoins ? coinsLabel : starsLabel;
        shownButton?.SetActive(true);
        shownLabel?.SetActive(true);
    }

    public void Open() => _openEnergyPopupButton?.EnablePopup();

    public void Close() => _closeEnergyPopupButton?.ClosePopup();

    public void UpdateEnergyBars()
    {
        foreach (var bar in _energyControllers)
            if (bar != null && bar.IsAlive) bar.UpdateEnergyState();
    }

    public void UpdateEnergyBarsWithoutTimer()
    {
        foreach (var bar in _energyControllers)
            if (bar != null && bar.IsAlive) bar.UpdateEnergyWithoutTimer();
    }
}
