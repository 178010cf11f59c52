using Sinkhole.Engine;

/// <summary>Booster prices in coins, one per booster by its value name, and the per-location price records.</summary>
public sealed class PricesMainContainer : ScriptableObject
{
    public int Speed = 100;

    public int Freeze = 100;

    public int Magneto = 100;

    public int Killer = 100;

    public int RewardUp = 100;

    public int Immortal = 100;

    public int Vampire = 100;

    public int Autoplay = 100;

    public List<PricesModesContainer> pricesModesContainer = new();
}
