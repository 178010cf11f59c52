using Sinkhole.Engine;

/// <summary>The quit form's No: the form goes.</summary>
public sealed class CloseApplicationQuitForm : MonoBehaviour
{
    public GameObject? form;

    public void DoCloseApplicationQuitForm() => form?.SetActive(false);
}
