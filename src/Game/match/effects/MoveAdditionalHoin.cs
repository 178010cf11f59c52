using System.Numerics;
using Sinkhole.Engine;

/// <summary>
/// A flight of the result screen: a coin jumps from the extra-coin counter onto the wallet's coin icon (the zen
/// counter in the zen mode) and pays up to three of the counter's coins when it lands.
/// </summary>
/// <remarks>
/// A coin pays once: when it lands, or when extra time resumes the match first. Extra time pays one coin for it,
/// taken off the counter, so the coins still on the counter are not paid twice by whoever empties it. A coin with
/// no icon to fly to goes where it is.
/// </remarks>
public sealed class MoveAdditionalHoin : MonoBehaviour
{
    /// <summary>The extra-coin counter it takes its coins from.</summary>
    public Label? countText;

    public float jumpPower = 100f;

    private bool paid;

    protected override void Awake()
    {
        jumpPower = ApplicationController.settingsContainer?.additionalHoinJumpPower ?? 100;
        var target = ApplicationController.isDzen ? ZenCounter() is { } zen ? zen.hoinIco ?? zen.gameObject : null : LocalInformation.hoinIco;
        if (target is not { IsAlive: true })
        {
            paid = true;
            Destroy(gameObject);
            return;
        }
        transform.SetParent(target.transform, true);
    }

    protected override void Start()
    {
        if (paid) return;
        Messenger.AddListener(GameEvents.AddTime, DestroySelfImmediate);
        if (transform is RectTransform rect)
            rect.TweenJumpAnchorPos(Vector2.Zero, jumpPower * RandomSource.Range(0.5f, 1.5f), 1, 0.4f).SetRealTime().OnComplete(DestroySelf);
        transform.TweenScale(Vector3.One, 0.4f).SetEase(Ease.OutExpo).SetRealTime();
    }

    /// <summary>Landed: three coins off the counter, or what is left of it, into the wallet.</summary>
    public void DestroySelf()
    {
        if (paid) return;
        paid = true;
        var left = CounterText.Read(countText);
        int coins;
        if (left > 2)
        {
            coins = 3;
            CounterText.Write(countText, Math.Max(left - 3, 0));
        }
        else
        {
            coins = Math.Max(left, 0);
            CounterText.Write(countText, 0);
        }
        Pay(coins);
        Extentions.PlaySound(ApplicationController.soundsController?.collectHoin);
        Destroy(gameObject);
    }

    /// <summary>Extra time came before the landing: one coin, if the counter still holds one.</summary>
    public void DestroySelfImmediate()
    {
        if (paid) return;
        paid = true;
        var left = CounterText.Read(countText);
        if (left > 0)
        {
            CounterText.Write(countText, left - 1);
            Pay(1);
        }
        Destroy(gameObject);
    }

    protected override void OnDestroy() => ListenerGuard.Remove(GameEvents.AddTime, DestroySelfImmediate);

    private static void Pay(int coins)
    {
        if (coins <= 0) return;
        if (ApplicationController.isDzen) ZenCounter()?.AddHoin(coins);
        else if (LocalInformation.hoinIco is { IsAlive: true } icon && icon.GetComponent<SetHoinsIco>() is { } wallet) wallet.AddHoin(coins);
    }

    private static ShowLocalHoins? ZenCounter() =>
        LocalInformation.mainCanvas is { IsAlive: true } canvas ? canvas.GetComponentInChildren<ShowLocalHoins>(true) : null;
}
