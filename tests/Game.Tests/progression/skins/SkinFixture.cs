using GameSkins;
using Sinkhole.Content;
using Sinkhole.Engine;
using Sinkhole.Game.Tests.Progression.Rewards;

namespace Sinkhole.Game.Tests.Progression.Skins;

/// <summary>
/// The menu's skin screen and its card row on a plain canvas, with the catalogue, the card settings and the fake
/// advertisements of a run; the skin ids of the catalogue by name, and a count of "UpdateHoins" broadcasts.
/// </summary>
public sealed class SkinFixture : IDisposable
{
    public SkinFixture(int coins = 0, bool startAds = true)
    {
        Rewards = new RewardFixture(startAds);
        PlayerPrefs.SetInt(HoinsController.WalletKey, coins);
        // A first start owns the default skin under its older key, as the start-up does.
        PlayerPrefs.SetInt("Black", 1);
        ApplicationController.currentSkin = "Black";
    }

    public RewardFixture Rewards { get; }

    public HeadlessHost Host => Rewards.Host;

    public int UpdateHoinsCount { get; private set; }

    public SkinsDataBase Catalogue => Resources.Load<SkinsDataBase>(SkinCatalogue.Path)!;

    public SkinUIController Screen { get; private set; } = null!;

    public GameObject Row { get; private set; } = null!;

    public int Id(string name) => Catalogue.data.FindIndex(s => s.name == name);

    /// <summary>Loads the menu-like scene with the screen, opens the screen and lets it start.</summary>
    public SkinFixture Open()
    {
        GameObject? screen = null;
        Rewards.Load(canvas => screen = SkinScreenTemplate.BuildWithButton(canvas));
        Messenger.AddListener("UpdateHoins", () => UpdateHoinsCount++);
        SkinScreenTemplate.Open(screen!);
        Host.Frames(2);
        Screen = screen!.GetComponent<SkinUIController>()!;
        Row = EngineObject.FindObjectsOfType<Transform>(true).First(t => t.name == SkinRowTemplate.PanelName).gameObject;
        return this;
    }

    /// <summary>Opens the card row and waits until its cards have shown their buttons.</summary>
    public void OpenRow()
    {
        SkinRowTemplate.Open(Row);
        Host.Seconds(1.2f);
    }

    public SkinCard Unlock(string skin, string button) =>
        Row.transform.Find("Content")!.Find(SkinRowTemplate.CardsName)!.Find(skin)!.Find("Buttons")!.Find(button)!.GetComponent<SkinCard>()!;

    public SelectSkin RowCard(string skin) =>
        Row.transform.Find("Content")!.Find(SkinRowTemplate.CardsName)!.Find(skin)!.Find("Card")!.GetComponent<SelectSkin>()!;

    /// <summary>What the player's skin is by each of its identities and marks.</summary>
    public (string? name, string stored, string byIndex, bool keyOwned, SkinType standing) Identity(string skin) =>
        (ApplicationController.currentSkin, PlayerPrefs.GetString(PlayerPrefsController.CurrentSkin, ""),
            Catalogue.data[Catalogue.selectedSkin].name, PlayerPrefs.GetInt(skin, 0) == 1, Catalogue.data[Id(skin)].skinType);

    public void Dispose() => Rewards.Dispose();
}
