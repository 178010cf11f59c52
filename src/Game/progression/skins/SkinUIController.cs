/*
 * Turns the shared skin catalogue into a shop view and writes purchases, level steps and selection
 * back to it. Control runs through DisplaySkinPreview: opening the screen, buying a skin, raising
 * a level and the end of an advertisement all call it, and it finishes by redrawing the cards. It
 * is more than drawing, since showing an owned skin also selects and saves it. Callers therefore
 * change the catalogue first and redraw afterwards. The selection lives in the catalogue's index,
 * in ApplicationController.currentSkin and in the settings store, while previewSkin holds a skin
 * that is shown but not owned.
 */
using System.Globalization;
using System.Numerics;
using Sinkhole.Engine;
using TesmerGames.AppADS;

namespace GameSkins;

/// <summary>
/// The skin screen: a large preview of one skin (its model at the shown level, its level bar, its four bonuses with
/// the next level's gain) over one card per skin. Here the player buys a skin for coins, raises an owned skin's
/// level for coins or, at the first levels, for an advertisement, and selects an owned skin by showing it.
/// </summary>
public sealed class SkinUIController : MonoBehaviour
{
    /// <summary>
    /// Value of previewSkin while an owned skin is shown. It must stay outside the catalogue's
    /// indexes: then no card is marked as previewed and DoBuySkin rejects it in its range check.
    /// </summary>
    public const int NoPreview = 999;
    public const float PreviewBarWidth = 560f;
    public const float PreviewBarHeight = 30.4f;
    public const float CardBarWidth = 165f;
    public const float CardBarHeight = 25.4f;
    /// <summary>
    /// Followed by the skin's index. The key has three states: missing means not yet seen, 1 means
    /// the badge is raised, and 0 means it was cleared by showing the owned skin.
    /// </summary>
    public const string NewBadgeKey = "IsSkinCardWarning_";

    // Buy buttons by index, and the card's children by index.
    public const int LevelUpButton = 0, LevelUpPoorButton = 1, TopLevelMark = 2, BuyButton = 3, LocationLabel = 4, BuyPoorButton = 5;
    /// <summary>
    /// CardFrame to CardPreviewed must stay consecutive, because DisplaySkinButton clears them as
    /// one range before it lights one of them.
    /// </summary>
    public const int CardFrame = 0, CardOwned = 1, CardSelected = 2, CardPreviewed = 3, CardLocation = 5, CardPrice = 6, CardLevel = 7, CardBadge = 10;

    public SkinsDataBase? skinBase;
    public Transform? previewParent;
    public Transform? buttonsParent;
    public Transform? buyParent;
    public GameObject?[] buyButton = new GameObject?[6];
    public LocalizedLabel? previewName;
    public LocalizedLabel?[] levelParam = new LocalizedLabel?[2];
    public Image? levelSlider;
    /// <summary>
    /// Element 0 is the bar's sprite while a level remains to climb, element 1 the sprite at the
    /// top level.
    /// </summary>
    public Sprite?[] sliderStadySprite = new Sprite?[2];

    /// <summary>Speed, size, reward, time.</summary>
    public LocalizedLabel?[] previewParameters = new LocalizedLabel?[4];

    /// <summary>
    /// Element 0 belongs to the affordable level-up button, element 1 to the one shown when coins
    /// are short.
    /// </summary>
    public Label?[] nextLevelCost = new Label?[2];
    public GameObject?[] rewardButtonObject = new GameObject?[2];
    public Material?[] labelMaterials = [];
    public Camera? mainCamera;
    public Camera? skinCamera;
    public Transform? targetLink;
    public Vector3 newTargetPosition;
    /// <summary>
    /// Show raises this around its own preview call, so redraws after a purchase or level step do
    /// not replay the card animation.
    /// </summary>
    public bool _openAnim;
    public bool _isRewardBuy;
    public int previewSkin = NoPreview;

    /// <summary>
    /// Same order as previewParameters and the value arrays in DisplaySkinPreview. The loops that
    /// set terms index this array by label, so previewParameters must not be longer than it.
    /// </summary>
    private static readonly string[] statTerms = ["UI/Speed", "UI/Size", "UI/Reward", "UI/Time"];

    protected override void Awake()
    {
        Messenger.AddListener("UpdatePrice", Show);
        FollowMainCamera();
    }

    protected override void OnEnable() => Show();

    /// <summary>
    /// Balances Awake; otherwise the messenger would keep calling Show on a destroyed screen.
    /// </summary>
    protected override void OnDestroy() => Messenger.RemoveListener("UpdatePrice", Show);

    /// <summary>Reloads the catalogue and shows the selected skin, the cards animating in.</summary>
    public void Show()
    {
        if (skinBase == null) return;
        // A skin lent for the next match stays the current one: opening the screen shows the selected skin, but
        // only a skin the player picks here replaces the trial the player watched an advertisement for.
        var tried = ApplicationController.currentSkin is { } current && PlayerPrefs.GetInt(current + "Once", 0) == 1 ? current : null;
        _openAnim = true;
        // Loading comes before drawing because the preview of an owned skin saves the whole
        // catalogue, and selectedSkin has to come from the store first.
        skinBase.LoadData();
        DisplaySkinPreview(skinBase.selectedSkin);
        _openAnim = false;
        // Must follow the preview call, which has just overwritten the current name with the
        // selected skin's. The catalogue's selectedSkin is left as it is.
        if (tried != null)
        {
            ApplicationController.currentSkin = tried;
            PlayerPrefs.SetString(PlayerPrefsController.CurrentSkin, tried);
        }
        FollowMainCamera();
    }

    private void FollowMainCamera()
    {
        if (mainCamera == null || skinCamera == null) return;
        var at = skinCamera.transform.position;
        // Only X follows the main camera; the skin camera keeps its own height and depth.
        skinCamera.transform.position = new Vector3(mainCamera.transform.position.X, at.Y, at.Z);
    }

    private SkinsDataBase Base => skinBase ?? throw new InvalidOperationException("The skin screen has no catalogue");

    /// <summary>
    /// Shows one skin and, if it is owned, makes it the selection in the catalogue and the store. A
    /// skin not owned changes just previewSkin and the in-memory current name. An id out of range
    /// returns before anything is touched.
    /// </summary>
    public void DisplaySkinPreview(int skinId)
    {
        var skins = Base;
        if (skinId < 0 || skinId >= skins.data.Count) return;
        // Everything is switched off first because the branches below only switch things on; a
        // button from the previous skin would otherwise stay visible.
        foreach (var reward in rewardButtonObject) reward?.SetActive(false);
        foreach (var button in buyButton) button?.SetActive(false);
        var skin = skins.data[skinId];
        ApplicationController.currentSkin = skin.name;
        var owned = skin.skinType == SkinType.Opened;
        if (owned)
        {
            skins.selectedSkin = skinId;
            previewSkin = NoPreview;
            PlayerPrefs.SetString(PlayerPrefsController.CurrentSkin, skin.name);
            // Written as 0 rather than deleted, since DisplaySkinButton takes a missing key for an
            // unseen skin and would raise the badge again.
            PlayerPrefs.SetInt(NewBadgeKey + skinId.ToString(CultureInfo.InvariantCulture), 0);
            // Saved at once, so a reload of the catalogue ("UpdatePrice") keeps this selection.
            skins.SaveData();
        }
        else
        {
            previewSkin = skinId;
        }
        previewName?.SetTerm("Skins/" + skin.name);

        // The floor of 0 keeps the range valid for a skin with no levels, as Math.Clamp throws
        // when the maximum is below the minimum.
        var top = Math.Max(0, skin.levelCount - 1);
        // A map-bound skin is shown at its top level whatever level it holds: with five levels,
        // index 4, labelled 5. It therefore takes the top-level branch below.
        var shown = skin.skinType == SkinType.Location ? top : Math.Clamp(skin.level, 0, top);
        ShowModel(skin, shown);
        levelParam.ElementAtOrDefault(1)?.SetParameter("$", shown + 1);
        SetBar(levelSlider, shown, skin.levelCount, PreviewBarWidth, PreviewBarHeight);

        var level = Level(skin, shown);
        float[] values = [level?.speed ?? 0f, level?.size ?? 0f, level?.reward ?? 0f, level?.time ?? 0f];
        for (var i = 0; i < previewParameters.Length && i < values.Length; i++)
            previewParameters[i]?.SetParameter("$", Number(values[i]));

        if (shown < top)
        {
            if (!owned)
            {
                for (var i = 0; i < previewParameters.Length; i++) previewParameters[i]?.SetTerm(statTerms[i] + "Max");
            }
            else
            {
                var next = Level(skin, shown + 1);
                float[] nextValues = [next?.speed ?? 0f, next?.size ?? 0f, next?.reward ?? 0f, next?.time ?? 0f];
                for (var i = 0; i < previewParameters.Length && i < values.Length; i++)
                {
                    previewParameters[i]?.SetTerm(statTerms[i]);
                    // Going from 5 to 7.5 gives 75 − 50 = 25 tenths, written 2.5. Going from 1 to
                    // 1.25 gives 2.5 tenths, which rounds to the even 2 and is written 0.2.
                    previewParameters[i]?.SetParameter("%", GainText(values[i], nextValues[i]));
                }
                // selectedSkin equals skinId here, because the owned branch above has just
                // assigned it.
                _isRewardBuy = WatchRewardBuyLevel(skins.selectedSkin);
                var price = level?.hoinsToNextLevel ?? 0;
                // One answer picks both the cost label and the button, so the price is written on
                // the button that becomes visible.
                var affordable = WatchBuyLevel(skins.selectedSkin);
                var cost = nextLevelCost.ElementAtOrDefault(affordable ? 0 : 1);
                if (cost != null) cost.text = price.ToString(CultureInfo.InvariantCulture);
                buyButton.ElementAtOrDefault(affordable ? LevelUpButton : LevelUpPoorButton)?.SetActive(true);
                // Offered at level indexes 0 and 1 only. Both pass the level test in
                // WatchRewardBuyLevel, so which object appears depends on whether an advertisement
                // is loaded.
                if (skin.level <= 1) rewardButtonObject.ElementAtOrDefault(_isRewardBuy ? 0 : 1)?.SetActive(true);
            }
            if (levelSlider != null) levelSlider.sprite = sliderStadySprite.ElementAtOrDefault(0) ?? levelSlider.sprite;
        }
        else
        {
            for (var i = 0; i < previewParameters.Length; i++) previewParameters[i]?.SetTerm(statTerms[i] + "Max");
            if (levelSlider != null) levelSlider.sprite = sliderStadySprite.ElementAtOrDefault(1) ?? levelSlider.sprite;
            if (owned) buyButton.ElementAtOrDefault(TopLevelMark)?.SetActive(true);
        }

        if (skin.skinType == SkinType.Location)
        {
            // "Frost" is the exception among map-bound skins: it gets no map label here or on its
            // card.
            if (skin.name != "Frost" && buyButton.ElementAtOrDefault(LocationLabel) is { } label)
            {
                label.SetActive(true);
                label.GetComponentInChildren<LocalizedLabel>()?.SetTerm(skins.GetLocationTerm(skinId));
            }
        }
        else if (skin.skinType == SkinType.Buy)
        {
            var button = buyButton.ElementAtOrDefault(WatchBuySkin(skinId) ? BuyButton : BuyPoorButton);
            if (button != null)
            {
                button.SetActive(true);
                if (PriceText(button.transform) is { } price) price.text = skin.skinCost.ToString(CultureInfo.InvariantCulture);
            }
        }
        // Comes last because the cards read selectedSkin, previewSkin and the badge key, all
        // settled above.
        DisplaySkinList(_openAnim);
    }

    /// <summary>The gain of the next level: tenths, rounded with halves to even, written with a decimal point.</summary>
    public static string GainText(float current, float next) =>
        Number(MathF.Round(next * 10f - current * 10f, MidpointRounding.ToEven) / 10f);

    private static string Number(float value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Null when levelData has no such entry, which can happen because levelCount is a separate
    /// field. Callers then use zero bonuses, a zero price or no model.
    /// </summary>
    private static SkinLevel? Level(BaseSkin skin, int level) =>
        level >= 0 && level < skin.levelData.Length ? skin.levelData[level] : null;

    /// <summary>A bar for the level; a skin of one level has nothing to climb and shows a full bar.</summary>
    private static void SetBar(Image? bar, int level, int levelCount, float width, float height)
    {
        if (bar == null) return;
        // Level index 2 of 5 gives 2 / 4 = 0.5, a preview bar 280 wide; index 0 gives an empty
        // bar. The test also avoids dividing by zero for a single level.
        var share = levelCount > 1 ? (float)level / (levelCount - 1) : 1f;
        bar.rectTransform.sizeDelta = new Vector2(share * width, height);
    }

    /// <summary>The price text of a buy button: the second child of its first child.</summary>
    private static Label? PriceText(Transform button) =>
        button.childCount > 0 && button.GetChild(0).childCount > 1 ? button.GetChild(0).GetChild(1).GetComponent<Label>() : null;

    private void ShowModel(BaseSkin skin, int level)
    {
        if (previewParent == null) return;
        // Runs backwards because detaching a child shortens the list and would shift the indexes
        // still to visit. Detaching first empties the parent without relying on when Destroy takes
        // effect.
        for (var i = previewParent.childCount - 1; i >= 0; i--)
        {
            var child = previewParent.GetChild(i);
            child.SetParent(null, false);
            Destroy(child.gameObject);
        }
        // The old model is already gone at this point, so a level without a prefab leaves the
        // preview empty.
        if (Level(skin, level)?.prefab is not { } template) return;
        var model = Instantiate(template, previewParent.position, Quaternion.Identity, previewParent);
        model.transform.localScale = Vector3.One;
        // The preview part of a model is the first child of its third child; a model without one is shown whole.
        if (model.transform.childCount > 2 && model.transform.GetChild(2).childCount > 0)
            model.transform.GetChild(2).GetChild(0).gameObject.SetActive(true);
    }

    public void DisplaySkinList(bool openAnim)
    {
        if (buttonsParent == null) return;
        // The smaller count keeps the ids inside the catalogue. It does not pair cards by
        // position, since DisplaySkinButton finds each card by the skin's name.
        var count = Math.Min(buttonsParent.childCount, Base.data.Count);
        for (var i = 0; i < count; i++) DisplaySkinButton(i, openAnim);
    }

    public void DisplaySkinButton(int skinId, bool openAnim)
    {
        var skins = Base;
        var skin = skins.data[skinId];
        if (buttonsParent?.Find(skin.name) is not { } card) return;
        // Returns null for a child the card lacks, so a card with fewer children skips those parts
        // instead of failing.
        GameObject? Child(int index) => index < card.childCount ? card.GetChild(index).gameObject : null;
        for (var i = CardFrame; i <= CardPreviewed; i++) Child(i)?.SetActive(false);
        Child(CardPrice)?.SetActive(false);
        var badgeKey = NewBadgeKey + skinId.ToString(CultureInfo.InvariantCulture);
        // Read apart from the value because a missing key raises the badge for owned and for-sale
        // skins, but not for map-bound or closed ones.
        var unseen = !PlayerPrefs.HasKey(badgeKey);
        Child(CardBadge)?.SetActive(PlayerPrefs.GetInt(badgeKey, 0) == 1);
        if (skin.skinType == SkinType.Opened)
        {
            Child(skinId == skins.selectedSkin ? CardSelected : CardOwned)?.SetActive(true);
            Child(CardLocation)?.SetActive(false);
            if (Child(CardLevel) is { } group)
            {
                group.SetActive(true);
                var top = skin.level >= skin.levelCount - 1;
                if (group.transform.childCount > 0 && group.transform.GetChild(0).GetComponent<Image>() is { } bar)
                {
                    SetBar(bar, skin.level, skin.levelCount, CardBarWidth, CardBarHeight);
                    bar.sprite = sliderStadySprite.ElementAtOrDefault(top ? 1 : 0) ?? bar.sprite;
                }
                if (group.transform.childCount > 1)
                    group.transform.GetChild(1).GetComponent<LocalizedLabel>()?.SetParameter("$", skin.level + 1);
            }
            if (unseen) Child(CardBadge)?.SetActive(true);
        }
        else
        {
            Child(CardLevel)?.SetActive(false);
            Child(skinId == previewSkin ? CardPreviewed : CardFrame)?.SetActive(true);
            if (skin.skinType == SkinType.Buy)
            {
                Child(CardLocation)?.SetActive(false);
                if (Child(CardPrice) is { } prices)
                {
                    prices.SetActive(true);
                    var affordable = WatchBuySkin(skinId);
                    for (var i = 0; i < prices.transform.childCount && i < 2; i++)
                    {
                        var variant = prices.transform.GetChild(i);
                        // The first child is the affordable variant and the second the one for too
                        // few coins, so exactly one of the two matches and is shown.
                        variant.gameObject.SetActive(affordable == (i == 0));
                        if (affordable == (i == 0) && variant.childCount > 1 && variant.GetChild(1).GetComponent<Label>() is { } text)
                            text.text = skin.skinCost.ToString(CultureInfo.InvariantCulture);
                    }
                }
                if (unseen) Child(CardBadge)?.SetActive(true);
            }
            else if (skin.skinType == SkinType.Location)
            {
                var shows = skin.name != "Frost";
                Child(CardLocation)?.SetActive(shows);
                if (shows) Child(CardLocation)?.GetComponentInChildren<LocalizedLabel>()?.SetTerm(skins.GetLocationTerm(skinId));
            }
            else
            {
                Child(CardLocation)?.SetActive(false);
            }
        }
        if (openAnim)
        {
            // Cards start in a wave by id: skin 10 waits 0.5 seconds. The second tween starts 0.1
            // seconds after the first and ends last, which brings the card back to normal scale.
            var delay = skinId * 0.05f;
            card.TweenScale(new Vector3(RandomSource.Range(0.9f, 1.1f), RandomSource.Range(0.9f, 1.1f), 1f), 0.3f).SetEase(Ease.OutBack).SetDelay(delay);
            card.TweenScale(Vector3.One, 0.3f).SetEase(Ease.OutBack).SetDelay(delay + 0.1f);
        }
    }

    public void DoBuySkin(int skinId)
    {
        var skins = Base;
        if (skinId < 0 || skinId >= skins.data.Count) return;
        if (!WatchBuySkin(skinId))
        {
            Log.Warning("Not money to skin");
            return;
        }
        // The price is handed over as a positive amount. The broadcast follows it so that
        // listeners read the balance after the purchase.
        Extentions.UpdateHoins(skins.data[skinId].skinCost);
        Messenger.Broadcast("UpdateHoins");
        if (buttonsParent?.Find(skins.data[skinId].name) is { } card && card.childCount > CardLocation)
        {
            var location = card.GetChild(CardLocation);
            if (location.GetComponent<CanvasGroup>() is { } group)
            {
                if (location.GetComponent<ButtonEffect>() is { } effect) Destroy(effect);
                group.alpha = 0f;
            }
        }
        // Ownership must be set before the preview, which would otherwise treat the skin as still
        // for sale and offer the buy button again.
        OpenSkin(skinId);
        DisplaySkinPreview(skinId);
        Extentions.PlaySound(ApplicationController.soundsController?.buyLocation, false, 0.5f, false, 3);
    }

    /// <summary>The skin becomes owned (also under its older owned key, which the card row reads) and selected.</summary>
    public void OpenSkin(int skinId)
    {
        // The id must be in range, as DoBuySkin has checked. The skin keeps its level, unlike
        // SkinsDataBase.OpenSkin, which jumps to the top one.
        var skins = Base;
        var skin = skins.data[skinId];
        skin.skinType = SkinType.Opened;
        PlayerPrefs.SetInt(skin.name, 1);
        skins.selectedSkin = skinId;
        skins.SaveData();
    }

    /// <summary>
    /// Grants a skin without selecting it or redrawing, then reports achievements for the owned
    /// skins.
    /// </summary>
    public void DoOpenSkin(int skinId)
    {
        var skins = Base;
        if (skinId < 0 || skinId >= skins.data.Count) return;
        skins.data[skinId].skinType = SkinType.Opened;
        skins.SaveData();
        skins.CheckSkinsAchievements();
    }

    /// <summary>Raises the selected skin a level for coins; nothing at the top level or short of coins.</summary>
    public void BuyNextLevel()
    {
        var skins = Base;
        var id = skins.selectedSkin;
        if (id < 0 || id >= skins.data.Count) return;
        var skin = skins.data[id];
        if (skin.skinType != SkinType.Opened || skin.level >= skin.levelCount - 1 || !WatchBuyLevel(id)) return;
        // Charged before NextLevel, because the price of a step is stored on the level being left;
        // afterwards this would read the following step's price.
        Extentions.UpdateHoins(Level(skin, skin.level)?.hoinsToNextLevel ?? 0);
        Messenger.Broadcast("UpdateHoins");
        Extentions.PlaySound(ApplicationController.soundsController?.buyLocation, false, 0.5f, false, 3);
        skin.NextLevel();
        DisplaySkinPreview(id);
        skins.SaveData();
    }

    /// <summary>Raises the selected skin a level for a rewarded advertisement.</summary>
    public void DoUpSkinLevel()
    {
        // Shared by both callbacks, so the second can tell whether the reward was already given.
        var rewarded = false;
        GameADS.TryShowReward(() =>
        {
            rewarded = true;
            DoRewardedSkin();
        }, () =>
        {
            // The close of a rewarded show reports too; only a show that gave nothing counts as not rewarded.
            if (!rewarded) NoRewardSkin();
        });
        DisplaySkinList(false);
    }

    private void DoRewardedSkin()
    {
        BaseAnalyticsController.SendCustom("RewardSkin", [("Status", "Rewarded")]);
        PlayerPrefs.SetInt("RewardBuySkinEnable", 0);
        PlayerPrefs.SetInt("FirstSkinReward", 1);
        var skins = Base;
        // NextLevel stops at the top level by itself, so no level check is needed here. Redraw
        // then shows and saves the result.
        if (skins.selectedSkin >= 0 && skins.selectedSkin < skins.data.Count) skins.data[skins.selectedSkin].NextLevel();
        Redraw();
    }

    private void NoRewardSkin()
    {
        BaseAnalyticsController.SendCustom("RewardSkin", [("Status", "NoRewarded")]);
        Redraw();
    }

    private void Redraw()
    {
        // Advertisement callbacks can arrive after the screen is destroyed, when its labels and
        // model must not be touched.
        if (!IsAlive) return;
        DisplaySkinPreview(Base.selectedSkin);
        Base.SaveData();
    }

    /// <summary>
    /// Does not check the id; callers have to pass one inside the catalogue. The same holds for the
    /// two checks below.
    /// </summary>
    public bool WatchBuySkin(int skinId) => Extentions.CheckHoinsToBuy(Base.data[skinId].skinCost);

    public bool WatchBuyLevel(int skinId)
    {
        var skin = Base.data[skinId];
        return Extentions.CheckHoinsToBuy(Level(skin, skin.level)?.hoinsToNextLevel ?? 0);
    }

    /// <summary>
    /// The level is tested first, so above index 2 the advertisement service is not asked.
    /// </summary>
    public bool WatchRewardBuyLevel(int skinId) => Base.data[skinId].level <= 2 && GameADS.IsLoadRewarded();

    /// <summary>
    /// Walks the owned skins from the lowest id and stops at each with about even odds, so low ids
    /// are favoured. With three owned skins the chances are roughly 50, 25 and 12.5 percent, and
    /// the remainder falls to the selected skin.
    /// </summary>
    public int GetOpenedSkin()
    {
        var skins = Base;
        foreach (var (skin, i) in skins.data.Select((s, i) => (s, i)))
            if (skin.skinType == SkinType.Opened && RandomSource.Range(0, 100) < 50) return i;
        return skins.selectedSkin;
    }

    /// <summary>
    /// Returns a fraction, not a figure out of 100: 1 and 4 give 0.25. The cast prevents integer
    /// division, and a second value of 0 yields infinity or NaN instead of an exception.
    /// </summary>
    public float GetPercent(int first, int second) => (float)first / second;
}
