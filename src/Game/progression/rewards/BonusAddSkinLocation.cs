using Sinkhole.Engine;

/// <summary>
/// The reward card that opens a location. The card pools read its location to offer it only while the location is
/// closed; collecting it is the reward screens' part.
/// </summary>
public sealed class BonusAddSkinLocation : MonoBehaviour
{
    /// <summary>The settings key set to 1 when the card is collected.</summary>
    public string bonusName = "";

    public Label? countText;

    /// <summary>The location's text key, as the maps name it ("TOWN").</summary>
    public string locationName = "";
}
