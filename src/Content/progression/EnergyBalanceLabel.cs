/*
 * Redraws a balance through one method, run on each enable and on either currency's message,
 * reading the remote coin flag afresh every time.
 */
using Sinkhole.Engine;

namespace Sinkhole.Content;

/// <summary>The energy popup's balance: stars, or coins where the refill is sold for coins; it follows every change.</summary>
public sealed class EnergyBalanceLabel : MonoBehaviour
{
    public Label? label;

    public GameObject? coinIcon;

    public GameObject? starIcon;

    protected override void Start()
    {
        // Both currencies are subscribed because the flag is only consulted in Show; the
        // subscriptions last until OnDestroy, not until disable.
        Messenger.AddListener(GameEvents.UpdateHoins, Show);
        Messenger.AddListener(GameEvents.UpdateStars, Show);
    }

    protected override void OnEnable() => Show();

    protected override void OnDestroy()
    {
        ListenerGuard.Remove(GameEvents.UpdateHoins, Show);
        ListenerGuard.Remove(GameEvents.UpdateStars, Show);
    }

    private void Show()
    {
        // With no label assigned, the icons also keep their current state.
        if (label == null) return;
        var isCoins = RSController.RSGetFirebaseBool(RemoteKeysContainer.isEnergyCoins);
        coinIcon?.SetActive(isCoins);
        starIcon?.SetActive(!isCoins);
        label.text = (isCoins ? Extentions.GetCoinsCount() : Extentions.GetStarsCount()).ToString();
    }
}
