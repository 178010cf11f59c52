/*
 * Paints one task row from the task's status and current level. TaskUiDisplay calls ActiveButton
 * for each row that has a task with levels, on showing the list and after a claim. The row stores
 * nothing about the task; its methods change only the scene objects it refers to.
 */
using System.Numerics;
using Sinkhole.Engine;

namespace TimeEvents;

/// <summary>One row of the event's task list: the task's text, its bar and score, its decorations and the look of its status.</summary>
public struct TaskUiButton
{
    public const float BarWidth = 555f;
    public const string TermGroup = "ObjectsTasks/";

    public static readonly Color Active = new(1f, 0.85f, 1f, 1f);
    public static readonly Color Faded = new(0.82f, 0.58f, 0.9f, 0.3f);

    public Sprite? baseProgressBar;

    public Sprite? complatedProgressBar;

    public LocalizedLabel? nameTask;

    public Label? progressText;

    /// <summary>By <see cref="TaskStatus"/>: the in-progress look, the claim button, the done look.</summary>
    public GameObject?[] activateButtons;

    public Label?[] text;

    public Image? progressBar;

    public Image?[] toyImages;

    /// <summary>
    /// Rows must be made with new: a default value skips this constructor and leaves the arrays
    /// null, which the loops can't walk.
    /// </summary>
    public TaskUiButton()
    {
        activateButtons = [];
        text = [];
        toyImages = [];
    }

    public readonly void ActiveButton(EventTask task)
    {
        // Clears the look of the earlier status, since only one look is switched on below.
        DisableAll();
        // Needs at least one level, as the index clamp throws on an empty array.
        ref var level = ref task.GetLevelParams();
        if (nameTask != null)
        {
            nameTask.SetParameter("$", level.toFinishScore);
            nameTask.term = TermGroup + task.translateTerm;
        }
        if (progressBar != null) progressBar.sprite = task.currentType == TaskStatus.complated ? complatedProgressBar : baseProgressBar;
        var faded = task.currentType == TaskStatus.disabled;
        if (nameTask?.GetComponent<Label>() is { } name) name.color = faded ? Faded : Active;
        if (progressText != null)
        {
            progressText.color = faded ? Faded : Active;
            progressText.text = level.currentScore + "/" + level.toFinishScore;
        }
        if (progressBar != null) progressBar.color = faded ? Faded : Color.white;
        foreach (var toy in toyImages)
            if (toy != null) toy.sprite = level.toyIco;
        // The status value is the index into the looks, so their order must follow TaskStatus; a
        // shorter array shows none.
        var status = (int)task.currentType;
        if (status < activateButtons.Length && activateButtons[status] is { } shown)
        {
            shown.SetActive(true);
            shown.transform.localScale = Vector3.One;
        }
        if (progressBar != null)
        {
            var bar = progressBar.rectTransform;
            // A score of 2 of 5 gives 0.4 * 555 = 222.
            bar.sizeDelta = bar.sizeDelta with { X = task.GetPercent() * BarWidth };
        }
    }

    public readonly void DisableAll()
    {
        foreach (var look in activateButtons) look?.SetActive(false);
    }
}
