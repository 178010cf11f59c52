using Sinkhole.Engine;

/// <summary>How a won card leaves the roulette's pools: once from the card kinds, every copy from the full strip list.</summary>
public static class RewardCardPools
{
    /// <summary>"Card(Clone)(Clone)" came from the template "Card".</summary>
    public static string SourceName(string objectName) => objectName.Replace("(Clone)", "", StringComparison.Ordinal);

    public static void Leave(GameObject card)
    {
        var source = SourceName(card.name);
        var kinds = ApplicationController.bonusTypes;
        var first = kinds.FindIndex(t => t.name == source);
        if (first >= 0) kinds.RemoveAt(first);
        ApplicationController.bonusFullList.RemoveAll(t => t.name == source);
    }
}
