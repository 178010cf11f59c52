using System.Numerics;
using Sinkhole.Engine;

/// <summary>
/// The strip of map pages: arrows and drags turn it a page at a time. The strip rests at (0, 0) with the current
/// page in view; a move slides it one page width and puts it back at rest on the next page.
/// </summary>
/// <remarks>
/// The arrows at an end of the strip are hidden and take no presses, so a press never asks for a page that is not
/// there; an arrow press that leads to no move gives every button its presses back.
/// </remarks>
public sealed class ScrollController : MonoBehaviour
{
    public const float PageWidth = 1300f;
    public const float TurnDistance = 200f;
    private const float FadeSeconds = 0.1f;
    private const float ReturnSeconds = 0.06f;
    private const float ArrowAlpha = 0.8f;
    private const string LevelsName = "Levels";

    public TaskUIControllers? uiController;

    /// <summary>One page per map index, each named after its location.</summary>
    public List<GameObject> locations = new();

    public float moveTime = 0.3f;
    public Ease ease = Ease.OutQuint;

    public GameObject? buttonLeftGO;
    public GameObject? buttonFullLeftGO;
    public GameObject? buttonRightGO;
    public GameObject? buttonFullRightGO;
    public GameObject? dzenGO;
    public GameObject? playGO;

    public ScrollRect? scrollRect;

    private ScrollButtonsStatus _scrollButtons = ScrollButtonsStatus.isEnabling;
    private GameObject? _currentLocation;
    private RectTransform? _rectTransform;
    private bool _isMoving;
    private byte _currentIndex;
    private readonly Dictionary<Graphic, float> _buttons = new();
    private float _distance;

    public byte currentIndex => _currentIndex;
    public bool isMoving => _isMoving;
    public ScrollButtonsStatus buttonsStatus => _scrollButtons;

    protected override void Start()
    {
        _rectTransform = scrollRect?.content ?? transform as RectTransform;
        GetCurrentLocation();
        foreach (var arrow in Arrows())
        {
            if (arrow.GetComponent<Graphic>() is { } image) _buttons[image] = ArrowAlpha;
            if (arrow.transform.childCount > 0 && arrow.transform.GetChild(0).GetComponent<Graphic>() is { } inner) _buttons[inner] = 1f;
        }
        if (LevelsGroup(_currentLocation) is { } levels) levels.alpha = 1f;
        SetArrows(true, instant: true);
        _scrollButtons = ScrollButtonsStatus.isStay;
    }

    protected override void Update()
    {
        if (_isMoving || _rectTransform == null) return;
        var position = _rectTransform.anchoredPosition;
        _distance = position.Length();
        if (_distance > 10f && _scrollButtons != ScrollButtonsStatus.isDisabling)
        {
            _scrollButtons = ScrollButtonsStatus.isDisabling;
            SetArrows(false);
        }
        else if (_distance is >= 1f and <= 10f && _scrollButtons != ScrollButtonsStatus.isEnabling)
        {
            _scrollButtons = ScrollButtonsStatus.isEnabling;
            SetArrows(true);
        }
        else if (_distance < 1f && _scrollButtons != ScrollButtonsStatus.isStay)
        {
            _scrollButtons = ScrollButtonsStatus.isStay;
            SetArrows(true);
        }

        if (position.X < -TurnDistance && !IsLast) DoMove(true);
        else if (position.X > TurnDistance && !IsFirst) DoMove(false);
        else if (scrollRect is { isDragging: false } && _distance > 0f) SpringBack(position);
    }

    /// <summary>A strip let go short of a turn eases back to rest; the drag view itself moves freely, one page wide.</summary>
    private void SpringBack(Vector2 position)
    {
        var next = position * MathF.Exp(-Time.unscaledDeltaTime / ReturnSeconds);
        _rectTransform!.anchoredPosition = next.Length() < 0.5f ? Vector2.Zero : next;
    }

    private bool IsFirst => _currentIndex == 0;
    private bool IsLast => _currentIndex >= locations.Count - 1;

    /// <summary>The page of "SelectedPlayerMap" comes into view; Play and zen take presses on an open map only.</summary>
    public void GetCurrentLocation()
    {
        if (locations.Count == 0) return;
        _currentIndex = (byte)Math.Clamp(PlayerPrefs.GetInt(TaskUIControllers.SelectedPlayerMapKey, 0), 0, locations.Count - 1);
        _currentLocation = locations[_currentIndex];
        if (uiController != null) uiController.selectedMap = _currentIndex;
        var open = TaskUIControllers.IsMapOpen(_currentIndex);
        foreach (var target in new[] { dzenGO, playGO })
        {
            if (target == null) continue;
            var group = target.GetComponent<CanvasGroup>();
            if (open)
            {
                if (group != null) group.alpha = 1f;
                SetPressable(target, true);
            }
            else if (group != null)
            {
                group.CompleteTweens();
                group.alpha = 0.5f;
            }
            if (target.GetComponent<ButtonEffect>() is { } effect) effect.enabled = open;
        }
        if (_rectTransform != null && _rectTransform.childCount > 0 && _currentLocation.transform is RectTransform page)
            ((RectTransform)_rectTransform.GetChild(0)).anchoredPosition = new Vector2(-page.anchoredPosition.X, 0f);
    }

    /// <summary>An arrow press: one page on with <paramref name="left"/>, else one back.</summary>
    public void DoMoveButton(bool left) => ArrowPress(left, full: false);

    /// <summary>An arrow press: the last page with <paramref name="left"/>, else the first.</summary>
    public void DoFullMoveButton(bool left) => ArrowPress(left, full: true);

    private void ArrowPress(bool left, bool full)
    {
        if (_isMoving) return;
        var moves = left ? !IsLast : !IsFirst;
        if (!moves)
        {
            GetCurrentLocation();
            SetArrows(true, instant: true);
            return;
        }
        SetPressable(dzenGO, false);
        SetPressable(playGO, false);
        _scrollButtons = ScrollButtonsStatus.isDisabling;
        SetArrows(false);
        if (full) DoFullMove(left);
        else DoMove(left);
    }

    /// <summary>Slides one page: to the next with <paramref name="left"/>, else to the previous.</summary>
    public void DoMove(bool left)
    {
        var target = left ? _currentIndex + 1 : _currentIndex - 1;
        if (target < 0 || target >= locations.Count || _isMoving) return;
        uiController?.NextMap(!left);
        Slide(target, left ? -PageWidth : PageWidth);
    }

    /// <summary>Jumps to the last page with <paramref name="right"/>, else to the first.</summary>
    public void DoFullMove(bool right)
    {
        if (_isMoving || locations.Count == 0) return;
        int target;
        float x;
        if (right)
        {
            uiController?.ToFinalMap();
            target = locations.Count - 1;
            x = (_currentIndex - locations.Count) * PageWidth + PageWidth;
        }
        else
        {
            uiController?.ToFirstMap();
            target = 0;
            x = _currentIndex * PageWidth;
        }
        Slide(target, x);
    }

    private void Slide(int target, float x)
    {
        Extentions.PlaySound(ApplicationController.soundsController?.moveInfoBack, volume: 0.5f);
        SetPressable(dzenGO, false);
        SetPressable(playGO, false);
        _isMoving = true;
        if (scrollRect != null)
        {
            scrollRect.StopMovement();
            scrollRect.enabled = false;
        }
        foreach (var image in _buttons.Keys) SetPressable(image, false);
        var next = locations[target];
        LevelsGroup(next)?.TweenFade(1f, moveTime * 0.5f).SetEase(Ease.InExpo);
        LevelsGroup(_currentLocation)?.TweenFade(0f, moveTime / 3f).SetEase(Ease.OutExpo);
        if (_rectTransform == null)
        {
            EndMove(next);
            return;
        }
        _rectTransform.KillTweens();
        _rectTransform.TweenAnchorPos(new Vector2(x, 0f), moveTime).SetEase(ease).OnComplete(() => EndMove(next));
    }

    private void EndMove(GameObject page)
    {
        PlayerPrefs.SetString(PlayerPrefsController.CurrentLocation, page.name);
        GetCurrentLocation();
        if (_rectTransform != null) _rectTransform.anchoredPosition = Vector2.Zero;
        if (scrollRect != null) scrollRect.enabled = true;
        _isMoving = false;
        _scrollButtons = ScrollButtonsStatus.isStay;
        SetArrows(true, instant: true);
    }

    private IEnumerable<GameObject> Arrows()
    {
        foreach (var arrow in new[] { buttonLeftGO, buttonRightGO, buttonFullRightGO, buttonFullLeftGO })
            if (arrow != null) yield return arrow;
    }

    /// <summary>
    /// Fades every arrow out (no presses), or in to its own alpha, taking presses once in; the arrows past an end
    /// of the strip stay hidden.
    /// </summary>
    private void SetArrows(bool visible, bool instant = false)
    {
        foreach (var (image, alpha) in _buttons)
        {
            image.CompleteTweens();
            var shown = visible && !IsPastEnd(image.gameObject);
            SetPressable(image, false);
            var end = shown ? alpha : 0f;
            if (instant)
            {
                image.alpha = end;
                SetPressable(image, shown);
                continue;
            }
            var tween = image.TweenFade(end, FadeSeconds);
            if (shown) tween.OnComplete(() => SetPressable(image, true));
        }
    }

    private bool IsPastEnd(GameObject arrow)
    {
        bool Is(GameObject? go) => go != null && (arrow == go || arrow.transform.parent?.gameObject == go);
        if (IsLast && (Is(buttonRightGO) || Is(buttonFullRightGO))) return true;
        return IsFirst && (Is(buttonLeftGO) || Is(buttonFullLeftGO));
    }

    private static void SetPressable(Graphic image, bool pressable)
    {
        image.raycastTarget = pressable;
        if (image.GetComponent<Button>() is { } button) button.interactable = pressable;
    }

    private static void SetPressable(GameObject? target, bool pressable)
    {
        if (target?.GetComponent<Button>() is { } button) button.interactable = pressable;
    }

    private static CanvasGroup? LevelsGroup(GameObject? page) => page?.transform.Find(LevelsName)?.GetComponent<CanvasGroup>();
}
