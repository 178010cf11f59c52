using Sinkhole.Engine;

/// <summary>The button to the game's second social page, and the opener of the social-page reward form.</summary>
public sealed class InstaButtonController : MonoBehaviour
{
    public void ButtonPressed() => SocialLink.Open(RSController.RSGetFirebaseString(RemoteKeysContainer.instaLink));

    public void OpenForm()
    {
        if (ApplicationController.prefabs?.instaForm is not { } template || ApplicationController.uiCanvas is not { IsAlive: true } canvas) return;
        Instantiate(template, canvas.transform).SetActive(true);
    }
}
