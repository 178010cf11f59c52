/*
 * Checks the effect of each booster in a running SmallMatch: its size while the button works and
 * what remains once the work ends or the next match starts. Most tests shorten the asset's
 * workTime, add and press the button through BoosterButtons, then move the clock past the end of
 * the work. The effects land on shared state such as the joystick, the rivals, the player's
 * collider and the booster containers, so values from before the press are kept for comparison.
 */
using System.Numerics;
using Sinkhole.Engine;
using static Sinkhole.Game.Tests.Match.BoosterButtons;

namespace Sinkhole.Game.Tests.Match;

/// <summary>What each booster does to the match while its button works, and what is left of it afterwards.</summary>
public sealed class BoosterEffectTests
{
    /// <summary>Past the seven seconds of spawn protection that the countdown's end gives.</summary>
    private const float PastProtection = 7.5f;

    private static Enemy Rival(int index) => LocalInformation.enemies[index].GetComponent<Enemy>()!;

    /// <summary>
    /// Stops the rivals that exist at the time of the call, so they stay where a test puts them and
    /// do not wander into or out of reach.
    /// </summary>
    private static void ParkRivals(SmallMatch match)
    {
        foreach (var rival in LocalInformation.enemies) rival.GetComponent<Enemy>()!.speed = 0f;
    }

    /// <summary>
    /// The level-up falls inside the 2 seconds of work, when the speed is already multiplied. At
    /// the end speed.koef must be gone while the level-up's gain stays.
    /// </summary>
    [Fact]
    public void Speed_multiplies_the_sticks_speed_and_takes_back_exactly_what_it_added_across_a_level_up()
    {
        using var match = new SmallMatch().Play();
        var speed = Asset(Boosters.Speed);
        speed.workTime = 2f;
        var stick = LocalInformation.joystick!;
        var before = stick.speed;
        var button = Add<SpeedBooster>(Boosters.Speed, 1);

        button.SpeedUp();
        Assert.Equal(before * speed.koef, stick.speed, 3);
        Messenger.Broadcast(GameEvents.PlayerLevelUp);
        match.Host.Seconds(2.5f);

        Assert.Equal(before * match.Location.holeSpeedUpKoef * BoostersController.SpeedKoef, stick.speed, 3);
    }

    [Fact]
    public void Freeze_slows_every_rival_by_the_boosters_factor_and_frosts_each_until_it_ends()
    {
        using var match = new SmallMatch().Play();
        var freeze = Asset(Boosters.Freeze);
        freeze.workTime = 2f;
        var button = Add<FreezeBooster>(Boosters.Freeze, 1);

        button.Freeze();
        match.Host.Frame();

        // The factor divides: a koef of 4 would leave the rivals a quarter of their speed.
        Assert.Equal(1f / freeze.koef, LocalInformation.enemiesSpeedKoef, 4);
        // Assert.All passes on an empty list, so this makes sure that there are rivals to check.
        Assert.NotEmpty(LocalInformation.enemies);
        Assert.All(LocalInformation.enemies, rival => Assert.NotNull(rival.GetComponentInChildren<DestroyParticle>()));
        match.Host.Seconds(2.5f);
        Assert.False(LocalInformation.isFreeze);
        Assert.All(LocalInformation.enemies, rival => Assert.Null(rival.GetComponentInChildren<DestroyParticle>()));
    }

    [Fact]
    public void Magneto_widens_the_catching_sphere_to_its_factor_and_gives_it_back_its_radius()
    {
        using var match = new SmallMatch().Play();
        var magneto = Asset(Boosters.Magneto);
        magneto.workTime = 3f;
        var sphere = match.Player.GetComponent<SphereCollider>()!;
        var radius = sphere.radius;
        var button = Add<MagnetoBooster>(Boosters.Magneto, 1);

        button.Magneto();
        Assert.NotNull(button.particle);
        // Two of the three seconds of work, so the sphere is measured while the effect still
        // holds; the further 1.5 seconds go past its end.
        match.Host.Seconds(2f);
        Assert.Equal(radius * magneto.koef, sphere.radius, 4);
        match.Host.Seconds(1.5f);

        Assert.Equal(radius, sphere.radius);
        // Accepts a particle that is gone as well as one that has stopped; just a living one
        // fails.
        Assert.False(button.particle is { IsAlive: true });
    }

    /// <summary>
    /// Player and boss are both at level 1 and half a unit apart, and half a second without the
    /// booster changes nothing. That makes the Killer the cause when the boss is eaten within three
    /// frames.
    /// </summary>
    [Fact]
    public void Killer_lets_the_player_eat_the_one_against_one_rival_before_half_time()
    {
        using var match = new SmallMatch(GameModes.PvP).Play();
        var ends = new List<string>();
        Messenger.AddListener(GameEvents.Winner, () => ends.Add(GameEvents.Winner));
        ParkRivals(match);
        LocalInformation.playerLevel = 1;
        LocalInformation.enemiesLevels[match.Player] = 1;
        var boss = LocalInformation.enemies[0];
        boss.transform.position = match.Player.transform.position + new Vector3(0.5f, 0f, 0f);
        match.Host.Seconds(0.5f);
        Assert.True(boss.activeSelf, "the boss was eaten without the Killer");

        Add<KillerBooster>(Boosters.Killer, 1).Killer();
        match.Host.Frames(3);

        Assert.False(boss.activeSelf);
        // Rules out half time as the reason the boss could be eaten.
        Assert.False(match.Control.isEatEnemies, "half time had come");
        Assert.Equal(new[] { GameEvents.Winner }, ends);
    }

    [Fact]
    public void Immortal_ends_a_rivals_chase_at_once_and_the_rival_leaves_the_hole_alone()
    {
        using var match = new SmallMatch(GameModes.BattleRoyale).Play();
        var ends = new List<string>();
        Messenger.AddListener(GameEvents.GameOver, () => ends.Add(GameEvents.GameOver));
        // Waits out the spawn protection, which could otherwise be what keeps the player alive.
        match.Host.Seconds(PastProtection);
        ParkRivals(match);
        var rival = Rival(0);
        // The rival's level is kept both in LocalInformation and on the Enemy, so the two are set
        // together. The flags that follow put it in the middle of a chase.
        LocalInformation.enemiesLevels[rival.gameObject] = 2;
        rival.level = 2;
        rival.eatPlayerDO = true;
        rival.gettingPlayer = true;
        Asset(Boosters.Immortal).workTime = 3f;

        Add<ImmortalBooster>(Boosters.Immortal, 1).Immortal();
        // No frame has run since the press, so the press itself must end the chase.
        Assert.False(rival.gettingPlayer);
        rival.transform.position = match.Player.transform.position + new Vector3(1f, 0f, 0f);
        // Stays within the 3 seconds of work, with the rival one unit from the player.
        match.Host.Seconds(2.5f);

        Assert.Empty(ends);
        Assert.True(match.Player.activeSelf);
    }

    /// <summary>
    /// A work time of 1.2 seconds holds two ticks, at 0.5 and 1.0. With two rivals in reach that
    /// makes 2 x 2 = 4 times the factor.
    /// </summary>
    [Fact]
    public void Vampire_scores_its_factor_for_each_rival_in_reach_every_half_second()
    {
        using var match = new SmallMatch().Play();
        var vampire = Asset(Boosters.Vampire);
        vampire.workTime = 1.2f;
        ParkRivals(match);
        var here = match.Player.transform.position;
        // The reach grows with the hole's scale. The rivals stand at 0.5, 0.9 and 1.2 of it, so
        // the third lies outside.
        var reach = 3f * match.Player.transform.localScale.X;
        Rival(0).transform.position = here + new Vector3(reach * 0.5f, 0f, 0f);
        Rival(1).transform.position = here + new Vector3(0f, 0f, -reach * 0.9f);
        Rival(2).transform.position = here + new Vector3(reach * 1.2f, 0f, 0f);
        var before = match.Score;

        Add<VampireBooster>(Boosters.Vampire, 1).Vampire();
        // Just short of the first tick, so the press alone must score nothing; 0.1 seconds later
        // the tick has passed.
        match.Host.Seconds(0.45f);
        Assert.Equal(before, match.Score);
        match.Host.Seconds(0.1f);
        Assert.Equal(before + 2 * (int)vampire.koef, match.Score);
        match.Host.Seconds(2f);

        Assert.Equal(before + 4 * (int)vampire.koef, match.Score);
    }

    [Fact]
    public void Autoplay_steers_the_hole_to_food_with_no_input()
    {
        using var match = new SmallMatch().With("crate", new Vector3(25f, 0f, 0f), 1f).Play();
        ParkRivals(match);
        match.PlayerAt(Vector3.Zero);
        // Shows that the hole stands still without input, so the later movement comes from the
        // booster.
        match.Host.Seconds(1f);
        Assert.Equal(0f, match.Player.transform.position.Length(), 2);

        Add<AutoplayBooster>(Boosters.Autoplay, 1).Autoplay();
        match.Host.Seconds(1f);

        var moved = match.Player.transform.position;
        // The crate lies along X. A Z offset smaller than X keeps the path within 45 degrees of
        // it, which leaves room for some drift.
        Assert.True(moved.X > 3f && MathF.Abs(moved.Z) < moved.X, $"the hole went to {moved}, not toward the crate");
    }

    /// <summary>
    /// The first press takes the stock from 2 to 1. The second comes 30 seconds later and must
    /// leave it at 1, with the button still covered and showing its active image.
    /// </summary>
    [Fact]
    public void RewardUp_lasts_the_match_refuses_later_presses_and_the_next_match_starts_without_it()
    {
        using var match = new SmallMatch().Play();
        var button = Add<RewardUpBooster>(Boosters.RewardUp, 2);

        button.RewardUp();
        match.Host.Seconds(30f);
        button.RewardUp();

        Assert.True(Asset(Boosters.RewardUp).isRewardUp);
        Assert.Equal(1, Stock(Boosters.RewardUp));
        Assert.Equal(1f, Fill(button));
        Assert.Equal(button.activeImage, button.thisImage!.sprite);

        match.Start();
        Assert.Null(EngineObject.FindObjectOfType<RewardUpBooster>());
        // The flag sits on the booster's container and not on the button, so removing the button
        // does not clear it; the new match has to.
        Assert.False(Asset(Boosters.RewardUp).isRewardUp);
    }

    /// <summary>
    /// Five boosters are pressed and the match is left one second later. Their flags are held in
    /// containers and LocalInformation, outside the buttons, so the start of the next match must
    /// reset them as well as remove the buttons.
    /// </summary>
    [Fact]
    public void Leaving_a_match_while_boosters_work_starts_the_next_with_every_flag_and_the_freeze_off()
    {
        using var match = new SmallMatch().Play();
        Add<KillerBooster>(Boosters.Killer, 1).Killer();
        Add<AutoplayBooster>(Boosters.Autoplay, 1).Autoplay();
        Add<ImmortalBooster>(Boosters.Immortal, 1).Immortal();
        Add<FreezeBooster>(Boosters.Freeze, 1).Freeze();
        Add<RewardUpBooster>(Boosters.RewardUp, 1).RewardUp();
        match.Host.Seconds(1f);

        match.Start();

        Assert.Empty(EngineObject.FindObjectsOfType<BoosterButton>());
        Assert.False(Extentions.killerBoosterContainer!.isKiller);
        Assert.False(Extentions.autoplayBoosterContainer!.isAutoplay);
        Assert.False(Extentions.immortalBoosterContainer!.isImmortal);
        Assert.False(Extentions.rewardBoosterContainer!.isRewardUp);
        Assert.False(LocalInformation.isFreeze);
    }
}
