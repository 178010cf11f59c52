using System.Collections;
using System.Globalization;
using System.Numerics;
using Sinkhole.Engine;

namespace Tutorial;

/// <summary>
/// One guided screen: a list of stages, each darkening the screen round one opening with an arrow pointing into it
/// and a panel of text with Next and Skip. Its progress lives in the settings store under its name: 0 (or missing)
/// to do, 100 done, 99 disabled; it shows only while that is 0.
/// </summary>
/// <remarks>
/// The overlay is the first child of the tutorial camera's object. Its children: 0, 1 and 2 the long, small and big
/// highlight, 3 the text panel, 4 the marker the panel moves to on the result form and the roulette, 5 the arrow.
/// Hiding a tutorial hides the overlay and switches the camera off, so the next tutorial of the same visit finds it.
/// </remarks>
public abstract class MainTutorial : MonoBehaviour
{
    public enum PrefsNames { AFTERGAME = 0, MAIN_MENU = 1, RULETTE = 2, MAIN_MENU_TWO = 3 }

    public const int ToDo = 0;
    public const int Disabled = 99;
    public const int Done = 100;

    /// <summary>"MAIN_MENU_TWO" above this is done or disabled.</summary>
    public const int FinishedAbove = 50;

    public const int PanelChild = 3;
    public const int MarkerChild = 4;
    public const int ArrowChild = 5;
    public const float ArrowScale = 1.5f;
    public const float FadeScaleTime = 1f;

    public const string TriggerPrefix = "Move_";

    public PrefsNames _savedName;
    public TutorialPosition[] _positions = [];
    public bool isActive;
    public int _currentStage;
    public GameObject? _tutorialCanvasObject;

    /// <summary>A stage is waiting out its delay; presses of Next meanwhile are ignored.</summary>
    public bool isWaiting { get; private set; }

    private Routine? showing;

    /// <summary>The stage on screen, or the one waiting to show.</summary>
    public TutorialPosition? currentPosition => _currentStage < _positions.Length ? _positions[_currentStage] : null;

    public static string KeyOf(PrefsNames name) => name.ToString();

    /// <summary>True while the tutorial of that name is to do.</summary>
    public static bool CheckPrefs(PrefsNames name) => PlayerPrefs.GetInt(KeyOf(name), ToDo) == ToDo;

    /// <summary>The arrow animator's trigger for a rotation: whole degrees from 0 to 359, so -90 is "Move_270".</summary>
    public static string TriggerFor(float degrees)
    {
        var whole = (int)MathF.Round(degrees) % 360;
        if (whole < 0) whole += 360;
        return TriggerPrefix + whole.ToString(CultureInfo.InvariantCulture);
    }

    public static void WriteAllDone()
    {
        foreach (var name in Enum.GetValues<PrefsNames>()) PlayerPrefs.SetInt(KeyOf(name), Done);
    }

    public virtual void StartTutorial()
    {
        if (!CheckPrefs(_savedName) || isActive || isWaiting) return;
        _currentStage = 0;
        Show(0);
    }

    public virtual void NextStage()
    {
        if (!CheckPrefs(_savedName) || isWaiting) return;
        var left = _currentStage;
        _currentStage++;
        if (left == 5 && _savedName == PrefsNames.AFTERGAME && PlayerPrefs.GetInt(KeyOf(PrefsNames.MAIN_MENU_TWO), ToDo) > FinishedAbove)
        {
            HideTutorialFade();
            return;
        }
        Show(_currentStage);
    }

    /// <summary>From the panel's Skip: every tutorial is marked done and this one hides.</summary>
    public void SkipTutorial()
    {
        if (!isActive) return;
        WriteAllDone();
        HideTutorialFade();
    }

    public void SavePref() => PlayerPrefs.SetInt(KeyOf(_savedName), Done);

    public void HideTutorialFade()
    {
        if (_tutorialCanvasObject is not { IsAlive: true }) return;
        HideOverlay();
        SavePref();
        isActive = false;
    }

    protected override void OnDisable()
    {
        // The screen went away under the tutorial: take the overlay down, leaving the key to do.
        if ((isActive || isWaiting) && _tutorialCanvasObject is { IsAlive: true }) HideOverlay();
        isActive = false;
        isWaiting = false;
        showing = null;
    }

    private void Show(int stage)
    {
        if (!isActiveAndEnabled)
        {
            if (stage >= _positions.Length) HideTutorialFade();
            return;
        }
        StopRoutine(showing);
        showing = StartRoutine(ShowTutorial(stage));
    }

    protected IEnumerator ShowTutorial(int stage)
    {
        if (stage >= _positions.Length)
        {
            HideTutorialFade();
            yield break;
        }
        var overlay = FindOverlay();
        if (overlay == null)
        {
            Log.Warning($"Tutorial {_savedName}: no tutorial camera with an overlay in the scene");
            yield break;
        }
        overlay.SetActive(true);
        foreach (var child in new[] { 0, 1, 2, PanelChild, ArrowChild }) overlay.transform.GetChild(child).gameObject.SetActive(false);
        SetBlocking(overlay, true);

        var position = _positions[stage];
        isWaiting = true;
        yield return new WaitForSecondsRealtime(position.timeWait);
        // Not under the fader's black between scenes.
        yield return new WaitWhile(ScreenCovered);
        yield return new WaitForEndOfFrame();
        isWaiting = false;
        if (!CheckPrefs(_savedName))
        {
            // Skipped or disabled meanwhile.
            HideOverlay();
            isActive = false;
            yield break;
        }

        isActive = true;
        var panel = overlay.transform.GetChild(PanelChild).gameObject;
        var shape = overlay.transform.GetChild((int)position.currentFadeStyle).gameObject;
        var arrow = overlay.transform.GetChild(ArrowChild).gameObject;
        panel.SetActive(true);
        shape.SetActive(true);
        arrow.SetActive(true);
        panel.GetComponent<TutorialPanel>()?.Show(position.textTerm, !position.byClick);

        if (arrow.transform is RectTransform arrowRect && overlay.transform is RectTransform overlayRect)
            position.FollowOnto(overlayRect, arrowRect.rect.size);
        var aspect = Camera.main?.aspect ?? (float)Screen.width / Screen.height;
        var fade = position.Fade(aspect);
        MoveObjectToPosition(shape, fade.position, fade.anchorsMax, fade.anchorsMin, fade.offsetMin, fade.offsetMax, 0f, position.fadeScale, false);
        var pointer = position.Arrow(aspect);
        MoveObjectToPosition(arrow, pointer.position, pointer.anchorsMax, pointer.anchorsMin, pointer.offsetMin, pointer.offsetMax,
            position.arrowRotation, ArrowScale, true);
        if (_savedName is PrefsNames.AFTERGAME or PrefsNames.RULETTE)
            panel.transform.position = overlay.transform.GetChild(MarkerChild).position;
        SetBlocking(overlay, false);
    }

    public void MoveObjectToPosition(GameObject obj, Vector3 newPosition, Vector2 anchorMax, Vector2 anchorMin, Vector2 offsetMin, Vector2 offsetMax,
        float newRorate, float newScale, bool isArrow)
    {
        if (obj.transform is not RectTransform rect) return;
        rect.anchorMin = new Vector2(0.5f, 0.5f);
        rect.anchorMax = new Vector2(0.5f, 0.5f);
        rect.localPosition = newPosition;
        rect.anchorMax = anchorMax;
        rect.anchorMin = anchorMin;
        rect.offsetMin = offsetMin;
        rect.offsetMax = offsetMax;
        var scale = Vector3.One * newScale;
        rect.CompleteTweens();
        if (_savedName == PrefsNames.AFTERGAME) rect.localScale = scale;
        else rect.TweenScale(scale, FadeScaleTime).SetRealTime();
        if (!isArrow) return;
        rect.localEulerAngles = new Vector3(0f, 0f, newRorate);
        obj.GetComponent<Animator>()?.SetTrigger(TriggerFor(newRorate));
    }

    private static bool ScreenCovered() =>
        FindObjectOfType<ScenesLoader>()?.fade is { alpha: > 0.01f } fade && fade.gameObject.activeInHierarchy;

    private GameObject? FindOverlay()
    {
        if (_tutorialCanvasObject is { IsAlive: true } held)
        {
            SwitchCamera(held, true);
            return held;
        }
        var marker = FindObjectOfType<TutorialCamera>();
        if (marker == null || marker.transform.childCount == 0) return null;
        _tutorialCanvasObject = marker.transform.GetChild(0).gameObject;
        SwitchCamera(_tutorialCanvasObject, true);
        return _tutorialCanvasObject;
    }

    private void HideOverlay()
    {
        var overlay = _tutorialCanvasObject!;
        overlay.SetActive(false);
        SwitchCamera(overlay, false);
    }

    private static void SwitchCamera(GameObject overlay, bool on)
    {
        if (overlay.transform.parent?.gameObject.GetComponent<Camera>() is { } camera) camera.enabled = on;
    }

    /// <summary>While a stage waits to show, the overlay takes every press; once shown, only its darkened parts do.</summary>
    private static void SetBlocking(GameObject overlay, bool on)
    {
        if (overlay.GetComponent<Image>() is { } blocker) blocker.raycastTarget = on;
    }
}
