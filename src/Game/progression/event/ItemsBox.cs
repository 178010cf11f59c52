using System.Numerics;
using GameSkins;
using Sinkhole.Engine;

namespace TimeEvents;

/// <summary>
/// The box of decorations won by claimed event tasks. In the menu it shows what waits; in the tree form its button
/// moves every waiting decoration onto the tree at once, and at the full tree it hands out the event skin.
/// </summary>
/// <remarks>The box's children: 0 empty, 1 decorations waiting, 2 the skin's offer.</remarks>
public sealed class ItemsBox : MonoBehaviour
{
    public const string ItemsKey = "ExtendedEventItemsCount";
    public const string FrostKey = "Frost";
    public const int EventSkin = 11;
    public const string DecorateTerm = "TimeEvent/Decorate";
    public const string GetSkinTerm = "TimeEvent/get_skin";
    public const float FadeSeconds = 0.2f;

    public GlobalProgress? _progress;

    public GameObject? _decorateButton;

    public LocalizedLabel? _decorateButtonText;

    /// <summary>This box is the tree form's.</summary>
    public bool _treeScene;

    public Transform? _tree;

    public OpenSkinsMenu? _openSkins;

    public int _itemsCount;

    protected override void OnEnable()
    {
        LoadItems();
        DisplayBox(false);
    }

    public void LoadItems() => _itemsCount = Math.Max(0, PlayerPrefs.GetInt(ItemsKey, 0));

    public void SaveItems() => PlayerPrefs.SetInt(ItemsKey, _itemsCount);

    public int GetItemsCount()
    {
        LoadItems();
        return _itemsCount;
    }

    public void AddItemToBox()
    {
        LoadItems();
        _itemsCount++;
        SaveItems();
        DisplayBox(true);
    }

    /// <summary>The waiting decorations would take the tree to its next stage (2, 5, 8 or 12).</summary>
    public bool CheckToNextStage() => CheckToNextStage(Stage(), GetItemsCount());

    public static bool CheckToNextStage(int stage, int items)
    {
        var total = stage + items;
        return stage switch
        {
            < 2 => total >= 2,
            < 5 => total >= 5,
            < 8 => total >= 8,
            <= 11 => total >= GlobalProgress.FullStage,
            _ => false,
        };
    }

    public static bool IsSkinGiven() =>
        SkinSelection.Catalogue is { } skins && EventSkin < skins.data.Count && skins.data[EventSkin].skinType == SkinType.Opened;

    public void DisplayBox(bool changeAlpha)
    {
        DisableButton();
        _decorateButton?.SetActive(true);
        if (Stage() >= GlobalProgress.FullStage && !IsSkinGiven())
        {
            if (_decorateButtonText != null)
            {
                _decorateButtonText.gameObject.SetActive(true);
                _decorateButtonText.term = GetSkinTerm;
            }
            Show(2, changeAlpha);
            return;
        }
        if (_decorateButtonText != null) _decorateButtonText.term = DecorateTerm;
        var items = GetItemsCount();
        if (!_treeScene || items > 0) Show(items > 0 ? 1 : 0, changeAlpha);
        if (_treeScene && !CheckToNextStage()) DisableButton();
    }

    /// <summary>The decorate button: decorations onto the tree, or the event skin at the full tree.</summary>
    public void GetItems()
    {
        var items = GetItemsCount();
        if (_treeScene && items > 0)
        {
            _progress?.NextStage(items);
            if (_progress == null) PlayerPrefs.SetInt(GlobalProgress.StageKey, Math.Min(GlobalProgress.StoredStage() + items, GlobalProgress.FullStage));
            _tree?.TweenLocalRotate(new Vector3(0f, -1100f, 0f), 1f, RotateMode.FastBeyond360).SetEase(Ease.InOutQuart);
            _itemsCount = 0;
            SaveItems();
            DisplayBox(true);
            _progress?.ReskinTree();
            return;
        }
        if (Stage() >= GlobalProgress.FullStage && !IsSkinGiven()) GetSkin();
        SaveItems();
    }

    /// <summary>Gives the event skin once: owned, worn and stored, with confetti, then the skins screen.</summary>
    public void GetSkin()
    {
        if (SkinSelection.Catalogue is not { } skins || EventSkin >= skins.data.Count || IsSkinGiven()) return;
        var skin = skins.data[EventSkin];
        skin.skinType = SkinType.Opened;
        skin.level = skin.openedLevel;
        skins.selectedSkin = EventSkin;
        skins.SaveData();
        PlayerPrefs.SetInt(FrostKey, 1);
        // The card row and the match know the worn skin by name as well.
        SkinSelection.Select(skin.name);
        if (ApplicationController.prefabs?.confettiVioletExplosion is { } confetti)
            Instantiate(confetti).transform.localScale = new Vector3(0.2f);
        _openSkins?.OpenMenu();
    }

    public void GetToy()
    {
        LoadItems();
        DisplayBox(false);
        if (ApplicationController.prefabs?.cardEffect is { } effect && ApplicationController.uiCanvas is { IsAlive: true } canvas)
        {
            var made = Instantiate(effect, canvas.transform);
            made.transform.localScale *= 1.5f;
        }
    }

    public void DisableButton()
    {
        _decorateButton?.SetActive(false);
        foreach (var child in transform.Children()) child.gameObject.SetActive(false);
    }

    private int Stage() => _progress != null ? _progress.GetStage() : GlobalProgress.StoredStage();

    private void Show(int child, bool changeAlpha)
    {
        if (child >= transform.childCount) return;
        var shown = transform.GetChild(child).gameObject;
        shown.SetActive(true);
        if (!changeAlpha) return;
        var group = shown.GetComponent<CanvasGroup>() ?? shown.AddComponent<CanvasGroup>();
        group.alpha = 0f;
        group.TweenFade(1f, FadeSeconds);
    }
}
