using Sinkhole.Engine;

/// <summary>
/// The share of the map eaten on the result form: its own label as "62.5%", the row's text with the leader, the
/// bar's fill and, behind it, the fill of the best share so far on this location and mode.
/// </summary>
public sealed class ShowPercent : MonoBehaviour
{
    public Image? fitter;

    public Image? bestFitter;

    public Label? text;

    protected override void OnEnable()
    {
        var percent = LocalInformation.percent;
        var shown = ResultText.Float(percent) + "%";
        if (GetComponent<Label>() is { } own) own.text = shown;
        ResultText.Write(text, shown);
        if (fitter != null) fitter.fillAmount = percent / 100f;
        if (bestFitter != null) bestFitter.fillAmount = ShowBestScoreText.StoredBestPercent() / 100f;
    }
}
