using Sinkhole.Engine;

/// <summary>
/// The reward card that opens a location. The card pools read its location to offer it only while the location is
/// closed. Collected it sets its own key, opens and stores the location, reports and leaves the pools.
/// </summary>
public sealed class BonusAddSkinLocation : MonoBehaviour
{
    /// <summary>The settings key set to 1 when the card is collected.</summary>
    public string bonusName = "";

    public Label? countText;

    /// <summary>The location's text key, as the maps name it ("TOWN").</summary>
    public string locationName = "";

    private readonly RewardCardGrant grant = new();

    public void DoBonusReaction()
    {
        if (!grant.TryTake()) return;
        if (bonusName.Length > 0) PlayerPrefs.SetInt(bonusName, 1);
        MapsDataBase.OpenPurchasedLocation(locationName, true);
        PlayerPrefs.Save();
        RewardCardReport.Send("Bonus", gameObject.name);
        RewardCardPools.Leave(gameObject);
    }
}
