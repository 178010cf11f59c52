using Sinkhole.Engine;

/// <summary>What a card says when it grants: the analytics event, and the answers to the button that asked for a double.</summary>
public static class RewardCardReport
{
    public static void Send(string eventName, string cardName, int? level = null)
    {
        var data = new List<(string name, object? value)> { ("Name", cardName) };
        if (level is { } l) data.Add(("Level", l));
        data.Add(("Hoins", PlayerPrefs.GetInt(HoinsController.WalletKey, 0)));
        data.Add(("NoAds", 0));
        BaseAnalyticsController.SendCustom(eventName, data);
    }

    public static void ToButton(GameObject? button, string message)
    {
        if (button is { IsAlive: true }) button.SendMessage(message);
    }
}
