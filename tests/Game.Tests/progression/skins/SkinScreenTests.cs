/*
 * Exercises the skin screen's own actions: buying a skin, raising its level for coins or an
 * advertisement, and previewing it. A test sets up a SkinFixture with a chosen wallet, calls the
 * screen's method, and compares the catalogue entry with what was saved, since both must change
 * together or not at all. Tests that need a certain level or standing write it straight into the
 * catalogue after opening, before the screen acts on it. The GainText theory needs no fixture, as
 * it calls a static method.
 */
using System.Globalization;
using GameSkins;
using Sinkhole.Engine;

namespace Sinkhole.Game.Tests.Progression.Skins;

/// <summary>The skin screen: buying, levelling for coins or an advertisement, and what it shows.</summary>
public sealed class SkinScreenTests
{
    private const int AcidCost = 2500;

    [Fact]
    public void Buying_with_exactly_the_cost_leaves_nothing_and_owns_selects_and_announces_the_skin_once()
    {
        using var skins = new SkinFixture(coins: AcidCost).Open();
        var acid = skins.Id("Acid");
        // Ties the constant to the catalogue: if the cost there changes, this fails first and
        // explains the failures that would follow.
        Assert.Equal(AcidCost, skins.Catalogue.data[acid].skinCost);
        // Broadcasts made before the purchase are counted too, so only the difference says what
        // the purchase itself announced.
        var before = skins.UpdateHoinsCount;

        skins.Screen.DoBuySkin(acid);

        Assert.Equal(0, skins.Rewards.Wallet);
        Assert.Equal(SkinType.Opened, skins.Catalogue.data[acid].skinType);
        Assert.Equal(acid, skins.Catalogue.selectedSkin);
        Assert.Equal(1, PlayerPrefs.GetInt("Acid"));
        Assert.Equal(1, skins.UpdateHoinsCount - before);
        Assert.Equal(acid, PlayerPrefs.GetInt(SkinsDataBase._selected));
    }

    [Fact]
    public void One_coin_short_changes_nothing_and_says_so()
    {
        // With 2499 coins the wallet, standing, selection, owned key and broadcast count must all
        // stay as they were; only a warning is logged.
        using var skins = new SkinFixture(coins: AcidCost - 1).Open();
        var warnings = new List<string>();
        Log.MessageLogged += (level, message) =>
        {
            if (level == LogLevel.Warning) warnings.Add(message);
        };
        var before = skins.UpdateHoinsCount;

        skins.Screen.DoBuySkin(skins.Id("Acid"));

        Assert.Equal(AcidCost - 1, skins.Rewards.Wallet);
        Assert.Equal(SkinType.Buy, skins.Catalogue.data[skins.Id("Acid")].skinType);
        Assert.Equal(skins.Id("Black"), skins.Catalogue.selectedSkin);
        Assert.Equal(0, PlayerPrefs.GetInt("Acid", 0));
        Assert.Equal(before, skins.UpdateHoinsCount);
        Assert.Contains("Not money to skin", warnings);
    }

    /// <summary>
    /// In order: a step from the bottom, a step to the top, no step beyond level 2 despite plenty
    /// of coins, and no step with an empty wallet.
    /// </summary>
    [Theory]
    [InlineData(0, 100000, 1)]
    [InlineData(1, 100000, 2)]
    [InlineData(2, 100000, 2)]
    [InlineData(0, 0, 0)]
    public void A_level_for_coins_is_one_step_never_past_the_top_nor_without_the_coins(int level, int coins, int after)
    {
        using var skins = new SkinFixture(coins: coins).Open();
        var black = skins.Catalogue.data[skins.Id("Black")];
        black.level = level;
        // Read before the purchase, because afterwards the level points at the next entry and its
        // different price. The top level has an entry too, so the lookup holds at level 2.
        var price = black.levelData[level].hoinsToNextLevel;

        skins.Screen.BuyNextLevel();

        Assert.Equal(after, black.level);
        // An unchanged level must also mean an unchanged wallet, so a refused step cannot take
        // coins.
        Assert.Equal(after == level ? coins : coins - price, skins.Rewards.Wallet);
        if (after != level) Assert.Equal(after, PlayerPrefs.GetInt(SkinsDataBase._levelKey + skins.Id("Black")));
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, true)]
    [InlineData(2, false)]
    public void The_advertisement_level_is_offered_at_the_first_two_levels_only(int level, bool offered)
    {
        using var skins = new SkinFixture(coins: 0).Open();
        // With an advertisement ready, the missing offer at level 2 comes from the level and not
        // from having nothing to show.
        skins.Rewards.WaitForAd();
        var id = skins.Id("Acid");
        // Acid is marked as owned by hand, since it is for sale at the start and the wallet is
        // empty.
        skins.Catalogue.data[id].skinType = SkinType.Opened;
        skins.Catalogue.data[id].level = level;

        skins.Screen.DisplaySkinPreview(id);

        Assert.Equal(offered, skins.Screen.rewardButtonObject[0]!.activeSelf);
        Assert.False(skins.Screen.rewardButtonObject[1]!.activeSelf);
    }

    [Fact]
    public void A_watched_advertisement_raises_the_level_once_and_reports_it_rewarded_only()
    {
        using var skins = new SkinFixture(coins: 0).Open();
        skins.Rewards.WaitForAd();

        // This only starts the advertisement; the level rises once it has been watched to its end,
        // hence the run below.
        skins.Screen.DoUpSkinLevel();
        skins.Rewards.RunUntilAdEnded();
        skins.Host.Frames(2);

        Assert.Equal(1, skins.Catalogue.data[skins.Id("Black")].level);
        // A single report with the status "Rewarded" rules out a second one for the close that
        // follows the reward.
        Assert.Equal(1, skins.Rewards.Count("RewardSkin"));
        Assert.Equal("Rewarded", skins.Rewards.Value("RewardSkin", "Status"));
        Assert.Equal(1, PlayerPrefs.GetInt(SkinsDataBase._levelKey + skins.Id("Black")));
    }

    /// <summary>
    /// A gain is next minus current. 0.25 lies halfway and goes to the even 0.2, 0.35 goes to 0.4,
    /// and 2.75 - 1.5 = 1.25 goes to 1.2. A whole gain such as 3 - 2 shows no decimals.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.25f, "0.2")]
    [InlineData(0f, 0.35f, "0.4")]
    [InlineData(2f, 3f, "1")]
    [InlineData(1.5f, 2.75f, "1.2")]
    public void Gains_are_tenths_rounded_half_to_even_with_a_decimal_point_in_any_culture(float current, float next, string shown)
    {
        var culture = CultureInfo.CurrentCulture;
        // The invariant culture is read-only, so a clone is changed to use a decimal comma.
        var comma = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        comma.NumberFormat.NumberDecimalSeparator = ",";
        CultureInfo.CurrentCulture = comma;
        try
        {
            Assert.Equal(shown, SkinUIController.GainText(current, next));
        }
        finally
        {
            // The culture is put back even when the assertion fails, so that code running later
            // does not inherit the comma.
            CultureInfo.CurrentCulture = culture;
        }
    }

    [Fact]
    public void A_map_skin_is_previewed_at_its_top_level_naming_its_map_without_selecting_it()
    {
        using var skins = new SkinFixture().Open();
        var ground = skins.Id("Ground");

        skins.Screen.DisplaySkinPreview(ground);

        Assert.Equal(skins.Id("Black"), skins.Catalogue.selectedSkin);
        Assert.Equal("Black", PlayerPrefs.GetString(PlayerPrefsController.CurrentSkin, ""));
        // Only the current skin follows the preview; the catalogue's index and the stored name
        // keep Black, so the player's choice survives a look at a map skin.
        Assert.Equal("Ground", ApplicationController.currentSkin);
        Assert.Equal(ground, skins.Screen.previewSkin);
        // Levels count from 0, so the model of the top level carries a 2.
        Assert.Equal("Ground2(Clone)", skins.Screen.previewParent!.GetChild(0).name);
        var location = skins.Screen.buyButton[SkinUIController.LocationLabel]!;
        Assert.True(location.activeSelf);
        Assert.Equal("Skins/UnlockTOWN", location.GetComponentInChildren<LocalizedLabel>()!.term);
        Assert.Equal("Finish Town", location.GetComponentInChildren<Label>()!.text);
    }
}
