using Sinkhole.Engine;

/// <summary>The Killer button: the player's hole may swallow weaker rival holes in any mode while it works.</summary>
public sealed class KillerBooster : BoosterButton
{
    public void Killer() => Press();

    protected override void ClearFlag()
    {
        if (Asset is { } asset) asset.isKiller = false;
    }

    protected override void StartEffect()
    {
        Log.Info("StartKiller");
        if (Asset is { } asset) asset.isKiller = true;
        particle = OnPlayer(Prefabs?.killerEffect);
    }

    protected override void EndEffect()
    {
        if (Asset is { } asset) asset.isKiller = false;
        DropParticle();
    }

    protected override bool ReportsUse => false;
}
