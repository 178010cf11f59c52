using Sinkhole.Engine;

/// <summary>The task-reset button: shows the task-reset form.</summary>
public sealed class OpenResetForm : MonoBehaviour
{
    public GameObject? go;

    public void OnClick() => go?.SetActive(true);
}
