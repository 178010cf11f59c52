using System.Collections;
using Sinkhole.Engine;

namespace TimeEvents;

/// <summary>
/// The decorated tree's stage, 0 to 12: which of the five previews shows and how far the bar reads, counting the
/// decorations still waiting in the box.
/// </summary>
public sealed class GlobalProgress : MonoBehaviour
{
    public const string StageKey = "ExtendedEventStage";
    public const int FullStage = 12;
    public const float UnitWidth = 68f;

    public ItemsBox? _itemBox;

    public RectTransform? _progressBar;

    /// <summary>Five previews, one per run of stages.</summary>
    public Transform? _previewParent;

    public Label? _progressText;

    public int _stage;

    protected override void OnEnable()
    {
        LoadStage();
        DisplayPreviewObject();
        DisplayProgress();
    }

    public void LoadStage() => _stage = StoredStage();

    /// <summary>The stored stage, 0 to 12, for the forms that show it without a tree of their own.</summary>
    public static int StoredStage() => Math.Clamp(PlayerPrefs.GetInt(StageKey, 0), 0, FullStage);

    public void SaveStage() => PlayerPrefs.SetInt(StageKey, _stage);

    public int GetStage()
    {
        LoadStage();
        return _stage;
    }

    public void NextStage(int stagesCount)
    {
        LoadStage();
        _stage = Math.Min(_stage + stagesCount, FullStage);
        SaveStage();
    }

    /// <summary>The preview shown at a stage: 0 below 2, 1 below 5, 2 below 8, 3 below 12, 4 at 12.</summary>
    public static int PreviewIndex(int stage) => stage switch
    {
        < 2 => 0,
        < 5 => 1,
        < 8 => 2,
        < FullStage => 3,
        _ => 4,
    };

    public void DisplayPreviewObject()
    {
        if (_previewParent == null) return;
        var shown = PreviewIndex(_stage);
        for (var i = 0; i < _previewParent.childCount; i++) _previewParent.GetChild(i).gameObject.SetActive(i == shown);
    }

    /// <summary>Stage and waiting decorations together, never read past the full tree.</summary>
    public int ProgressValue() => Math.Min(_stage + (_itemBox?.GetItemsCount() ?? 0), FullStage);

    public void DisplayProgress()
    {
        var value = ProgressValue();
        if (_progressBar != null) _progressBar.sizeDelta = _progressBar.sizeDelta with { X = value * UnitWidth };
        if (_progressText != null) _progressText.text = value + "/" + FullStage;
    }

    /// <summary>After the decorations went on: the preview follows once the tree has turned a while.</summary>
    public void ReskinTree()
    {
        LoadStage();
        if (_stage < FullStage) StartRoutine(RedrawPreview());
        DisplayProgress();
    }

    private IEnumerator RedrawPreview()
    {
        yield return new WaitForSeconds(0.5f);
        DisplayPreviewObject();
    }
}
