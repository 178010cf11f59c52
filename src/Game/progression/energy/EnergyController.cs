using Pelmar.UI.Energy.Prefs;
using Sinkhole.Engine;

namespace Pelmar.UI.Energy;

/// <summary>
/// An energy bar: a slider of the five units, the countdown to the next one (shown only below five) and the bar's
/// button, which looks locked while the gauge is full. It reads the gauge each time it is shown.
/// </summary>
public sealed class EnergyController : MonoBehaviour
{
    public Image? _buttonImage;

    public EnergyTimer? _timer;

    public Slider? _slider;

    /// <summary>The button's tint while the gauge is full (where an editor would swap its material).</summary>
    public Color _lockedButtonMaterial = new(0.6f, 0.6f, 0.6f, 1f);

    private Color? buttonColour;
    private DateTime _timeExit;
    private int _energyCount;

    public int energyCount => _energyCount;

    /// <summary>When the bar was last hidden.</summary>
    public DateTime timeExit => _timeExit;

    protected override void OnEnable()
    {
        if (GameEnergy.IsEnable()) UpdateEnergyState();
    }

    protected override void OnDisable() => _timeExit = Clock.Now;

    public void UpdateEnergyState()
    {
        _energyCount = EnergyPrefs.LoadCount();
        UpdateSlider();
        UpdateTimerUI();
    }

    public void OnGetEnergy() => UpdateEnergyState();

    /// <summary>Count and slider only; a running countdown keeps going.</summary>
    public void UpdateEnergyWithoutTimer()
    {
        _energyCount = EnergyPrefs.LoadCount();
        UpdateSlider();
    }

    public void UpdateSlider()
    {
        if (_slider == null) return;
        _slider.maxValue = EnergyPrefs._MAX_ENERGY;
        _slider.value = _energyCount;
    }

    public void UpdateTimerUI()
    {
        if (_buttonImage != null) buttonColour ??= _buttonImage.color;
        if (_energyCount >= EnergyPrefs._MAX_ENERGY)
        {
            EnergyPrefs.RemoveTimeToReset();
            if (_buttonImage != null) _buttonImage.color = _lockedButtonMaterial;
            if (_timer != null) _timer.gameObject.SetActive(false);
            return;
        }
        if (_buttonImage != null && buttonColour is { } own) _buttonImage.color = own;
        if (_timer == null) return;
        _timer.gameObject.SetActive(true);
        _timer.GenerateResetTime();
    }
}
