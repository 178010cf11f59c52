using Sinkhole.Engine;

namespace GameSkins;

/// <summary>A buy button of the skin screen: buys its own skin, or the one being previewed.</summary>
public sealed class SkinIdContainer : MonoBehaviour
{
    public int doBuySkinId;

    public void SendBuyData() => FindObjectOfType<SkinUIController>()?.DoBuySkin(doBuySkinId);

    public void SendPreviewBuyData()
    {
        if (FindObjectOfType<SkinUIController>() is { } screen) screen.DoBuySkin(screen.previewSkin);
    }
}
