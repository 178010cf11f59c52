using Sinkhole.Engine;

/// <summary>The Freeze button: the rivals slow down and show frost while it works.</summary>
public sealed class FreezeBooster : BoosterButton
{
    public void Freeze() => Press();

    protected override void StartEffect()
    {
        Sound(Sounds?.freeze);
        LocalInformation.isFreeze = true;
        // The rivals slow down now, not at the next change of the scores.
        GameControllerInstance.SpeedCorrection(LocalInformation.scores);
        Messenger.Broadcast(GameEvents.StartFreeze);
    }

    protected override void EndEffect()
    {
        Messenger.Broadcast(GameEvents.StopFreeze);
        LocalInformation.isFreeze = false;
    }
}
