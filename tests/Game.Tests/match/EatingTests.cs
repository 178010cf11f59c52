/*
 * Follows an edible object from its food level through the hole's touch, the fall and the sensor
 * to the score, and on to its return or removal. The match tests place an object with SmallMatch,
 * move the hole with PlayerAt and run frames until the tag, the score or IsAlive shows that the
 * next stage is reached. Some set the pull's state by hand or call FinishEatFood directly, to test
 * one step without the stages before it. Progress is read from the static LocalInformation:
 * foodLevels lists what can be eaten now, and eatingFoodInProcess counts what is being pulled in.
 */
using System.Numerics;
using Pelmar.Environment;
using Sinkhole.Engine;

namespace Sinkhole.Game.Tests.Match;

/// <summary>Edible objects: their food level, the pull into the player's mouth, the sensor, and what follows an eat.</summary>
public sealed class EatingTests
{
    // The limits 1, 2, 3, 5: a size falls in the band whose limit it reaches; above the last, the last band.
    [Theory]
    [InlineData(0.5f, 9, 0)]
    [InlineData(1f, 9, 0)]
    [InlineData(2f, 9, 1)]
    [InlineData(2.99f, 9, 1)]
    [InlineData(3f, 9, 2)]
    [InlineData(4.9f, 9, 2)]
    [InlineData(5f, 9, 3)]
    [InlineData(7f, 9, 3)]
    [InlineData(7f, 2, 2)]
    public void A_size_gets_the_level_of_its_band_capped_by_the_mode(float size, int maxPlayerLevel, int level) =>
        Assert.Equal(level, ObjScore.FoodLevelOf(size, new[] { 1f, 2f, 3f, 5f }, maxPlayerLevel));

    /// <summary>
    /// For an extent of 1.1 the box is 0.55 by 0.55 on the ground, and the object's scale of 2
    /// along x makes that 1.1 by 0.55. The wider side, 1.1, is the size, and a tree doubles it to
    /// 2.2. The height of 3 is larger than both and must not count.
    /// </summary>
    [Theory]
    [InlineData("crate", 1.1f, 1.1f)]
    [InlineData("tree-7", 1.1f, 2.2f)]
    public void The_size_is_the_wider_ground_extent_of_the_box_and_a_tree_counts_twice(string name, float extent, float size)
    {
        using var game = new GameTestHost(registerContent: true);
        var obj = new GameObject(name);
        obj.transform.localScale = new Vector3(2f, 1f, 1f);
        var box = obj.AddComponent<BoxCollider>();
        box.size = new Vector3(extent / 2f, 3f, extent * 0.5f);
        var score = obj.AddComponent<ObjScore>();

        score.SetLevel();

        Assert.Equal(size, score.size, 4);
    }

    [Fact]
    public void An_object_the_hole_reaches_comes_loose_falls_in_scores_and_comes_back_later_where_it_stood()
    {
        using var match = new SmallMatch().With("crate", new Vector3(0f, 0f, 5f), 2.8f).Start();
        var crate = match.Object("crate");
        var start = crate.transform.position;
        // Kept to show at the end that eating the crate and bringing it back leave the map's total
        // unchanged.
        var total = LocalInformation.totalLocationScores;
        match.PlayerAt(new Vector3(0f, 0f, 5.5f));
        var scored = new List<int>();
        Messenger.AddListener<int>(GameEvents.PlayerScoreAdd, scored.Add);
        // Start leaves the countdown still running, and the stages below have short time limits,
        // so it is waited out first.
        Assert.True(match.Host.RunUntil(() => Time.timeScale == 1f, 10f));

        // Losing the edible tag is the first sign of the touch. From then on physics moves the
        // crate, it is off the list of food, and it counts as one object in the pull until it is
        // eaten.
        Assert.True(match.Host.RunUntil(() => !crate.gameObject.CompareTag(ObjScore.EdibleTag), 1f), "the hole never touched it");
        Assert.False(crate._thisRigidbody!.isKinematic);
        Assert.False(LocalInformation.foodLevels.ContainsKey(crate.gameObject));
        Assert.Equal(1, LocalInformation.eatingFoodInProcess);

        Assert.True(match.Host.RunUntil(() => scored.Count > 0, 2f), "it never reached the sensor");
        // The event carries 0 although the score rises, so its argument is not the points gained;
        // those come from scoreEatFood.
        Assert.Equal(new[] { 0 }, scored);
        Assert.Equal(match.Location.scoreEatFood[0], match.Score);
        Assert.Equal(0, LocalInformation.eatingFoodInProcess);
        Assert.False(crate._thisCollider!.enabled);
        Assert.All(crate._meshRenderer, r => Assert.False(r.enabled));

        // The classic race brings eaten objects back after the mode's time, give or take a fifth.
        match.PlayerAt(new Vector3(40f, 0f, 40f));
        var eatenAt = Time.time;
        var back = match.Location.modeContainer!.timeToRespawnFood;
        // The wait allows 1.3 times the respawn time, more than the range below accepts, so a
        // slightly late return is reported with its measured time. For a respawn time of 10
        // seconds the range is 8 to 12.1, the last 0.1 being slack for the length of a frame.
        Assert.True(match.Host.RunUntil(() => crate.gameObject.CompareTag(ObjScore.EdibleTag), back * 1.3f));
        Assert.InRange(Time.time - eatenAt, back * 0.8f, back * 1.2f + 0.1f);
        Assert.Equal(start, crate.transform.position);
        Assert.True(crate._thisCollider.enabled && crate._thisRigidbody.isKinematic);
        Assert.All(crate._meshRenderer, r => Assert.True(r.enabled));
        Assert.Equal(crate.foodLevel, LocalInformation.foodLevels[crate.gameObject]);
        Assert.Equal(total, LocalInformation.totalLocationScores);
    }

    [Fact]
    public void Where_eaten_objects_stay_eaten_the_object_is_gone()
    {
        // Holds the GameObject itself and not its ObjScore, because the wait below asks whether
        // that object is still alive. The limit of 10 seconds also has to cover the countdown, as
        // the match is only started.
        using var match = new SmallMatch(GameModes.Solo).With("crate", new Vector3(0f, 0f, 5f), 2.8f).Start();
        var crate = match.Object("crate").gameObject;
        match.PlayerAt(new Vector3(0f, 0f, 5f));

        Assert.True(match.Host.RunUntil(() => !crate.IsAlive, 10f));
        Assert.Equal(1, match.Score);
    }

    [Fact]
    public void A_touched_object_the_hole_leaves_behind_rests_and_is_edible_again()
    {
        // The crate stands 2.9 to the side of where the hole will be, so the hole can touch it
        // without its dropping straight through.
        using var match = new SmallMatch().With("crate", new Vector3(2.9f, 0f, 20f), 3.2f).Play();
        var crate = match.Object("crate");
        match.PlayerAt(new Vector3(0f, 0f, 20f));
        Assert.True(match.Host.RunUntil(() => !crate.gameObject.CompareTag(ObjScore.EdibleTag), 1f), "the hole never touched it");

        match.PlayerAt(new Vector3(-40f, 0f, 20f));
        Assert.True(match.Host.RunUntil(() => crate.gameObject.CompareTag(ObjScore.EdibleTag), 4f));

        Assert.True(crate._thisRigidbody!.isKinematic);
        Assert.True(LocalInformation.foodLevels.ContainsKey(crate.gameObject));
        // The count must go back down although nothing was eaten, or the abandoned crate would be
        // counted as falling in for the rest of the match.
        Assert.Equal(0, LocalInformation.eatingFoodInProcess);
        Assert.Equal(0, match.Score);
        // It must come to rest on the ground, not partly sunk into it.
        Assert.True(crate.transform.position.Y > -0.1f);
    }

    [Fact]
    public void An_object_dropped_through_the_mouth_after_the_hole_moved_on_is_eaten_under_the_map()
    {
        using var match = new SmallMatch().With("crate", new Vector3(0f, 0f, 20f), 2.8f).Play();
        var crate = match.Object("crate");
        // The sensor misses it: the hole has moved on by the time the object would reach it.
        match.Player.transform.Find("Sensor")!.gameObject.SetActive(false);
        match.PlayerAt(new Vector3(0f, 0f, 20f));
        // Waiting until the crate is below -2 makes sure it is already through the ground when the
        // hole leaves; any earlier and it could come to rest again, as in the test before.
        Assert.True(match.Host.RunUntil(() => crate.transform.position.Y < -2f, 1f), "it never dropped");

        match.PlayerAt(new Vector3(60f, 0f, -60f));
        // With the sensor off and the hole far away, the score can only come from the fall itself
        // being noticed.
        Assert.True(match.Host.RunUntil(() => match.Score > 0, 3f), "it fell for ever");
        Assert.Equal(0, LocalInformation.eatingFoodInProcess);
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void The_sensor_eats_only_what_the_players_hole_is_pulling(bool pulledByPlayer, int score)
    {
        using var match = new SmallMatch().With("crate", new Vector3(40f, 5f, 40f), 2.8f).Play();
        var crate = match.Object("crate");
        var sensor = match.Player.transform.Find("Sensor")!;
        var other = new GameObject("Rival");
        // Sets by hand the state a touch leaves: pulled, loose, untagged and counted once. The two
        // cases then differ only in skyrel, the transform of the hole that is pulling.
        var motion = crate._thisGravityMotion!;
        motion.isEat = true;
        motion.skyrel = pulledByPlayer ? match.Player.transform : other.transform;
        crate._thisRigidbody!.isKinematic = false;
        crate.gameObject.tag = GameObject.UntaggedTag;
        LocalInformation.eatingFoodInProcess = 1;

        crate.transform.position = sensor.position;
        // A few frames let the physics report the contact; the crate was put right at the sensor,
        // so no fall is needed.
        match.Host.Frames(3);

        Assert.Equal(score, match.Score);
    }

    // The sensor's wide capsule helps only while a crowd is falling in.
    [Theory]
    [InlineData(26, true)]
    [InlineData(25, false)]
    [InlineData(2, false)]
    public void The_sensors_capsule_is_on_only_while_25_or_more_objects_are_in_the_pull(int inPull, bool capsule)
    {
        using var match = new SmallMatch().With("crate", new Vector3(40f, 0f, 40f), 2.8f).Play();
        var crate = match.Object("crate");
        match.PlayerAt(crate.transform.position);
        Assert.True(match.Host.RunUntil(() => !crate.gameObject.CompareTag(ObjScore.EdibleTag), 1f));
        // Written after the touch, because the touch itself adds to the count. Eating the crate
        // then takes one off before the capsule is checked: 26 becomes 25 and leaves it on, 25
        // becomes 24 and leaves it off.
        LocalInformation.eatingFoodInProcess = inPull;

        Assert.True(match.Host.RunUntil(() => match.Score > 0, 2f));

        Assert.Equal(capsule, match.Player.transform.Find("Sensor")!.gameObject.GetComponent<CheckEatFood>()!.capsuleCollider!.enabled);
    }

    // A rival's eat takes (level + 1) div 3 seconds before the object goes.
    [Theory]
    [InlineData(0, 0f)]
    [InlineData(1, 0f)]
    [InlineData(2, 1f)]
    [InlineData(4, 1f)]
    [InlineData(5, 2f)]
    public void A_rival_eats_an_object_in_a_time_that_grows_with_its_level(int level, float seconds)
    {
        // Solo is used because eaten objects do not come back there, so the end of the wait can be
        // seen as the object's removal. With whole-number division, level 4 gives 5 div 3, which
        // is 1 second, and level 5 gives 6 div 3, which is 2.
        using var match = new SmallMatch(GameModes.Solo).With("crate", new Vector3(40f, 0f, 40f), 2.8f).Play();
        var crate = match.Object("crate");
        var rival = new GameObject("Rival");
        rival.AddComponent<Enemy>().level = level;
        var from = Time.time;

        // The food level is returned at once, and the collider and the foodLevels entry go in the
        // same call. Only the removal is delayed, so the crate is no longer listed as food while
        // the rival is still eating it.
        Assert.Equal(crate.foodLevel, crate.FinishEatFood(rival.transform, false));
        Assert.False(crate._thisCollider!.enabled);
        Assert.False(LocalInformation.foodLevels.ContainsKey(crate.gameObject));
        Assert.True(match.Host.RunUntil(() => !crate.IsAlive, seconds + 1f));

        Assert.InRange(Time.time - from, seconds - 0.01f, seconds + 0.1f);
        Assert.Equal(0, match.Score);
    }

    [Fact]
    public void One_booster_at_most_drops_in_a_match()
    {
        using var match = new SmallMatch().With("crate", new Vector3(40f, 0f, 40f), 2.8f).With("hay", new Vector3(-40f, 0f, 40f), 2.8f).Play();
        // The weight table is static, so it is emptied and filled with known entries to control
        // what can drop.
        BoostersController.weightBoosters.Clear();
        BoostersController.weightBoosters.Add(new Template("Speed", () => new GameObject("Speed")), 1f);
        BoostersController.weightBoosters.Add(new Template("Vampire", () => new GameObject("Vampire")), 1f);

        match.Object("crate").FinishEatFood(match.Player.transform, true);
        // A fresh booster with full weight is added before the second eat, so that an empty or
        // lowered table cannot be the reason why nothing more drops.
        BoostersController.weightBoosters.Add(new Template("Magneto", () => new GameObject("Magneto")), 1f);
        match.Object("hay").FinishEatFood(match.Player.transform, true);

        Assert.True(LocalInformation.isGotBooster);
        Assert.Equal(1, BoostersController.GetBoostersCount(Boosters.Speed));
        Assert.Equal(0, BoostersController.GetBoostersCount(Boosters.Vampire));
        Assert.Equal(0, BoostersController.GetBoostersCount(Boosters.Magneto));
        // A drop lowers the chances for the rest of the run; the next test's run starts afresh.
        BoostersController.StartRun();
    }

    [Fact]
    public void A_bale_of_hay_bursts_into_pieces_and_scores_the_moment_the_hole_touches_it()
    {
        using var match = new SmallMatch().With("hay", new Vector3(40f, 0f, 40f), 2.8f).Play();
        var hay = match.Object("hay");
        Assert.True(hay.isShatter);
        // The hole is put 2.5 to the side and the limit is one second: the touch is enough,
        // without the bale having to fall to the sensor.
        match.PlayerAt(hay.transform.position + new Vector3(2.5f, 0f, 0f));

        Assert.True(match.Host.RunUntil(() => match.Score > 0, 1f));

        Assert.Equal(match.Location.scoreEatFood[0], match.Score);
        Assert.Equal(0, LocalInformation.eatingFoodInProcess);
        // A ShatterTool of generation 2 is the proof that the bale broke into pieces and did not
        // just vanish.
        Assert.Contains(EngineObject.FindObjectsOfType<ShatterTool>(), t => t.generation == 2);
    }
}
