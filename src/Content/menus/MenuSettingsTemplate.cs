using System.Numerics;
using Sinkhole.Engine;

namespace Sinkhole.Content;

/// <summary>
/// What the menu carries besides its map: the settings button and page, the free coin gift, the rate-us offer,
/// and on the main camera the sound switch of the effects and the free gift's mark.
/// </summary>
public static class MenuSettingsTemplate
{
    public const string IapGiftName = "IapGift";
    public const string IapGiftReadyTerm = "IapGift/Ready";

    public static readonly Vector2 IapGiftPosition = new(-800f, -20f);

    public static void Build(Transform canvas)
    {
        SettingsPanelTemplate.Build(canvas);
        new GameObject("RateUs").AddComponent<RateUsController>();
        if (Camera.main is { } camera)
        {
            camera.gameObject.AddComponent<SoundController>();
            camera.gameObject.AddComponent<IapBonusWarnIco>();
        }
        IapGift(canvas);
        // The pregame form, then the settings page, lie over the menu's buttons.
        canvas.Find(PregameForm.FormName)?.SetAsLastSibling();
        canvas.Find(SettingsPanelTemplate.PageName)?.SetAsLastSibling();
    }

    private static void IapGift(Transform canvas)
    {
        var box = FormKit.Box(IapGiftName, canvas, IapGiftPosition, new Vector2(240f, 150f), FormButtons.Green, 40f);
        var button = box.gameObject.AddComponent<Button>();
        button.targetGraphic = box;
        box.gameObject.AddComponent<ButtonEffect>();
        // The gift tints this first child white when ready and half clear while it counts down, so the coin's
        // gold lives in its sprite, not in the image's colour.
        var coin = FormKit.Box("Coin", box.transform, new Vector2(0f, 30f), new Vector2(54f, 54f), Color.white);
        coin.sprite = CardLook.CoinSprite(64);
        coin.raycastTarget = false;
        var time = FormKit.Text("Time", box.transform, new Vector2(0f, -35f), new Vector2(220f, 60f), "", 40f, Color.white);
        var ready = FormKit.Text("Ready", box.transform, new Vector2(0f, -35f), new Vector2(220f, 60f), IapGiftReadyTerm, 40f, Color.white);
        var warn = FormKit.Box("Warn", box.transform, new Vector2(105f, 60f), new Vector2(36f, 36f), Color.FromHex("#E2483D"), 18f);
        warn.raycastTarget = false;
        box.gameObject.SetActive(false);
        var gift = box.gameObject.AddComponent<IapBonusController>();
        gift.cardExam = RewardFormTemplates.CoinCard;
        gift.warnIco = warn.gameObject;
        gift.time = time;
        gift.text = ready;
        gift.getButton = button;
        button.onClick.AddListener(gift.DoGetIapBonus);
        box.gameObject.SetActive(true);
    }
}
