using Sinkhole.Engine;

/// <summary>The wallet as the reward cards pay into it: the coin counter is told first, then the balance is stored.</summary>
public static class RewardCardWallet
{
    public static void Pay(int coins)
    {
        Messenger.Broadcast(GameEvents.CountHoinsAnim);
        PlayerPrefs.SetInt(HoinsController.WalletKey, PlayerPrefs.GetInt(HoinsController.WalletKey, 0) + coins);
        PlayerPrefs.Save();
    }
}
