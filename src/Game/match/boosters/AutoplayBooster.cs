/// <summary>The Autoplay button: the player's hole hunts on its own while it works and the stick is left alone.</summary>
public sealed class AutoplayBooster : BoosterButton
{
    public void Autoplay() => Press();

    protected override void ClearFlag()
    {
        if (Asset is { } asset) asset.isAutoplay = false;
    }

    protected override void StartEffect()
    {
        if (Asset is { } asset) asset.isAutoplay = true;
    }

    protected override void EndEffect()
    {
        if (Asset is { } asset) asset.isAutoplay = false;
    }

    protected override bool ReportsUse => false;
}
