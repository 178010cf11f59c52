/*
 * Tests the static boosters controller: the chosen list, the stock counts, prices, skin factors
 * and the weighted drop table. The controller keeps its state between calls, so the constructor
 * calls StartRun on a fresh host, and tests call it again to imitate the next run. StartRun reads
 * the stored choice back and builds the drop table from the published icons and the booster
 * assets, so icons or replaced assets must be in place before it is called. Stock and choices live
 * in the settings store, which the tests read directly.
 */
using Sinkhole.Engine;

namespace Sinkhole.Game.Tests.Match;

public sealed class BoostersControllerTests : IDisposable
{
    /// <summary>
    /// Spelled out here so that a changed key, which would lose players' saved choices, fails the
    /// tests.
    /// </summary>
    private const string Chosen = "ActiveBoosters";

    private readonly GameTestHost game = new(registerContent: true);

    /// <summary>
    /// The host is a field initializer and so exists before this body runs; StartRun needs its
    /// settings store.
    /// </summary>
    public BoostersControllerTests() => BoostersController.StartRun();

    public void Dispose() => game.Dispose();

    /// <summary>Publishes a prefabs container whose drop icons are named after the given boosters.</summary>
    private static PrefabsContainer PublishIcons(params Boosters[] withIcons)
    {
        var prefabs = new PrefabsContainer();
        // The name links everything: the weight comes from the asset "Boosters/" plus this name,
        // and DropTable turns the name back into a booster.
        foreach (var booster in withIcons)
            prefabs.boostersIco.Add(new Template(booster.ToString(), () => new GameObject(booster.ToString())));
        // Publishing alone does not fill the drop table; callers run StartRun afterwards.
        ApplicationController.prefabs = prefabs;
        return prefabs;
    }

    /// <summary>
    /// Keeps the table's own order, which one test compares, and throws if an icon's name is not a
    /// booster.
    /// </summary>
    private static Boosters[] DropTable() => BoostersController.weightBoosters.Keys.Select(t => Enum.Parse<Boosters>(t.name)).ToArray();

    private static int CountBroadcasts(Action act)
    {
        var count = 0;
        // Held in a variable so that the very same delegate can be removed after the action.
        Callback listener = () => count++;
        Messenger.AddListener(GameEvents.UpdateBoostersStatus, listener);
        act();
        Messenger.RemoveListener(GameEvents.UpdateBoostersStatus, listener);
        return count;
    }

    // Steps: "+Name" chooses, "-Name" unchooses, "0" unchooses all. Expected: the stored text and the number of
    // "UpdateBoostersStatus" broadcasts.
    [Theory]
    [InlineData("+Speed +Magneto +Autoplay", "Speed_Magneto_Autoplay", 0)]
    [InlineData("+Speed +Magneto +Autoplay +Freeze", "Magneto_Autoplay_Freeze", 1)]
    [InlineData("+Speed +Magneto +Autoplay +Freeze +Killer", "Autoplay_Freeze_Killer", 2)]
    [InlineData("+Speed +Magneto -Speed", "Magneto", 0)]
    [InlineData("+Speed +Magneto -Vampire", "Speed_Magneto", 0)]
    [InlineData("+Speed -Speed", "", 0)]
    [InlineData("+Speed +Magneto +Autoplay 0 +Freeze", "Freeze", 0)]
    [InlineData("+Speed +Magneto +Autoplay -Magneto +Freeze", "Speed_Autoplay_Freeze", 0)]
    public void Choices_are_kept_oldest_first_at_most_three_and_stored_as_joined_names(string steps, string stored, int broadcasts)
    {
        var sent = CountBroadcasts(() =>
        {
            // A broadcast is expected only when a choice pushes another out. In the second row
            // Freeze pushes out Speed, giving one; in the third Killer then pushes out Magneto,
            // giving two. Unchoosing first makes room, so the last row gives none.
            foreach (var step in steps.Split(' '))
            {
                if (step == "0") BoostersController.UnChooseAll();
                else if (step[0] == '+') BoostersController.ChooseBooster(Enum.Parse<Boosters>(step[1..]));
                else BoostersController.UnChooseBooster(Enum.Parse<Boosters>(step[1..]));
            }
        });

        // The fallback "missing" tells an empty text that was stored from a key that was never
        // written.
        Assert.Equal(stored, PlayerPrefs.GetString(Chosen, "missing"));
        Assert.Equal(stored, string.Join("_", BoostersController.chosenBoostersList));
        Assert.True(BoostersController.chosenBoostersList.Count <= 3);
        Assert.Equal(broadcasts, sent);
    }

    [Fact]
    public void The_fourth_choice_tells_the_panel_while_the_oldest_is_still_chosen()
    {
        BoostersController.ChooseBooster(Boosters.Speed);
        BoostersController.ChooseBooster(Boosters.Magneto);
        BoostersController.ChooseBooster(Boosters.Autoplay);
        List<Boosters>? seen = null;
        // The list is copied inside the listener, because the controller goes on to change it once
        // the broadcast returns.
        Callback listener = () => seen = BoostersController.chosenBoostersList.ToList();
        Messenger.AddListener(GameEvents.UpdateBoostersStatus, listener);

        BoostersController.ChooseBooster(Boosters.Freeze);

        // Freeze is not in the list yet either: the broadcast comes before both the removal and
        // the addition.
        Assert.Equal(new[] { Boosters.Speed, Boosters.Magneto, Boosters.Autoplay }, seen);
    }

    [Fact]
    public void Unchoosing_with_nothing_chosen_writes_nothing()
    {
        // Unlike choosing and then unchoosing, which stores an empty text, this must not create
        // the key at all.
        BoostersController.UnChooseBooster(Boosters.Speed);

        Assert.False(PlayerPrefs.HasKey(Chosen));
    }

    [Fact]
    public void The_chosen_list_comes_back_in_the_next_run_and_an_empty_choice_stays_empty()
    {
        BoostersController.ChooseBooster(Boosters.Vampire);
        BoostersController.ChooseBooster(Boosters.Speed);
        // Stands for the next launch: the list is rebuilt from the stored text, in the order of
        // choosing.
        BoostersController.StartRun();
        Assert.Equal(new[] { Boosters.Vampire, Boosters.Speed }, BoostersController.chosenBoostersList);

        BoostersController.UnChooseAll();
        BoostersController.StartRun();
        Assert.Empty(BoostersController.chosenBoostersList);
        Assert.Equal("", PlayerPrefs.GetString(Chosen, "missing"));
    }

    /// <summary>
    /// Names must match exactly, so "speed" and the number "3" are dropped, although enum parsing
    /// can accept both. Repeats and empty pieces are skipped, and of four valid names the last
    /// three stay, just as when choosing.
    /// </summary>
    [Theory]
    [InlineData("Speed_speed_3_Magneto", "Speed_Magneto")]
    [InlineData("Speed_Speed_Magneto", "Speed_Magneto")]
    [InlineData("Speed_Magneto_Autoplay_Freeze", "Magneto_Autoplay_Freeze")]
    [InlineData("_Killer_", "Killer")]
    [InlineData("Rocket", "")]
    public void A_stored_choice_edited_by_hand_gives_only_real_distinct_boosters_at_most_three(string text, string expected)
    {
        PlayerPrefs.SetString(Chosen, text);

        BoostersController.StartRun();

        Assert.Equal(expected, string.Join("_", BoostersController.chosenBoostersList));
    }

    [Fact]
    public void Stock_counts_live_in_the_settings_store_and_the_first_addition_marks_the_booster()
    {
        // A key that is missing counts as an empty stock, and the booster as never received.
        Assert.Equal(0, BoostersController.GetBoostersCount(Boosters.Magneto));
        Assert.True(BoostersController.IsFirstBooster(Boosters.Magneto));

        BoostersController.AddBooster(Boosters.Magneto);
        Assert.Equal(1, PlayerPrefs.GetInt("Magneto"));
        Assert.Equal(1, PlayerPrefs.GetInt("IsFirstMagneto"));
        Assert.False(BoostersController.IsFirstBooster(Boosters.Magneto));

        // 1 in stock plus 4 minus 1 leaves 4, and the first-time mark stays as it was.
        BoostersController.AddBooster(Boosters.Magneto, 4);
        BoostersController.RemoveBooster(Boosters.Magneto);
        Assert.Equal(4, BoostersController.GetBoostersCount(Boosters.Magneto));
        Assert.Equal(1, PlayerPrefs.GetInt("IsFirstMagneto"));

        // Someone else changing the store is seen at once: nothing is cached.
        PlayerPrefs.SetInt("Magneto", 9);
        Assert.Equal(9, BoostersController.GetBoostersCount(Boosters.Magneto));
        Assert.True(BoostersController.IsFirstBooster(Boosters.Speed));
    }

    [Fact]
    public void Removing_has_no_lower_bound_so_callers_test_first()
    {
        BoostersController.RemoveBooster(Boosters.Freeze);

        // From an empty stock the count goes to -1, so a caller has to check the count before
        // removing. Removing does not set the first-time mark either.
        Assert.Equal(-1, BoostersController.GetBoostersCount(Boosters.Freeze));
        Assert.True(BoostersController.IsFirstBooster(Boosters.Freeze));
    }

    [Fact]
    public void Prices_come_from_the_published_prices_and_anything_else_costs_9999()
    {
        // Every price is different, so two boosters swapped in the lookup would be noticed.
        ApplicationController.prices = new PricesMainContainer { Speed = 50, Freeze = 60, Magneto = 70, Killer = 80, RewardUp = 90, Immortal = 110, Vampire = 120, Autoplay = 130 };

        // GetValues returns the boosters by numeric value, and the expected prices follow that
        // order.
        Assert.Equal(new[] { 50, 60, 70, 80, 90, 110, 120, 130 }, Enum.GetValues<Boosters>().Select(BoostersController.GetBoosterPrice));
        // A cast enum value need not be a named one; such values get 9999 and no exception, as
        // does a real booster while no prices are published.
        Assert.Equal(9999, BoostersController.GetBoosterPrice((Boosters)8));
        Assert.Equal(9999, BoostersController.GetBoosterPrice((Boosters)255));

        ApplicationController.prices = null;
        Assert.Equal(9999, BoostersController.GetBoosterPrice(Boosters.Speed));
    }

    [Fact]
    public void The_shipped_prices_are_a_hundred_each()
    {
        ApplicationController.prices = Resources.Load<PricesMainContainer>("PricesMainContainer");

        Assert.All(Enum.GetValues<Boosters>(), b => Assert.Equal(100, BoostersController.GetBoosterPrice(b)));
    }

    /// <summary>
    /// Speed, size and time add the value over 100, so 10 gives 1.1. Reward adds it over 30, so 15
    /// gives 1.5 and 1 gives about 1.0333.
    /// </summary>
    [Theory]
    [InlineData(10f, 20f, 50f, 15f, 1.1f, 1.2f, 1.5f, 1.5f)]
    [InlineData(0f, 0f, 0f, 0f, 1f, 1f, 1f, 1f)]
    [InlineData(1f, 1f, 1f, 1f, 1.01f, 1.01f, 1.01f, 1.0333333f)]
    public void Skin_factors_are_percentages_and_the_reward_counts_in_thirtieths(
        float speed, float size, float time, float reward, float speedK, float sizeK, float timeK, float rewardK)
    {
        // The setter takes the raw percentage and the getter returns the factor, so reading back
        // does not give what was written. The raw value stays in the lower-case field.
        BoostersController.SpeedKoef = speed;
        BoostersController.SizeKoef = size;
        BoostersController.Time = time;
        BoostersController.RewardKoef = reward;

        Assert.Equal(speed, BoostersController.speedKoef);
        Assert.Equal(speedK, BoostersController.SpeedKoef, 5);
        Assert.Equal(sizeK, BoostersController.SizeKoef, 5);
        Assert.Equal(timeK, BoostersController.Time, 5);
        Assert.Equal(rewardK, BoostersController.RewardKoef, 5);
    }

    [Fact]
    public void Every_factor_is_one_until_the_skin_is_read_and_a_missing_catalogue_gives_raw_ones()
    {
        Assert.Equal((1f, 1f, 1f, 1f), (BoostersController.SpeedKoef, BoostersController.SizeKoef, BoostersController.Time, BoostersController.RewardKoef));

        // No skins catalogue is published here, so the raw values become 1 and not 0. The check
        // below reads the raw fields; as factors they would be slightly above 1.
        BoostersController.ResetActiveSkinBoosts();

        Assert.Equal((1f, 1f, 1f, 1f), (BoostersController.speedKoef, BoostersController.sizeKoef, BoostersController.time, BoostersController.rewardKoef));
    }

    [Fact]
    public void The_drop_table_walks_the_droppable_boosters_in_order_with_weights_from_their_assets()
    {
        // All boosters have icons, yet Killer is absent from the expected table, and the order is
        // the table's own and not that of the enum.
        PublishIcons(Enum.GetValues<Boosters>());
        BoostersController.StartRun();

        Assert.Equal(
            new[] { Boosters.Speed, Boosters.RewardUp, Boosters.Magneto, Boosters.Immortal, Boosters.Autoplay, Boosters.Freeze, Boosters.Vampire },
            DropTable());
        // An asset's weight is a percentage, and the table holds it as a fraction.
        foreach (var (icon, weight) in BoostersController.weightBoosters)
            Assert.Equal(Resources.Load<BoosterContainer>("Boosters/" + icon.name)!.randomWeight / 100f, weight, 6);
    }

    [Fact]
    public void Each_drop_makes_every_later_drop_a_tenth_less_likely_until_the_next_run()
    {
        PublishIcons(Enum.GetValues<Boosters>());
        BoostersController.StartRun();
        // Copied by name into a separate dictionary, because the resets below change the weights
        // in the controller.
        var full = BoostersController.weightBoosters.ToDictionary(p => p.Key.name, p => p.Value);
        var lines = new List<string>();
        // Subscribed after StartRun, so the lines counted below come from the resets.
        Log.MessageLogged += (_, text) => lines.Add(text);

        // Each reset multiplies the weights by 0.9, so three leave 0.9 × 0.9 × 0.9 = 0.729 of the
        // full weight.
        for (var i = 0; i < 3; i++) BoostersController.ResetBoostersWeights();

        foreach (var (icon, weight) in BoostersController.weightBoosters)
            Assert.Equal(full[icon.name] * 0.729f, weight, 6);
        Assert.Contains("Speed weight = " + BoostersController.weightBoosters.First().Value.ToString(System.Globalization.CultureInfo.InvariantCulture), lines);
        // One line per booster in the table and per reset: 7 × 3 = 21.
        Assert.Equal(7 * 3, lines.Count(l => l.Contains(" weight = ")));

        BoostersController.StartRun();
        // Compared without a tolerance: a new run must give back the very same weights, not ones
        // scaled up again.
        Assert.Equal(full, BoostersController.weightBoosters.ToDictionary(p => p.Key.name, p => p.Value));
    }

    [Fact]
    public void A_drop_that_resets_the_weights_while_walking_the_table_can_finish_its_walk()
    {
        PublishIcons(Enum.GetValues<Boosters>());
        BoostersController.StartRun();
        var walked = 0;

        // Changing a collection during a foreach can make the walk throw. The reset therefore has
        // to leave a walk in progress intact, and the count of 7 shows that it reached the end.
        foreach (var _ in BoostersController.weightBoosters)
        {
            walked++;
            BoostersController.ResetBoostersWeights();
        }

        Assert.Equal(7, walked);
    }

    [Fact]
    public void A_missing_drop_icon_only_keeps_that_booster_from_dropping()
    {
        // Magneto and Killer get no icon. Only Magneto matters, as Killer does not drop anyway,
        // which leaves 6 of 7.
        PublishIcons(Boosters.Speed, Boosters.RewardUp, Boosters.Immortal, Boosters.Autoplay, Boosters.Freeze, Boosters.Vampire);

        BoostersController.StartRun();

        Assert.DoesNotContain(Boosters.Magneto, DropTable());
        Assert.Equal(6, DropTable().Length);
        // The reset has to cope with a gap too, and must not bring the missing booster back.
        BoostersController.ResetBoostersWeights();
        Assert.Equal(6, DropTable().Length);
        // Choosing and stocking do not depend on the icon, so both still work for Magneto.
        BoostersController.ChooseBooster(Boosters.Magneto);
        BoostersController.AddBooster(Boosters.Magneto);
        Assert.Equal(1, BoostersController.GetBoostersCount(Boosters.Magneto));
        Assert.Equal("Magneto", PlayerPrefs.GetString(Chosen));
    }

    [Fact]
    public void Without_icons_or_assets_nothing_drops_and_the_rest_still_works()
    {
        ApplicationController.prefabs = null;
        BoostersController.StartRun();
        Assert.Empty(BoostersController.weightBoosters);

        PublishIcons(Enum.GetValues<Boosters>());
        // This factory throws when the asset is loaded. One asset that cannot be read empties the
        // whole table, not just Speed's place, and StartRun itself must not fail.
        Resources.Register<BoosterContainer>("Boosters/Speed", () => throw new InvalidDataException("damaged asset"));
        Resources.Register("Boosters/Vampire", new BoosterContainer { booster = Boosters.Vampire, randomWeight = 0f });
        PlayerPrefs.SetString(Chosen, "Speed_Vampire");

        BoostersController.StartRun();

        Assert.Empty(BoostersController.weightBoosters);
        // The stored choice is still restored when the drop table could not be built.
        Assert.Equal(new[] { Boosters.Speed, Boosters.Vampire }, BoostersController.chosenBoostersList);
        BoostersController.ChooseBooster(Boosters.Freeze);
        Assert.Equal("Speed_Vampire_Freeze", PlayerPrefs.GetString(Chosen));
    }

    [Fact]
    public void A_booster_that_never_drops_stays_out_of_the_table()
    {
        PublishIcons(Enum.GetValues<Boosters>());
        // A weight of 0 is a valid setting that leaves out only this booster, unlike an asset that
        // fails to load. Seven droppable boosters minus Vampire make 6.
        Resources.Register("Boosters/Vampire", new BoosterContainer { booster = Boosters.Vampire, randomWeight = 0f });

        BoostersController.StartRun();

        Assert.DoesNotContain(Boosters.Vampire, DropTable());
        Assert.DoesNotContain(Boosters.Killer, DropTable());
        Assert.Equal(6, DropTable().Length);
    }
}
