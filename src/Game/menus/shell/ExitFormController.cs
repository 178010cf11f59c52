using System.Numerics;
using Sinkhole.Engine;

/// <summary>Lays the match's exit form out: centred on its own in the zen mode, shifted left beside the tasks otherwise.</summary>
public sealed class ExitFormController : MonoBehaviour
{
    public static readonly Vector2 ZenCenter = new(0f, -12f);
    public static readonly Vector2 ZenHeader = new(0f, 162f);
    public static readonly Vector2 TasksCenter = new(-277f, -30f);
    public static readonly Vector2 TasksHeader = new(-277f, 144f);

    public GameObject? center;

    public GameObject? header;

    public GameObject? Tasks;

    protected override void Awake()
    {
        var zen = ApplicationController.isDzen;
        if (center?.transform is RectTransform c) c.anchoredPosition = zen ? ZenCenter : TasksCenter;
        if (header?.transform is RectTransform h) h.anchoredPosition = zen ? ZenHeader : TasksHeader;
        Tasks?.SetActive(!zen);
    }
}
