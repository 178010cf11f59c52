/*
 * Checks the game's side of the play service: achievement status, the loaded flag, the
 * identifiers, the two buttons and the text form of saved values. Each test gets a fresh
 * GameTestHost, and the loaded flag and the converted values live in PlayerPrefs. The conversion
 * runs both ways: WriteConvert joins typed entries into one text, and ReadConvert writes such
 * entries back as preferences.
 */
using Sinkhole.Engine;

namespace Sinkhole.Game.Tests;

public sealed class GamesServiceGlueTests : IDisposable
{
    private readonly GameTestHost game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void EveryAchievementReadsCompleteSoNoneIsGrantedThroughTheService()
    {
        Assert.True(GPGS_Controller.GetAchievementCompliteStatus(GPGSIds.achievement_first_win));
        // Even an unknown identifier reads complete, so a caller that grants only incomplete
        // achievements grants none.
        Assert.True(GPGS_Controller.GetAchievementCompliteStatus("anything"));
        Assert.False(GPGS_Controller.IsLoaded);
        PlayerPrefs.SetInt("ServerIsLoaded", 1);
        Assert.True(GPGS_Controller.IsLoaded);
    }

    [Fact]
    public void TheIdentifiersAreFortyEightDistinctTexts()
    {
        // Reflection collects the public fields, so adding or removing an identifier means
        // changing the count below.
        var ids = typeof(GPGSIds).GetFields().Select(f => (string)f.GetValue(null)!).ToArray();

        Assert.Equal(48, ids.Length);
        Assert.Equal(48, ids.Distinct().Count());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void EachButtonSendsOneAnalyticsEventAndNothingElse(bool leaderboard)
    {
        var events = new List<AnalyticsEvent>();
        Analytics.EventSent += events.Add;
        var go = new GameObject("button");
        // Taken before the press, to show that opening neither creates nor removes the loaded
        // flag.
        var before = PlayerPrefs.HasKey("ServerIsLoaded");

        if (leaderboard) go.AddComponent<OpenTop>().DoOpenTop();
        else go.AddComponent<OpenAchievements>().DoOpenAchievements();

        var e = Assert.Single(events);
        Assert.Equal(leaderboard ? "ShowLeaderboard" : "ShowAchievements", e.name);
        Assert.Equal(new KeyValuePair<string, object?>("Action", "Open"), Assert.Single(e.values));
        Assert.Equal(before, PlayerPrefs.HasKey("ServerIsLoaded"));
    }

    [Fact]
    public void TheConverterReadsAMissingBestPlaceAs999AndOtherKeysAs0()
    {
        // An entry is type, key and value split by bars; the missing best place reads 999 where
        // other integers read 0.
        Assert.Equal("I|Town/Solo/BestPlace|999;", GPGS_DataConverter.ConcatVariable("I", "Town/Solo/BestPlace"));
        Assert.Equal("I|Hoins|0;", GPGS_DataConverter.ConcatVariable("I", "Hoins"));
        PlayerPrefs.SetInt("Town/Solo/BestPlace", 2);
        Assert.Equal("I|Town/Solo/BestPlace|2;", GPGS_DataConverter.ConcatVariable("I", "Town/Solo/BestPlace"));
    }

    [Fact]
    public void TheConvertedTextWritesBackAndSkipsWhatDoesNotRead()
    {
        PlayerPrefs.SetInt("Hoins", 250);
        // The converter takes booster keys from this container, which is why Magneto ends the
        // text.
        ApplicationController.boostersContainer = new BoostersContainer { boosters = { new BoosterContainer { booster = Boosters.Magneto } } };
        PlayerPrefs.SetInt("Magneto", 4);
        var text = GPGS_DataConverter.WriteConvert();
        Assert.Equal("I|Hoins|250;I|IsNotFirstGame|0;I|SuperBestScores|0;I|MultiplayerXP|0;I|Magneto|4", text);
        // Wiping the preferences means that the values read later can only have come from the
        // text.
        PlayerPrefs.DeleteAll();

        // The S and F entries are read as text and float. The rest must be skipped without
        // stopping the others: a value that is no number, an unknown type, a piece without bars
        // and an empty key.
        GPGS_DataConverter.ReadConvert(text + ";S|PlayerName|Mole;F|BestTime|12.5;I|Broken|x;Q|Odd|1;junk;I||3");

        Assert.Equal((250, 4, "Mole", 12.5f), (PlayerPrefs.GetInt("Hoins"), PlayerPrefs.GetInt("Magneto"),
            PlayerPrefs.GetString("PlayerName"), PlayerPrefs.GetFloat("BestTime")));
        Assert.False(PlayerPrefs.HasKey("Broken"));
        Assert.False(PlayerPrefs.HasKey("Odd"));
    }
}
