/*
 * Drives small matches to the point where the extra-time offer appears, then checks what pressing,
 * rewarding or closing it does to the match. Four tests start from LostWithOffer, which must have
 * an advertisement loaded before it broadcasts the end of the match, and two of those finish in
 * AssertResumedOnce. The outcome is read from state shared through LocalInformation, Time,
 * Advertising and the Messenger, so the order of the steps matters. The remaining tests build
 * their own situation: a solo win with nothing loaded, and a lone label with no match at all.
 */
using System.Numerics;
using Sinkhole.Content;
using Sinkhole.Engine;
using TesmerGames.AppADS;

namespace Sinkhole.Game.Tests.Match;

/// <summary>
/// The extra-time offer on the result form with the advertising stand-in: its reward and its close, in either
/// order, resume the match once; a close without reward only takes the offer away; with no advertisement loaded
/// the offer's button hides and goes dead.
/// </summary>
public sealed class ExtraTimeOfferTests
{
    /// <summary>A lost Classic match with a rewarded advertisement loaded, its offer up.</summary>
    private static (SmallMatch match, TimeBooster offer, List<string> addTimes) LostWithOffer()
    {
        // The match is handed back running, so the caller has to dispose it; the tests do so with
        // a using block.
        var match = new SmallMatch().Play();
        GameADS.SetADSRating(30);
        Assert.True(match.Host.RunUntil(GameADS.IsLoadRewarded, 10f), "no advertisement loaded");
        var addTimes = new List<string>();
        // Counts the broadcasts rather than noting that one came, so a second resume shows up as a
        // second entry.
        Messenger.AddListener(GameEvents.AddTime, () => addTimes.Add(GameEvents.AddTime));
        Messenger.Broadcast(GameEvents.GameOver);
        var panel = LocalInformation.rewardForm!;
        Assert.True(panel.activeInHierarchy, "a lost Classic match with an advertisement loaded offers extra time");
        // Gives the offer time to finish sliding in; the test of its resting place reads the
        // card's position straight after this.
        match.Host.Seconds(1.5f);
        return (match, panel.GetComponentInChildren<TimeBooster>()!, addTimes);
    }

    private static void AssertResumedOnce(SmallMatch match, List<string> addTimes)
    {
        // Exactly one entry: none means the match did not resume, two mean that the reward and the
        // close each resumed it.
        Assert.Single(addTimes);
        Assert.False(match.Manager.isEnded);
        Assert.Equal(1f, Time.timeScale);
        Assert.False(LocalInformation.gameOver!.activeSelf);
        Assert.False(LocalInformation.rewardForm!.activeSelf);
        Assert.Equal("0:30", LocalInformation.timeText!.text);
    }

    [Fact]
    public void A_watched_advertisement_rewards_then_closes_and_the_match_resumes_once_with_thirty_seconds()
    {
        var (match, offer, addTimes) = LostWithOffer();
        using (match)
        {
            offer.AddTime();
            // A second press while the first is being served must not lead to a second reward,
            // which the single AddTime broadcast and the single analytics event below confirm.
            offer.AddTime();
            Assert.NotNull(Advertising.shown);
            Assert.True(match.Host.RunUntil(() => Advertising.shown == null, 15f));
            match.Host.Frames(5);

            AssertResumedOnce(match, addTimes);
            Assert.Single(Analytics.recentEvents, e => e.name == "BoostersInfo" && e.values.Any(v => Equals(v.Value, "AddTime")));
            // The clock has to run again, not just show the added time: 30 seconds less 3 gives
            // 0:27.
            match.Host.Seconds(3f);
            Assert.Equal("0:27", LocalInformation.timeText!.text);
        }
    }

    [Fact]
    public void A_close_heard_before_the_reward_still_resumes_the_match_once()
    {
        var (match, offer, addTimes) = LostWithOffer();
        using (match)
        {
            // Calls the offer's handlers directly, without showing an advertisement, to force the
            // order close, reward, reward. The repeated reward must add nothing.
            offer.RewardClose();
            offer.Rewarded();
            offer.Rewarded();
            match.Host.Frame();

            AssertResumedOnce(match, addTimes);
        }
    }

    [Fact]
    public void An_advertisement_closed_before_its_end_only_takes_the_offer_away()
    {
        var (match, offer, addTimes) = LostWithOffer();
        using (match)
        {
            // The outcome has to be set before the press, because the press is what shows the
            // advertisement.
            Advertising.ScriptShow(AdShowOutcome.ClosedEarly);
            offer.AddTime();
            Assert.True(match.Host.RunUntil(() => Advertising.shown == null, 15f));
            match.Host.Frames(5);

            Assert.Empty(addTimes);
            Assert.False(LocalInformation.rewardForm!.activeSelf);
            Assert.True(match.Manager.isEnded);
            Assert.True(LocalInformation.gameOver!.activeSelf);
            Assert.Equal(0f, Time.timeScale);
        }
    }

    [Fact]
    public void With_no_advertisement_the_offers_button_hides_as_it_shows_and_goes_dead()
    {
        using var match = new SmallMatch(GameModes.Solo).With("crate", new Vector3(20f, 0f, 40f), 3f).With("crate", new Vector3(-20f, 0f, 40f), 3f).Play();
        Assert.False(GameADS.IsLoadRewarded());
        // Gives the player a quarter of the location's total score, and AddPercent then takes that
        // into account before the match is ended as a win.
        LocalInformation.scores[match.Player] = LocalInformation.totalLocationScores / 4;
        match.Control.AddPercent();

        match.Manager.EndGameElimination();

        var panel = LocalInformation.rewardForm!;
        Assert.True(panel.activeSelf, "a solo win offers extra time also with no advertisement loaded");
        // Passing true includes inactive objects in the search; the button is expected to be
        // hidden and would otherwise not be found.
        var offer = panel.GetComponentInChildren<TimeBooster>(true)!;
        Assert.False(offer.gameObject.activeSelf, "the offer's button stays up with no advertisement to show");
        offer.AddTime();
        Assert.False(offer.GetComponent<Button>()!.interactable);
        Assert.Null(Advertising.shown);
    }

    [Fact]
    public void The_offer_slides_in_to_rest_clear_of_the_result_panel_and_its_note_opens_and_closes()
    {
        var (match, offer, _) = LostWithOffer();
        using (match)
        {
            var card = (RectTransform)offer.transform.parent!;
            Assert.Equal(TimeBooster.RestX, card.anchoredPosition.X, 1);
            // Brings the layout up to date before screen rectangles are read from it.
            UiSystem.Current.Refresh();
            var panel = ((RectTransform)LocalInformation.gameOver!.transform.Find(ResultFormTemplates.PanelName)!).screenRect;
            var rest = card.screenRect;
            Assert.True(rest.xMin > panel.xMax && rest.xMax <= Screen.width, $"the offer at {rest} meets the panel at {panel} or leaves the screen");

            var note = card.GetComponentInChildren<InfoButton>()!;
            note.DoOpenInfo();
            Assert.True(note.info!.activeSelf);
            Assert.Contains("30", note.info.GetComponentInChildren<Label>()!.text);
            note.DoCloseInfo();
            Assert.False(note.info.activeSelf);
        }
    }

    [Fact]
    public void The_reward_up_label_says_how_many_more_coins_in_the_players_language()
    {
        using var game = new GameTestHost(registerContent: true);
        var holder = new GameObject("Label");
        GameObject.CreateUi("Text", holder.transform).AddComponent<Label>();
        var label = holder.transform.GetChild(0).gameObject;

        // Added after the Label it writes to. The text is checked without running a frame, so it
        // must be written while the component is being added.
        label.AddComponent<SetRewardUpBoosterText>();

        Assert.Equal("+25%\ncoins", label.GetComponent<Label>()!.text);
    }
}
