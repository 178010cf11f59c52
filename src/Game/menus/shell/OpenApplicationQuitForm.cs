using Sinkhole.Engine;

/// <summary>The menu's leave button: shows the quit form.</summary>
public sealed class OpenApplicationQuitForm : MonoBehaviour
{
    public GameObject? form;

    public void DoOpenApplicationQuitForm() => form?.SetActive(true);
}
