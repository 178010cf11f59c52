using Sinkhole.Engine;

/// <summary>A button that opens the privacy policy (a remote text) in the browser.</summary>
public sealed class OpenPrivacyPolicyLink : MonoBehaviour
{
    public void OpenLink() => Links.Open(RSController.RSGetFirebaseString(RemoteKeysContainer.pravicyLink));
}
