using Sinkhole.Engine;

public static partial class BoostersController
{
    public const string NameTermSuffix = "Name";
    public const string DescriptionTermSuffix = "Description";
    private const float InfoShownY = -160f;
    private const float InfoEnterSeconds = 0.3f;

    /// <summary>
    /// Shows a booster's information card under <paramref name="canvas"/>: its name and description (in the
    /// player's language where the texts have the booster's terms), and a try button for the card's buy button.
    /// Null when there is no card template.
    /// </summary>
    public static GameObject? CreateInfoBooster(GameObject canvas, Boosters booster, BuyBooster buyBooster)
    {
        var template = ApplicationController.prefabs?.infoBooster ?? ApplicationController.gameController?.prefabsContainer?.infoBooster;
        if (template == null) return null;
        var card = EngineObject.Instantiate(template, canvas.transform);
        var asset = Extentions.GetBoosterContainer(booster);
        var term = "Boosters/" + booster;
        if (card.transform.childCount > 0) SetText(card.transform.GetChild(0), asset?.boosterName ?? booster.ToString(), term + NameTermSuffix);
        if (card.transform.childCount > 1) SetText(card.transform.GetChild(1), asset?.description ?? "", term + DescriptionTermSuffix);
        if (card.transform.childCount > 2 && card.transform.GetChild(2).GetComponent<TryBooster>() is { } tryButton)
            tryButton.buyBooster = buyBooster;
        if (card.transform is RectTransform rect)
            rect.TweenAnchorPosY(InfoShownY, InfoEnterSeconds).SetEase(Ease.OutBack).SetRealTime();
        Extentions.PlaySound(ApplicationController.soundsController?.moveInfo);
        card.name = booster.ToString();
        return card;
    }

    private static void SetText(Transform holder, string text, string term)
    {
        if (holder.GetComponent<Label>() is not { } label) return;
        label.text = text;
        if (holder.GetComponent<LocalizedLabel>() is { } localized && Localization.HasTerm(term)) localized.term = term;
    }
}
