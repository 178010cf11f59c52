using Sinkhole.Engine;

/// <summary>
/// The desktop's back key (Escape) in a match, beside the back button: during play it opens the exit form as the
/// button does; with the exit or reload form open it closes that form as its Continue or No does. Anywhere else
/// (the result form, the extra-time offer) it does nothing: the back button is hidden there, and so is this.
/// The game sent away during play opens the exit form too, so the match stands still until the player continues it.
/// </summary>
/// <remarks>A press acts once: a held key is one press, however many frames it stays down.</remarks>
public sealed class BackKey : MonoBehaviour
{
    protected override void OnApplicationPause(bool paused)
    {
        if (paused && ApplicationController.backButtonStatus == SystemButtonStatus.Game) Messenger.Broadcast(GameEvents.OpenExitForm);
    }

    protected override void Update()
    {
        if (!Input.backButtonDown) return;
        switch (ApplicationController.backButtonStatus)
        {
            case SystemButtonStatus.Game:
                Messenger.Broadcast(GameEvents.OpenExitForm);
                break;
            case SystemButtonStatus.Exit:
                Messenger.Broadcast(GameEvents.CloseExitForm);
                break;
            case SystemButtonStatus.Reload:
                Messenger.Broadcast(GameEvents.CloseReloadForm);
                break;
        }
    }
}
