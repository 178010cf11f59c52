using Sinkhole.Engine;

namespace Tutorial;

/// <summary>The overlay's text panel: the stage's words, with Next only where the highlighted control does not move on itself.</summary>
public sealed class TutorialPanel : MonoBehaviour
{
    public LocalizedLabel? text;
    public GameObject? next;

    public void Show(string term, bool withNext)
    {
        if (text != null && term.Length > 0) text.SetTerm(term);
        next?.SetActive(withNext);
    }
}
