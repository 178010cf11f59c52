using Sinkhole.Engine;

/// <summary>The Immortal button: rivals give up any chase of the player's hole and leave it alone while it works.</summary>
public sealed class ImmortalBooster : BoosterButton
{
    public void Immortal() => Press();

    protected override void ClearFlag()
    {
        if (Asset is { } asset) asset.isImmortal = false;
    }

    protected override void StartEffect()
    {
        Log.Info("StartImmortal");
        Sound(Sounds?.immortal);
        if (Asset is { } asset) asset.isImmortal = true;
        Messenger.Broadcast(GameEvents.StartImmortal);
        Messenger.Broadcast(GameEvents.StartImmortalBooster);
        particle = OnPlayer(Prefabs?.immortalEffect);
    }

    protected override void EndEffect()
    {
        if (Asset is { } asset) asset.isImmortal = false;
        Messenger.Broadcast(GameEvents.StopImmortalBooster);
        DropParticle();
    }
}
