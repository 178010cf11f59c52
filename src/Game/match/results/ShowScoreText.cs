using Sinkhole.Engine;

/// <summary>
/// The result panel's background: by mode it picks the large or small panel, shows the divider, and shows the
/// mode's rows in their order. Rows a mode does not list keep the state the form was built with.
/// </summary>
public sealed class ShowScoreText : MonoBehaviour
{
    public GameObject? kills;

    public GameObject? points;

    public GameObject? time;

    public GameObject? percent;

    public GameObject? percentTextGO;

    public GameObject? place;

    public Sprite? bigArea;

    public Sprite? smallArea;

    public GameObject? deviderGO;

    protected override void OnEnable()
    {
        ApplicationController.backButtonStatus = SystemButtonStatus.Win;
        var mode = ApplicationController.gameController?.modeContainer?.mode ?? GameModes.Classic;
        switch (mode)
        {
            case GameModes.DeathMatch:
                Layout(bigArea, true, kills, place, points);
                break;
            case GameModes.BattleRoyale:
                Layout(bigArea, false, kills, place, points);
                break;
            case GameModes.Solo:
                Layout(smallArea, true, percent, percentTextGO, points);
                break;
            case GameModes.Unlimited:
                Layout(smallArea, true, time, points);
                break;
            case GameModes.Classic:
            case GameModes.Elimination:
            case GameModes.MultiplayerDeathmatch:
            case GameModes.MultiplayerPvp:
                Layout(smallArea, true, place, points);
                break;
        }
    }

    private void Layout(Sprite? background, bool divider, params GameObject?[] rows)
    {
        if (GetComponent<Image>() is { } image)
        {
            image.sprite = background;
            image.SetNativeSize();
        }
        deviderGO?.SetActive(divider);
        for (var i = 0; i < rows.Length; i++)
        {
            if (rows[i] is not { } row) continue;
            row.SetActive(true);
            row.transform.SetSiblingIndex(i);
        }
    }
}
