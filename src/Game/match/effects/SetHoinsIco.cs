using Sinkhole.Engine;

/// <summary>The wallet's coin icon: the coins of the result screen fly to it and are paid in through it.</summary>
public sealed class SetHoinsIco : MonoBehaviour
{
    protected override void Awake() => LocalInformation.hoinIco = gameObject;

    protected override void Start() => ApplicationController.hoinIco = gameObject;

    public void AddHoin() => AddHoin(1);

    public void AddHoin(int count)
    {
        LocalInformation.localHoins += count;
        HoinsController.AddHoins(count);
        Messenger.Broadcast(GameEvents.UpdateHoins);
    }
}
