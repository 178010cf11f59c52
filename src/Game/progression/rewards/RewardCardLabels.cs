using System.Globalization;
using Sinkhole.Engine;

public static class RewardCardLabels
{
    /// <summary>"x" and the count, as every counted card shows it.</summary>
    public static void ShowCount(Label? label, int count)
    {
        if (label != null) label.text = "x" + count.ToString(CultureInfo.InvariantCulture);
    }
}
