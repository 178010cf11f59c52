using System.Collections;
using Pelmar.UI.Energy.Prefs;
using Sinkhole.Engine;

namespace Pelmar.UI.Energy;

/// <summary>
/// A countdown to the next unit of energy, on a label of a bar or of the popup. When its moment passes it credits
/// the unit and starts over from the stored state, so units missed while the game was closed come in one after
/// another until the next one lies ahead or the gauge is full.
/// </summary>
public sealed class EnergyTimer : MonoBehaviour
{
    private const float _DELAY = 0.99f;

    /// <summary>The bar this countdown belongs to.</summary>
    public EnergyController? _energyController;

    public Label? _timer;

    /// <summary>The popup this countdown belongs to, or none.</summary>
    public EnergyPopupPanel? energyPopupPanel;

    private DateTime _resetDate;
    private TimeSpan _timeToReset;
    private readonly TimeSpan _zeroTime = TimeSpan.Zero;
    private bool _isTimerActivated;
    private Routine? tick;

    /// <summary>The label's text for a time left: minutes and seconds, the hours left out (4:07, 12:30).</summary>
    public static string TimeText(TimeSpan left) =>
        left.Seconds < 10 ? string.Format("{0}:0{1}", left.Minutes, left.Seconds) : string.Format("{0}:{1}", left.Minutes, left.Seconds);

    /// <summary>Starts the countdown from the stored state; a moment already passed credits its unit at once.</summary>
    public void GenerateResetTime()
    {
        StopTick();
        if (!LoadResetTime()) return;
        _isTimerActivated = CheckTimer();
        if (!_isTimerActivated)
        {
            OnTimerDisable();
            return;
        }
        _timeToReset = _resetDate - Clock.Now;
        if (isActiveAndEnabled) tick = StartRoutine(TimerTickDown());
        else ShowResetTime();
    }

    /// <summary>This countdown's copy of the next unit's moment; false with a full gauge.</summary>
    public bool LoadResetTime()
    {
        if (GameEnergy.NextUnitMoment() is { } due)
        {
            _resetDate = due;
            return true;
        }
        _resetDate = Clock.Now;
        return false;
    }

    public bool CheckTimer() => _resetDate - Clock.Now > _zeroTime;

    /// <summary>The moment has passed: the unit is credited (unless another countdown did) and the displays follow.</summary>
    public void OnTimerDisable()
    {
        StopTick();
        GameEnergy.CreditDueUnit();
        if (energyPopupPanel != null && energyPopupPanel.IsAlive)
        {
            energyPopupPanel.UpdateEnergyBars();
            if (EnergyPrefs.LoadCount() >= EnergyPrefs._MAX_ENERGY) energyPopupPanel.Close();
            else GenerateResetTime();
        }
        else if (_energyController != null && _energyController.IsAlive)
        {
            _energyController.UpdateEnergyState();
        }
    }

    public void UpdateTimeToReset()
    {
        if (_timeToReset < _zeroTime) return;
        _timeToReset = _resetDate - Clock.Now;
        ShowResetTime();
    }

    public void ShowResetTime()
    {
        if (_timer != null) _timer.text = TimeText(_timeToReset < _zeroTime ? _zeroTime : _timeToReset);
    }

    public IEnumerator TimerTickDown()
    {
        while (true)
        {
            if (!_isTimerActivated)
            {
                tick = null;
                OnTimerDisable();
                yield break;
            }
            UpdateTimeToReset();
            yield return new WaitForSecondsRealtime(_DELAY);
            _isTimerActivated = CheckTimer();
        }
    }

    protected override void OnDisable() => StopTick();

    private void StopTick()
    {
        tick?.Stop();
        tick = null;
    }
}
