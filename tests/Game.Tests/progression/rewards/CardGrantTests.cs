/*
 * Collects cards by sending them the DoBonusReaction message, then checks the stock, wallet or
 * skin they change and the "Bonus" event they report. RewardFixture supplies the canvas, the
 * wallet and the recorded analytics. Several tests send the message twice, since a card may grant
 * and report only once.
 */
using GameSkins;
using Sinkhole.Content;
using Sinkhole.Engine;

namespace Sinkhole.Game.Tests.Progression.Rewards;

/// <summary>What each kind of card grants when collected, what it reports, and how it leaves the roulette's pools.</summary>
public sealed class CardGrantTests : IDisposable
{
    private readonly RewardFixture fixture = new(startAds: false);

    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so each one starts with a
    /// freshly loaded fixture and disposes of it afterwards.
    /// </summary>
    public CardGrantTests() => fixture.Load();

    public void Dispose() => fixture.Dispose();

    private static GameObject Card(string path) => EngineObject.Instantiate(Resources.Load<Template>(path)!, ApplicationController.uiCanvas!.transform);

    /// <summary>
    /// Level 2 is the top: the card then raises nothing, yet it still reports the skin with level 2
    /// and still leaves the pools.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 2)]
    [InlineData(2, 2)]
    public void A_skin_level_card_raises_its_skin_below_the_top_reports_the_skin_and_its_level_and_leaves_every_copy_in_the_pools(int level, int after)
    {
        var skins = Resources.Load<SkinsDataBase>(SkinCatalogue.Path)!;
        // The level is stored under the skin's index, so the index is looked up by name here and
        // used again for the preference key.
        var acid = skins.data.FindIndex(s => s.name == "Acid");
        skins.data[acid].skinType = SkinType.Opened;
        skins.data[acid].level = level;
        var template = Resources.Load<Template>(CardTiers.Folder(CardTiers.DeepBlue) + "SkinLevelAcid")!;
        // The two pools hold different numbers of copies because they are treated differently:
        // bonusTypes goes from two to one, while bonusFullList loses all three.
        ApplicationController.bonusTypes = [template, template];
        ApplicationController.bonusFullList = [template, template, template];
        // The card is a copy of a copy, and it must still be recognised as coming from the
        // template in the pools.
        var card = EngineObject.Instantiate(EngineObject.Instantiate(template));

        card.SendMessage("DoBonusReaction");
        card.SendMessage("DoBonusReaction");

        Assert.Equal(after, skins.data[acid].level);
        Assert.Equal(after, PlayerPrefs.GetInt(SkinsDataBase._levelKey + acid));
        Assert.Equal(1, fixture.Count("Bonus"));
        Assert.Equal("Acid", fixture.Value("Bonus", "Name"));
        Assert.Equal(after, fixture.Value("Bonus", "Level"));
        Assert.Equal([template], ApplicationController.bonusTypes);
        Assert.Empty(ApplicationController.bonusFullList);
    }

    [Fact]
    public void A_booster_card_adds_to_the_stock_and_reports_the_card_object()
    {
        var card = Card(CardTiers.Folder(CardTiers.DeepBlue) + "Freezex2");
        // The stock is compared with its earlier count, so the test doesn't depend on what the
        // player starts with. Two messages to an x2 card must add 2, not 4.
        var before = BoostersController.GetBoostersCount(Boosters.Freeze);

        card.SendMessage("DoBonusReaction");
        card.SendMessage("DoBonusReaction");

        Assert.Equal(before + 2, BoostersController.GetBoostersCount(Boosters.Freeze));
        Assert.Equal(card.name, fixture.Value("Bonus", "Name"));
        Assert.Equal(0, fixture.Value("Bonus", "NoAds"));
    }

    [Fact]
    public void A_coin_card_reports_where_it_was_won_and_otherwise_its_own_name()
    {
        var named = Card(CardTiers.Folder(CardTiers.Blue) + "Hoins50");
        named.GetComponent<BonusAddHoins>()!.name = "BonusSpin";
        var plain = Card(CardTiers.Folder(CardTiers.Blue) + "Hoins100");
        // A frame runs before collecting, so the cards have had their first update by the time
        // they are used and their text is read.
        fixture.Host.Frame();

        named.SendMessage("DoBonusReaction");
        plain.SendMessage("DoBonusReaction");

        // The events are compared in the order the cards were collected, and the first value of
        // each is the name. The wallet then holds 50 + 100 = 150.
        Assert.Equal(["BonusSpin", plain.name], fixture.analytics.Where(e => e.name == "Bonus").Select(e => e.values[0].Value));
        Assert.Equal(150, fixture.Wallet);
        Assert.Equal("x100", plain.GetComponent<BonusAddHoins>()!.countText!.text);
    }

    [Fact]
    public void The_experience_card_grants_nothing_and_answers_a_double_at_once_so_it_can_still_be_collected()
    {
        var card = new GameObject("Exp");
        var exp = card.AddComponent<BonusAddExp>();
        var button = new GameObject("Double");
        var answers = button.AddComponent<AnswerLog>();
        exp.button = button;
        var updates = 0;
        Messenger.AddListener(GameEvents.UpdateExp, () => updates++);

        // The double comes first and must not use the card up: the button hears RewardClosed
        // rather than Reward, and the plain collection after it still reports. Over both messages
        // there is one update and one report.
        card.SendMessage("DoBonusReactionx2");
        card.SendMessage("DoBonusReaction");

        Assert.Equal(["RewardClosed"], answers.heard);
        Assert.Equal(1, updates);
        Assert.Equal(1, fixture.Count("Bonus"));
        Assert.Equal(0, fixture.Wallet);
    }

    /// <summary>
    /// Stands in for the double button's own script. Messages find their receiver by method name,
    /// so Reward and RewardClosed must keep these names; the list also keeps the order in which
    /// they arrive.
    /// </summary>
    public sealed class AnswerLog : MonoBehaviour
    {
        public List<string> heard = new();

        public void Reward() => heard.Add("Reward");

        public void RewardClosed() => heard.Add("RewardClosed");
    }
}
