using Sinkhole.Engine;

/// <summary>
/// The in-match back and reload buttons: back opens the exit form (pause, with Home and Continue), reload opens the
/// reload confirmation form; both forms freeze the match while they are open.
/// </summary>
/// <remarks>
/// The back button listens from its start: it is part of the scene, and the scene load clears the messenger after
/// the scene's objects are made. A press while a form it opened is still open does nothing: a second form would
/// resume the match behind the first when it closed.
/// </remarks>
public sealed class BackButton : MonoBehaviour
{
    /// <summary>The reload button rather than the back button.</summary>
    public bool isReload;

    private GameObject? openForm;

    protected override void Start()
    {
        if (!isReload) Messenger.AddListener(GameEvents.OpenExitForm, DoBackButton);
    }

    /// <summary>Bound to the back button.</summary>
    public void DoBackButton()
    {
        if (openForm is { IsAlive: true }) return;
        Extentions.DoClickEffect(transform, 0.2f, 0.2f, 10, 90f);
        openForm = OpenForm(Prefabs?.exitForm);
        LocalInformation.pauseForm = openForm;
    }

    /// <summary>Bound to the reload button.</summary>
    public void DoReloadButton()
    {
        if (openForm is { IsAlive: true }) return;
        Extentions.DoClickEffect(transform, 0.2f, 0.2f, 10, 90f);
        openForm = OpenForm(Prefabs?.reloadForm);
    }

    private static PrefabsContainer? Prefabs => ApplicationController.gameController?.prefabsContainer ?? ApplicationController.prefabs;

    private static GameObject? OpenForm(Template? template)
    {
        if (template == null) return null;
        var parent = LocalInformation.mainCanvas is { IsAlive: true } canvas ? canvas.transform : null;
        return Instantiate(template, parent);
    }
}
