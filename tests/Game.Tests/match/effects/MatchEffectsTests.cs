/*
 * Checks the visual effects of a match by creating or triggering each one, advancing the simulated
 * clock and inspecting the particle objects left in the scene. Kills, freezing, the vampire beam
 * and the skins run in a SmallMatch; the crown uses a display fixture and the pickup burst a bare
 * host. Skin choice, the freeze flag and autoplay are shared state outside the test objects, so
 * the order in which they are set relative to Play and the broadcasts matters.
 */
using GameSkins;
using System.Numerics;
using Sinkhole.Content;
using Sinkhole.Engine;

namespace Sinkhole.Game.Tests.Match.Effects;

public sealed class MatchEffectsTests
{
    [Fact]
    public void A_kill_leaves_a_burst_at_the_rivals_place_and_size_that_goes_once_its_particles_stop()
    {
        using var match = new SmallMatch(spawnPoints: 2).Play();
        var rival = LocalInformation.enemies[0];
        rival.transform.localScale = new Vector3(6f);
        // KillEffect takes no argument and finds its victim through tempEnemy, so this has to be
        // set first. The odd scale of 6 shows that the burst copies the rival's size.
        match.Control.tempEnemy = rival;

        match.Control.KillEffect();
        var burst = EngineObject.FindObjectsOfType<DestroyParticles>().Single(d => d.name == "killEffect(Clone)").gameObject;

        Assert.Equal(rival.transform.position, burst.transform.position);
        Assert.Equal(rival.transform.localScale, burst.transform.localScale);
        Assert.True(burst.GetComponent<ParticleSystem>()!.isPlaying);
        Assert.True(match.Host.RunUntil(() => !burst.IsAlive, 3f), "the burst never went");
    }

    [Fact]
    public void Freeze_effects_stay_while_the_rivals_are_frozen_and_go_when_the_freeze_ends()
    {
        using var match = new SmallMatch(spawnPoints: 3).Play();
        LocalInformation.isFreeze = true;
        Messenger.Broadcast(GameEvents.StartFreeze);
        match.Host.Seconds(0.5f);
        Assert.All(LocalInformation.enemies, r => Assert.NotNull(r.transform.Find("freezeEffect(Clone)")));

        // No event is broadcast for the end: the effects have to notice the cleared flag
        // themselves within two frames.
        LocalInformation.isFreeze = false;
        match.Host.Frames(2);

        Assert.Empty(EngineObject.FindObjectsOfType<DestroyParticle>());
    }

    [Fact]
    public void The_vampire_beam_goes_when_the_booster_stops_or_the_player_is_more_than_three_sizes_away()
    {
        using var match = new SmallMatch().Play();
        Assert.True(LocalInformation.enemies.Count >= 2, "two rivals are needed");
        var size = match.Player.transform.localScale.X;
        var (near, far) = (LocalInformation.enemies[0], LocalInformation.enemies[1]);
        // The limit scales with the player's size: 2.5 sizes away keeps the beam, 3.2 sizes away
        // ends it. The offsets lie on different axes, so the two rivals stay apart.
        near.transform.position = match.Player.transform.position + new Vector3(2.5f * size, 0f, 0f);
        far.transform.position = match.Player.transform.position + new Vector3(0f, 0f, 3.2f * size);
        var template = match.Location.prefabsContainer!.vampireEffect!;
        var nearBeam = EngineObject.Instantiate(template, near.transform);
        var farBeam = EngineObject.Instantiate(template, far.transform);
        match.Host.Frames(3);

        Assert.True(nearBeam.IsAlive);
        Assert.False(farBeam.IsAlive);

        // The near rival is still in range, so the event alone has to end this beam.
        Messenger.Broadcast(GameEvents.StopVampire);
        match.Host.Frame();
        Assert.False(nearBeam.IsAlive);
    }

    [Fact]
    public void The_frost_skin_freezes_the_rivals_a_second_into_the_match()
    {
        using var match = new SmallMatch(spawnPoints: 3);
        // The skin has to be selected before Play, since the match builds the player with it.
        Skins().selectedSkin = Skins().data.FindIndex(s => s.name == SkinCatalogue.FrostSkin);
        match.Play();

        match.Host.Seconds(0.8f);
        Assert.False(LocalInformation.isFreeze);
        // The two waits bracket the one-second delay: nothing is frozen at 0.8 seconds, and the
        // freeze holds at 1.2.
        match.Host.Seconds(0.4f);

        Assert.True(LocalInformation.isFreeze);
        Assert.All(LocalInformation.enemies, r => Assert.NotNull(r.transform.Find("freezeEffect(Clone)")));
    }

    /// <summary>
    /// The cases give steering, autoplay, patches already laid and patches expected. In 3.5 seconds
    /// a held stick lays three, with or without autoplay, and no steering lays none. Starting from
    /// 498 just two fit before the limit of 500.
    /// </summary>
    [Theory]
    [InlineData(true, false, 0, 3)]
    [InlineData(false, false, 0, 0)]
    [InlineData(true, true, 0, 3)]
    [InlineData(true, false, 498, 2)]
    public void The_fire_skin_lays_a_patch_a_second_while_the_stick_shows_up_to_500(bool steering, bool autoplayOn, int laid, int more)
    {
        using var match = new SmallMatch(spawnPoints: 2);
        Skins().selectedSkin = Skins().data.FindIndex(s => s.name == SkinCatalogue.FireSkin);
        match.Play();
        var fire = match.Player.GetComponentInChildren<CreateFire>()!;
        fire.counter = laid;
        Extentions.autoplayBoosterContainer!.isAutoplay = autoplayOn;
        if (steering)
        {
            // Away from the stick's own image, which would take the press as a press on the screen's controls.
            match.Host.Input.MoveMouse(new Vector2(Screen.width * 0.3f, Screen.height * 0.3f));
            match.Host.Input.MouseDown();
        }

        match.Host.Seconds(3.5f);

        Assert.Equal(laid + more, fire.counter);
        var patches = EngineObject.FindObjectsOfType<DestroyParticles>().Where(p => p.name == "fire(Clone)").ToList();
        // The patches must still exist as well as be counted, so none of the three may have burnt
        // out within the 3.5 seconds.
        Assert.Equal(Math.Min(more, 3), patches.Count);
        var size = match.Player.transform.localScale.X;
        Assert.All(patches, p => Assert.Equal(size / 5f, p.transform.localScale.X, 3));
        // The autoplay container is reached through a static member, so the flag is switched off
        // again for whatever runs next.
        Extentions.autoplayBoosterContainer!.isAutoplay = false;
    }

    [Theory]
    [InlineData(GameModes.Classic, true)]
    [InlineData(GameModes.DeathMatch, true)]
    [InlineData(GameModes.Solo, false)]
    [InlineData(GameModes.Unlimited, false)]
    [InlineData(GameModes.BattleRoyale, false)]
    public void The_crown_shines_over_the_leader_only_in_the_modes_with_a_leader(GameModes mode, bool crowns)
    {
        using var display = new MatchDisplayFixture(mode);
        var rival = display.AddHole("Rival", 0);
        var (mine, theirs) = (Crown(display.Player), Crown(rival));
        display.Host.Frame();

        // The broadcast carries the new leader's hole, and each crown has to work out whether it
        // is the one meant. In modes without a leader both stay dark.
        Messenger.Broadcast(GameEvents.ChangeKing, display.Player);
        display.Host.Frame();
        Assert.Equal(crowns, mine.isPlaying);
        Assert.False(theirs.isPlaying);

        Messenger.Broadcast(GameEvents.ChangeKing, rival);
        // Two seconds outlast the 0.5-second lifetime of the crown's particles, so the old
        // leader's system has to be completely empty and not just stopped.
        display.Host.Seconds(2f);
        Assert.False(mine.IsSystemAlive());
        Assert.Equal(crowns, theirs.isPlaying);
    }

    /// <summary>
    /// Gravity grows as scale / 3, so a hole of 1.5 halves it. The expected angles follow 7 - 2 *
    /// scale / 35: scale 3 gives 6.8286 and scale 35 gives 5.
    /// </summary>
    [Theory]
    [InlineData(3f, 1f, 6.8286f)]
    [InlineData(35f, 35f / 3f, 5f)]
    [InlineData(1.5f, 0.5f, 6.9143f)]
    public void The_pickup_burst_pulls_harder_and_narrows_with_the_holes_size(float scale, float gravityFactor, float cone)
    {
        using var game = new GameTestHost(registerContent: true);
        var template = Resources.Load<Template>(FoundationAssets.PrefabsFolder + nameof(PrefabsContainer.addBoosterEffect))!;
        // Read from a copy without a parent and before any frame runs, so these are the template's
        // own values and not ones already adapted to a hole.
        var authored = EngineObject.Instantiate(template).GetComponent<ParticleSystem>()!.gravityModifier;
        var hole = new GameObject("Hole");
        hole.transform.localScale = new Vector3(scale);

        var burst = EngineObject.Instantiate(template, hole.transform).GetComponent<ParticleSystem>()!;
        game.Host.Frame();

        Assert.Equal(authored.min * gravityFactor, burst.gravityModifier.min, 4);
        Assert.Equal(authored.max * gravityFactor, burst.gravityModifier.max, 4);
        Assert.Equal(cone, burst.shape.angle, 3);
        Assert.True(burst.isPlaying);
    }

    private static SkinsDataBase Skins() => Resources.Load<SkinsDataBase>(MapsDataBase.GlobalSkinsPath)!;

    /// <summary>
    /// Adds a crown that is silent at first: playing on awake is off and the system is stopped and
    /// cleared, so that isPlaying can become true just through KingController. The short particle
    /// lifetime keeps the wait after a change of leader small.
    /// </summary>
    private static ParticleSystem Crown(GameObject hole)
    {
        var crown = new GameObject("Crown");
        crown.transform.SetParent(hole.transform, false);
        var particles = crown.AddComponent<ParticleSystem>();
        particles.playOnAwake = false;
        particles.startLifetime = 0.5f;
        particles.Stop(true, ParticleSystemStopBehavior.StopEmittingAndClear);
        crown.AddComponent<KingController>().ps = particles;
        return particles;
    }
}
