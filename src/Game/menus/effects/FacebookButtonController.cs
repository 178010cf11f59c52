using Sinkhole.Engine;

/// <summary>The button to the game's first social page: shown only when the remote settings turn it on.</summary>
public sealed class FacebookButtonController : MonoBehaviour
{
    protected override void Awake()
    {
        if (!RSController.RSGetFirebaseBool(RemoteKeysContainer.isFacebookButton)) gameObject.SetActive(false);
    }

    public void ButtonPressed() => SocialLink.Open(RSController.RSGetFirebaseString(RemoteKeysContainer.facebookLink));
}
