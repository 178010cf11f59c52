/*
 * Drives the card row and the skin screen against the same player state, and checks what they
 * leave in the wallet, the stored keys, the catalogue index and the current skin. Most tests open
 * a SkinFixture, call a card's or the screen's handler directly, and run some host frames so that
 * deferred work can finish before they assert. The trial tests also wait for an advertisement
 * before they open the row. One test measures the bonus lines as drawn, with Drawn giving their
 * horizontal spans, while the last two build small objects on a bare GameTestHost and need neither
 * screen nor row.
 */
using System.Numerics;
using GameSkins;
using Sinkhole.Content;
using Sinkhole.Engine;

namespace Sinkhole.Game.Tests.Progression.Skins;

/// <summary>The skin card row and the skin screen as one skin identity; the row's trial; its bonus lines.</summary>
public sealed class SkinRowTests
{
    /// <summary>
    /// Names the four routes that the first theory sends through one set of assertions. It is
    /// public because a public test method takes it as a parameter.
    /// </summary>
    public enum Path
    {
        RowBuy,
        ScreenBuy,
        RowSelection,
        ScreenSelection,
    }

    [Theory]
    [InlineData(Path.RowBuy)]
    [InlineData(Path.ScreenBuy)]
    [InlineData(Path.RowSelection)]
    [InlineData(Path.ScreenSelection)]
    public void Every_way_of_getting_or_choosing_a_skin_leaves_its_name_index_and_owned_marks_agreeing(Path path)
    {
        using var skins = new SkinFixture(coins: 10000).Open();
        skins.OpenRow();
        // The selection routes need Acid to be owned already but not selected. OpenSkin grants it
        // without touching the wallet, and previewing Black moves the selection away again, so the
        // later step has something to change.
        if (path is Path.RowSelection or Path.ScreenSelection)
        {
            // Owned earlier, through the screen: the row knows it by its older key.
            skins.Screen.OpenSkin(skins.Id("Acid"));
            skins.Screen.DisplaySkinPreview(skins.Id("Black"));
            // The byIndex part names the skin the catalogue has selected, not the skin passed in,
            // so this proves that Black is selected again before the route runs.
            Assert.Equal("Black", skins.Identity("Acid").byIndex);
        }

        switch (path)
        {
            case Path.RowBuy:
                skins.Unlock("Acid", SkinRowTemplate.HoinsName).DoBuySkin(true);
                break;
            case Path.ScreenBuy:
                skins.Screen.DoBuySkin(skins.Id("Acid"));
                break;
            case Path.RowSelection:
                skins.RowCard("Acid").OnSelectSkin(false);
                break;
            case Path.ScreenSelection:
                skins.Screen.DisplaySkinPreview(skins.Id("Acid"));
                break;
        }
        skins.Host.Frames(2);

        // In order: the current skin, the stored name, the name found by the catalogue's index,
        // the owned key and the catalogue's standing. A route that updates only some of them fails
        // here.
        Assert.Equal(("Acid", "Acid", "Acid", true, SkinType.Opened), skins.Identity("Acid"));
        Assert.Equal(skins.Id("Acid"), PlayerPrefs.GetInt(SkinsDataBase._selected));
        // Acid costs 2500, so a purchase leaves 10000 - 2500 = 7500, while choosing a skin already
        // owned costs nothing.
        Assert.Equal(path is Path.RowBuy or Path.ScreenBuy ? 7500 : 10000, skins.Rewards.Wallet);
    }

    [Fact]
    public void A_row_card_of_a_skin_not_owned_selects_nothing()
    {
        using var skins = new SkinFixture(coins: 0).Open();
        skins.OpenRow();

        skins.RowCard("Acid").OnSelectSkin(true);
        // The card for a skin still to come is tried as well, and it must leave the selection
        // alone just as the unowned Acid card does.
        skins.RowCard(SkinCardSettings.SoonCard).OnSelectSkin(true);

        // The first three parts describe the player's current choice, which stays Black; the last
        // two describe Acid, which stays unowned and for sale.
        Assert.Equal(("Black", "Black", "Black", false, SkinType.Buy), skins.Identity("Acid"));
        Assert.Equal(0, skins.Rewards.Wallet);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_watched_trial_lends_the_skin_whichever_of_success_and_close_comes_first(bool successFirst)
    {
        using var skins = new SkinFixture().Open();
        skins.Rewards.WaitForAd();
        skins.OpenRow();
        var trial = skins.Unlock("Acid", SkinRowTemplate.RewardName);

        // The success and close callbacks may arrive in either order. In the second branch a frame
        // passes after the close, so the card must not give up the trial at once: a success one
        // frame later still has to count.
        if (successFirst)
        {
            trial.DoRewarded();
            trial.NoReward();
        }
        else
        {
            trial.NoReward();
            skins.Host.Frames(1);
            trial.DoRewarded();
        }
        skins.Host.Frames(2);

        // The trial is recorded under the skin's name with "Once" added, apart from the plain
        // "Acid" key that marks ownership.
        Assert.Equal(1, PlayerPrefs.GetInt("AcidOnce"));
        Assert.Equal("Acid", ApplicationController.currentSkin);
        Assert.Equal("Acid", PlayerPrefs.GetString(PlayerPrefsController.CurrentSkin, ""));
        // Lent, not owned: the catalogue keeps the player's own skin for the match after next.
        Assert.Equal("Black", skins.Catalogue.data[skins.Catalogue.selectedSkin].name);
        // The trial button is destroyed once it has been used, so it cannot be pressed for a
        // second loan.
        Assert.False(trial.IsAlive);
    }

    [Fact]
    public void Back_on_the_skin_screen_a_tried_skin_stays_lent_for_the_next_match()
    {
        using var skins = new SkinFixture().Open();
        skins.Rewards.WaitForAd();
        skins.OpenRow();
        skins.Unlock("Acid", SkinRowTemplate.RewardName).DoRewarded();
        skins.Row.GetComponentInChildren<OKSkins>()!.DoOkSkinsButtonReaction();
        // Closing the row takes some time after the OK button, so a second passes before the skin
        // screen is shown again.
        skins.Host.Seconds(1f);

        // Showing the screen again must not put the selected skin, Black, back in place of the
        // lent one; the current skin and the catalogue's selection are meant to differ here.
        skins.Screen.Show();

        Assert.False(skins.Row.activeSelf);
        Assert.Equal(1, PlayerPrefs.GetInt("AcidOnce"));
        Assert.Equal("Acid", ApplicationController.currentSkin);
        Assert.Equal("Black", skins.Catalogue.data[skins.Catalogue.selectedSkin].name);
    }

    [Fact]
    public void A_trial_through_the_advertisement_is_lent_and_a_failed_one_is_gone()
    {
        using var skins = new SkinFixture().Open();
        skins.Rewards.WaitForAd();
        skins.OpenRow();

        // The same method that pays coins on the coin button starts an advertisement on the reward
        // button, so this covers the whole path that the previous tests shortened by calling
        // DoRewarded themselves.
        skins.Unlock("Acid", SkinRowTemplate.RewardName).DoBuySkin(true);
        skins.Rewards.RunUntilAdEnded();
        skins.Host.Frames(2);
        Assert.Equal(1, PlayerPrefs.GetInt("AcidOnce"));
        Assert.Equal("Acid", ApplicationController.currentSkin);

        var failed = skins.Unlock("Electricity", SkinRowTemplate.RewardName);
        // A close with no success after it, even once frames have passed, ends the offer: the
        // button goes and no loan is recorded.
        failed.NoReward();
        skins.Host.Frames(2);
        Assert.Equal(0, PlayerPrefs.GetInt("ElectricityOnce", 0));
        Assert.False(failed.IsAlive);
        // The failed Electricity trial must not disturb the Acid loan made just before it.
        Assert.Equal("Acid", ApplicationController.currentSkin);
    }

    [Fact]
    public void One_coin_short_in_the_row_bounces_the_wallet_and_buys_nothing()
    {
        // One coin below Acid's cost of 2500, the nearest amount that must still be refused.
        using var skins = new SkinFixture(coins: 2499).Open();
        skins.OpenRow();
        var bounces = 0;
        Messenger.AddListener("BounceHoins", () => bounces++);
        var buy = skins.Unlock("Acid", SkinRowTemplate.HoinsName);

        buy.DoBuySkin(true);
        skins.Host.Frames(2);

        Assert.Equal(1, bounces);
        // The coin button outlives a refused purchase, so the player can try again later.
        Assert.True(buy.IsAlive);
        Assert.Equal(2499, skins.Rewards.Wallet);
        Assert.Equal(SkinType.Buy, skins.Identity("Acid").standing);
    }

    [Fact]
    public void Every_card_of_the_row_keeps_its_bonus_lines_inside_it_and_apart()
    {
        using var skins = new SkinFixture().Open();
        skins.OpenRow();
        skins.Host.Frames(2);

        var cards = skins.Row.GetComponentsInChildren<SkinCardController>();
        Assert.NotEmpty(cards);
        foreach (var card in cards)
        {
            var face = ((RectTransform)card.transform).screenRect;
            // Only active labels directly under a parent named "Lines" count; this leaves out
            // other texts of the card and a hidden template line.
            var lines = card.GetComponentsInChildren<Label>().Where(l => l.transform.parent!.name == "Lines" && l.gameObject.activeInHierarchy).Select(Drawn).ToList();
            foreach (var (text, x0, x1) in lines)
                Assert.True(x0 >= face.xMin && x1 <= face.xMax, $"{card.gameObject.name}: \"{text}\" runs from {x0:F0} to {x1:F0} on a card from {face.xMin:F0} to {face.xMax:F0}");
            // Lines at exactly the same height form a row. Only these can run into each other
            // sideways, so rows are checked one by one.
            var rows = card.GetComponentsInChildren<Label>().Where(l => l.transform.parent!.name == "Lines" && l.gameObject.activeInHierarchy)
                .GroupBy(l => l.rectTransform.anchoredPosition.Y);
            foreach (var row in rows)
            {
                var spans = row.Select(Drawn).OrderBy(d => d.x0).ToList();
                // After sorting by left edge it is enough to compare neighbours. The comparison is
                // strict, so two texts that merely touch also fail.
                for (var i = 1; i < spans.Count; i++)
                    Assert.True(spans[i].x0 > spans[i - 1].x1, $"{card.gameObject.name}: \"{spans[i - 1].text}\" and \"{spans[i].text}\" overlap");
            }
        }
    }

    /// <summary>Where a label's text is drawn across the window: its widest drawn line placed by its alignment.</summary>
    private static (string text, float x0, float x1) Drawn(Label label)
    {
        var box = label.rectTransform.screenRect;
        // A label with no lines counts as zero wide instead of making Max throw.
        var widest = label.lines.Select(l => label.activeFont.Measure(l, label.renderedFontSize)).DefaultIfEmpty(0f).Max();
        // Measure works in the label's own units, while screenRect is in window units, so the
        // width is scaled by their ratio. Text 60 wide in a label 180 wide that covers 90 on the
        // window is drawn 30 wide.
        var width = widest * box.width / label.rectTransform.rect.width;
        // The text starts from the edge it is aligned to, and other alignments are taken as
        // centred: a width of 30 around 100 runs from 85 to 115.
        return label.alignment switch
        {
            TextAnchor.MiddleLeft or TextAnchor.UpperLeft or TextAnchor.LowerLeft => (label.text, box.xMin, box.xMin + width),
            TextAnchor.MiddleRight or TextAnchor.UpperRight or TextAnchor.LowerRight => (label.text, box.xMax - width, box.xMax),
            _ => (label.text, box.center.X - width / 2f, box.center.X + width / 2f),
        };
    }

    /// <summary>
    /// The columns are the bonuses as reward, speed, size and time, the number of lines expected,
    /// then their positions, widths and alignments in the order they are made. A zero bonus gets no
    /// line. With three lines the third sits centred below a pair; with four, both rows are pairs.
    /// </summary>
    public static TheoryData<int[], int, (float x, float y)[], float[], TextAnchor[]> Layouts => new()
    {
        { [0, 0, 0, 0], 0, [], [], [] },
        { [3, 0, 0, 0], 1, [(0f, 0f)], [160f], [TextAnchor.MiddleCenter] },
        { [3, 4, 0, 0], 2, [(0f, 28f), (0f, -22f)], [180f, 180f], [TextAnchor.MiddleCenter, TextAnchor.MiddleCenter] },
        { [3, 4, 2, 0], 3, [(-75f, 28f), (75f, 28f), (0f, -22f)], [174f, 174f, 174f], [TextAnchor.MiddleLeft, TextAnchor.MiddleRight, TextAnchor.MiddleCenter] },
        {
            [3, 4, 2, 5], 4, [(-75f, 28f), (75f, 28f), (-75f, -22f), (75f, -22f)], [174f, 174f, 174f, 174f],
            [TextAnchor.MiddleLeft, TextAnchor.MiddleRight, TextAnchor.MiddleLeft, TextAnchor.MiddleRight]
        },
    };

    [Theory]
    [MemberData(nameof(Layouts))]
    public void A_card_lays_out_its_bonus_lines_by_how_many_it_has(int[] bonuses, int lines, (float x, float y)[] at, float[] widths, TextAnchor[] alignments)
    {
        using var game = new GameTestHost();
        var parent = GameObject.CreateUi("Lines", null);
        var template = GameObject.CreateUi("Line", parent.transform);
        template.transform.SetParent(parent.transform, false);
        var label = template.AddComponent<Label>();
        label.alignment = TextAnchor.MiddleCenter;
        template.AddComponent<LocalizedLabel>();
        // The template starts hidden, so finding it active at the end shows that SetText itself
        // turned it on.
        template.SetActive(false);
        var card = new GameObject("Card").AddComponent<SkinCardController>();
        card.destription = label;
        (card.reward, card.speed, card.size, card.time) = (bonuses[0], bonuses[1], bonuses[2], bonuses[3]);

        card.SetText();

        // Child 0 is the template, so the made lines start at child 1. With no bonuses the
        // template is the only child and the range is empty.
        var made = Enumerable.Range(1, parent.transform.childCount - 1).Select(i => parent.transform.GetChild(i).GetComponent<Label>()!).ToList();
        Assert.Equal(lines, made.Count);
        Assert.Equal(at, made.Select(l => (l.rectTransform.anchoredPosition.X, l.rectTransform.anchoredPosition.Y)));
        Assert.Equal(widths, made.Select(l => l.rectTransform.sizeDelta.X));
        Assert.Equal(alignments, made.Select(l => l.alignment));
        Assert.All(made, l => Assert.True(l.gameObject.activeSelf));
        // A card without bonuses shows the template itself, enlarged to 330 by 95, and makes no
        // copies of it.
        Assert.Equal(lines == 0, template.activeSelf);
        if (lines == 0) Assert.Equal(new Vector2(330f, 95f), label.rectTransform.sizeDelta);
        else Assert.Equal("Skins/LineReward", made[0].GetComponent<LocalizedLabel>()!.term);
    }

    [Theory]
    [InlineData("Acid(Clone)", false)]
    [InlineData("Acid", true)]
    public void A_preview_camera_stops_two_seconds_after_it_finds_one_of_its_skins_under_it(string child, bool stillOn)
    {
        using var game = new GameTestHost(registerContent: true);
        var camera = new GameObject("PreviewCamera");
        new GameObject(child).transform.SetParent(camera.transform, false);
        var stop = camera.AddComponent<StopSkinRendering>();
        // The child matches only under the name of an instantiated copy, "Acid(Clone)"; a plain
        // "Acid" leaves the camera running. The match is the second entry of the list, so looking
        // at the first alone would not do.
        stop.skins = [Extentions.GetSkinContainer("Black")!, Extentions.GetSkinContainer("Acid")!];

        // The two waits stand on either side of the two-second limit: 1.8 seconds is too early to
        // stop, and 1.8 + 0.4 = 2.2 is past it.
        game.Host.Seconds(1.8f);
        Assert.True(camera.activeSelf);
        game.Host.Seconds(0.4f);

        Assert.Equal(stillOn, camera.activeSelf);
    }
}
