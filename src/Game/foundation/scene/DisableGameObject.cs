using Sinkhole.Engine;

/// <summary>A button's way to hide an object.</summary>
public sealed class DisableGameObject : MonoBehaviour
{
    public GameObject? go;

    public void OnClick() => go?.SetActive(false);
}
