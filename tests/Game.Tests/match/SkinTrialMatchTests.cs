/*
 * Plays two matches in a row to check that a skin trial lasts for one only. The trial is requested
 * through a saved flag and the current skin name, while the skins database holds the lasting
 * choice. Starting a match uses up the flag and puts the chosen name back for the next one.
 */
using GameSkins;
using Sinkhole.Content;
using Sinkhole.Engine;

namespace Sinkhole.Game.Tests.Match;

/// <summary>What the player's hole wears: the selected skin, or for one match a tried one.</summary>
public sealed class SkinTrialMatchTests
{
    private static SkinsDataBase Skins() => Resources.Load<SkinsDataBase>(MapsDataBase.GlobalSkinsPath)!;

    /// <summary>
    /// Single throws if the player wears no known look or more than one, so a skin left over from
    /// before also fails.
    /// </summary>
    private static string Worn(SmallMatch match) =>
        Enumerable.Range(0, match.Player.transform.childCount).Select(i => match.Player.transform.GetChild(i).name)
            .Single(n => SkinCatalogue.Looks.Any(l => n.StartsWith(l.name, StringComparison.Ordinal)));

    [Fact]
    public void A_tried_skin_is_worn_at_its_first_level_for_one_match_and_then_the_selected_skin_again()
    {
        using var match = new SmallMatch(spawnPoints: 1);
        var shadow = Skins().data.FindIndex(s => s.name == "Shadow");
        Skins().data[shadow].skinType = SkinType.Opened;
        // Level 2 makes the kinds distinguishable: the owned skin shows as "Shadow2", the tried
        // one as "Acid0".
        Skins().data[shadow].level = 2;
        Skins().selectedSkin = shadow;
        PlayerPrefs.SetInt("AcidOnce", 1);
        ApplicationController.currentSkin = "Acid";

        match.Start();

        Assert.Equal("Acid0(Clone)", Worn(match));
        Assert.Equal(0, PlayerPrefs.GetInt("AcidOnce", 0));
        Assert.Equal("Shadow", ApplicationController.currentSkin);
        Assert.Equal("Shadow", PlayerPrefs.GetString(PlayerPrefsController.CurrentSkin, ""));

        match.Start();

        Assert.Equal("Shadow2(Clone)", Worn(match));
    }
}
