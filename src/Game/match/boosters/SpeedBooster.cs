using Sinkhole.Engine;

/// <summary>The Speed button: the player's hole moves faster by the booster's factor while it works.</summary>
public sealed class SpeedBooster : BoosterButton
{
    public void SpeedUp() => Press();

    protected override void StartEffect()
    {
        Log.Info("Speed Up Pressed");
        Sound(Sounds?.speed);
        Messenger.Broadcast(GameEvents.StartSpeedUp);
    }

    protected override void EndEffect() => Messenger.Broadcast(GameEvents.StopSpeedUp);

    protected override string[]? Achievements =>
        [GPGSIds.achievement_10_speed_up_boosters, GPGSIds.achievement_100_speed_up_boosters];
}
