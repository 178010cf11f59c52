using Sinkhole.Engine;

/// <summary>
/// Screens of about 4:3 lay the canvas out by a match of their own (<see cref="specialValue"/>); every other shape
/// uses the even match of 0.5.
/// </summary>
public sealed class SetCanvasScalerMatch : MonoBehaviour
{
    public float specialValue;

    protected override void Awake()
    {
        var scaler = GetComponent<CanvasScaler>();
        if (scaler == null) return;
        var camera = Camera.main;
        var aspect = camera != null ? camera.aspect : (Screen.height == 0 ? 1f : (float)Screen.width / Screen.height);
        scaler.matchWidthOrHeight = aspect > 1.3f && aspect < 1.4f ? specialValue : 0.5f;
    }
}
