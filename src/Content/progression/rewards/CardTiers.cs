namespace Sinkhole.Content;

/// <summary>The roulette's four tiers, cheapest first: each names its resource folder and its tag.</summary>
public static class CardTiers
{
    public const string Blue = "Blue";
    public const string DeepBlue = "DeepBlue";
    public const string LightViolet = "LightViolet";
    public const string Violet = "Violet";

    public static string Folder(string tier) => "Cards/" + tier + "/";

    public static string Tag(string tier) => "Bonus/" + tier;
}
