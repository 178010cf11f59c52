using Sinkhole.Engine;

/// <summary>The try button of a booster's information card: closes the card and hands out the free piece.</summary>
public sealed class TryBooster : MonoBehaviour
{
    /// <summary>The buy button of the card that opened the information card.</summary>
    public BuyBooster? buyBooster;

    /// <summary>Bound to the button.</summary>
    public void DoTryBooster()
    {
        Extentions.PlaySound(ApplicationController.soundsController?.buyLocation);
        Messenger.Broadcast(GameEvents.CloseInfoForm);
        if (buyBooster != null && buyBooster.IsAlive) buyBooster.TryBooster();
    }
}
