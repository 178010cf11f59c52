/*
 * Paints the menu's event button from the leader task in _base and the tree's stage. It runs on
 * Awake, and TaskUiDisplay calls DisplayPreviewProgress again after a claim. No result is kept
 * here: each leader getter reloads the stored tasks and picks the leader anew.
 */
using Sinkhole.Engine;

namespace TimeEvents;

/// <summary>The menu's event button: the leader task's icon, its score and a bar that tells a claim waits.</summary>
public sealed class OpenGameEventsMenuButton : MonoBehaviour
{
    public const float FillWidth = 200f;

    public EventTasksBase? _base;

    public GlobalProgress? _progressBase;

    public Sprite? _baseProgressBar;

    public Sprite? _complatedProgressBar;

    public Sprite? _finalProgressBar;

    public Image? _previewIco;

    public Image? _fillProgress;

    public Label? _progressText;

    public GameObject? _rewardEffect;

    protected override void Awake() => DisplayPreviewProgress();

    public void DisplayPreviewProgress()
    {
        if (_base == null) return;
        if (_previewIco != null) _previewIco.sprite = _base.GetLeaderTaskSprite();
        var percent = _base.GetLeaderPercent();
        var stage = _progressBase != null ? _progressBase.GetStage() : GlobalProgress.StoredStage();
        if (stage >= GlobalProgress.FullStage)
        {
            _rewardEffect?.SetActive(false);
            if (_fillProgress != null) _fillProgress.sprite = _finalProgressBar;
        }
        else
        {
            _rewardEffect?.SetActive(_base.GetLeaderTaskRewarded());
            // The exact comparison works because CheckTasks caps the score at the target, so 5 of
            // 5 divides to exactly 1.
            if (_fillProgress != null) _fillProgress.sprite = percent == 1f ? _complatedProgressBar : _baseProgressBar;
        }
        if (_progressText != null) _progressText.text = _base.GetLeaderTaskProgress() + "/" + _base.GetLeaderTaskMaxProgress();
        if (_fillProgress != null)
        {
            var fill = _fillProgress.rectTransform;
            // Only the width changes: 3 of 4 gives 0.75 * 200 = 150.
            fill.sizeDelta = fill.sizeDelta with { X = percent * FillWidth };
        }
    }
}
