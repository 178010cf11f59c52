using Sinkhole.Engine;

/// <summary>The Vampire button: the player's hole drains points from every rival close by while it works.</summary>
public sealed class VampireBooster : BoosterButton
{
    public void Vampire() => Press();

    protected override void StartEffect()
    {
        Log.Info("StartVampire");
        Messenger.Broadcast(GameEvents.StartVampire);
    }

    protected override void EndEffect() => Messenger.Broadcast(GameEvents.StopVampire);

    protected override bool ReportsUse => false;
}
