using Sinkhole.Engine;

namespace Sinkhole.Content;

/// <summary>Beside a text entry: shows its frame while the entry has the keys, and hides it otherwise.</summary>
public sealed class FocusFrame : MonoBehaviour
{
    public GameObject? frame;

    private InputField? field;

    protected override void Awake() => field = GetComponent<InputField>();

    protected override void LateUpdate()
    {
        if (frame is not { IsAlive: true }) return;
        var focused = field is { IsAlive: true } f && f.isFocused;
        if (frame.activeSelf != focused) frame.SetActive(focused);
    }
}
