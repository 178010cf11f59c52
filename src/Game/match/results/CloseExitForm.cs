using Sinkhole.Engine;

/// <summary>
/// Sits in the exit form (two levels below its root) or the reload form (one level below): while the form is open
/// the match is frozen and its music silent. Continue on the exit form resumes play, unless the start countdown is
/// still running, which then resumes it itself; No on the reload form resumes when <see cref="changeTimeScale"/>.
/// </summary>
public sealed class CloseExitForm : MonoBehaviour
{
    /// <summary>On the reload form rather than on the exit form.</summary>
    public bool isReload;

    /// <summary>Closing the reload form lets the match run again.</summary>
    public bool changeTimeScale = true;

    private bool listening;

    protected override void Awake()
    {
        Time.timeScale = 0f;
        GameControllerInstance.FadeBackMusic(false);
        if (isReload)
        {
            ApplicationController.backButtonStatus = SystemButtonStatus.Reload;
            Messenger.AddListener(GameEvents.CloseReloadForm, DoCloseReloadForm);
        }
        else
        {
            ApplicationController.backButtonStatus = SystemButtonStatus.Exit;
            Messenger.AddListener(GameEvents.CloseExitForm, DoCloseExitForm);
        }
        listening = true;
    }

    /// <summary>Bound to Continue on the exit form.</summary>
    public void DoCloseExitForm()
    {
        Time.timeScale = LocalInformation.startTimer is { IsAlive: true } ? 0f : 1f;
        ApplicationController.backButtonStatus = SystemButtonStatus.Game;
        StopListening();
        Destroy(FormRoot(2));
    }

    /// <summary>Bound to No on the reload form.</summary>
    public void DoCloseReloadForm()
    {
        if (changeTimeScale) Time.timeScale = 1f;
        ApplicationController.backButtonStatus = SystemButtonStatus.Game;
        StopListening();
        Destroy(FormRoot(1));
    }

    protected override void OnDestroy()
    {
        StopListening();
        GameControllerInstance.UnFadeBackMusic();
    }

    private void StopListening()
    {
        if (!listening) return;
        listening = false;
        if (isReload) ListenerGuard.Remove(GameEvents.CloseReloadForm, DoCloseReloadForm);
        else ListenerGuard.Remove(GameEvents.CloseExitForm, DoCloseExitForm);
    }

    /// <summary>The form's root, <paramref name="levels"/> above this object (the object itself when it sits higher).</summary>
    private GameObject FormRoot(int levels)
    {
        var t = transform;
        for (var i = 0; i < levels && t.parent != null; i++) t = t.parent;
        return t.gameObject;
    }
}
