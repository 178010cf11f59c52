namespace GameSkins;

/// <summary>One skin of the catalogue: how it is obtained, its price, its levels and the level it is at.</summary>
public sealed class BaseSkin
{
    public SkinType skinType;

    /// <summary>The map, in play order, whose completion frees this skin when it is a <see cref="SkinType.Location"/> skin.</summary>
    public byte openLocationOrderId;

    /// <summary>Coin price while the skin is for sale.</summary>
    public int skinCost;

    /// <summary>The skin's name: its card, its localisation term, its older owned-flag key.</summary>
    public string name = "";

    /// <summary>The level given to a skin imported from the older owned flag.</summary>
    public int openedLevel;

    /// <summary>Current level, from 0; the top level is <see cref="levelCount"/> − 1.</summary>
    public int level;

    public int levelCount;

    public SkinLevel[] levelData = [];

    /// <summary>The standing <see cref="SkinsDataBase.CloseSkin"/> returns the skin to.</summary>
    public SkinType defaultSkinType;

    public void NextLevel()
    {
        if (level < levelCount - 1) level++;
    }
}
