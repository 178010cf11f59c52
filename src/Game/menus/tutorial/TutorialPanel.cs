using System.Numerics;
using Sinkhole.Engine;

namespace Tutorial;

/// <summary>
/// The overlay's text panel: the stage's words, with Next only where the highlighted control does not move on itself.
/// Each stage shows it at its own place first; the result form's and the roulette's tutorials then move it to the marker.
/// </summary>
public sealed class TutorialPanel : MonoBehaviour
{
    public LocalizedLabel? text;
    public GameObject? next;

    private Vector2? rest;

    public void Show(string term, bool withNext)
    {
        if (transform is RectTransform rect)
        {
            rest ??= rect.anchoredPosition;
            rect.anchoredPosition = rest.Value;
        }
        if (text != null && term.Length > 0) text.SetTerm(term);
        next?.SetActive(withNext);
    }
}
