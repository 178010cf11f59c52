using System.Numerics;
using Sinkhole.Engine;

/// <summary>
/// The reward-card form shown for rewards won outside the roulette (task rewards, the timed gift, the social page,
/// the free coin gift): the form on the interface canvas with a copy of the coin card in its fourth child.
/// </summary>
public static class RewardCardForm
{
    /// <summary>Where the card sits in the form's card holder.</summary>
    public static readonly Vector2 CardPosition = new(105f, 115f);

    /// <summary>Shows the form with a coin card of <paramref name="count"/> coins reported as <paramref name="name"/>; null when the form or the card can't be made.</summary>
    public static GameObject? ShowCoins(Template? cardExam, int count, string name, Action? onGranted = null)
    {
        var formTemplate = ApplicationController.prefabs?.rewardCard;
        var canvas = ApplicationController.uiCanvas;
        if (formTemplate == null || cardExam == null || canvas is not { IsAlive: true })
        {
            Log.Warning("Reward card form: no form, card or canvas to show " + name);
            return null;
        }
        var form = EngineObject.Instantiate(formTemplate, canvas.transform);
        if (form.transform.childCount < 4)
        {
            Log.Warning("Reward card form: the form has no card holder");
            return form;
        }
        var card = EngineObject.Instantiate(cardExam, form.transform.GetChild(3));
        if (card.transform is RectTransform rect) rect.anchoredPosition = CardPosition;
        var coins = card.GetComponent<BonusAddHoins>();
        if (coins != null)
        {
            coins.count = count;
            coins.name = name;
            if (onGranted != null) coins.granted += onGranted;
        }
        form.SetActive(true);
        return form;
    }
}
