using Sinkhole.Engine;

/// <summary>
/// A development aid of the debug console: F12 writes a screenshot into the data folder, under a random number.
/// F12 rather than a letter key, which would steer the hole.
/// </summary>
public sealed class TakeScreeenshot : MonoBehaviour
{
    public const KeyCode Key = KeyCode.F12;

    protected override void Update()
    {
        if (!Input.GetKeyDown(Key)) return;
        var path = Path.Combine(Application.persistentDataPath, "screenshot" + RandomSource.Range(0, 9999999) + ".png");
        Log.Info("Screenshot asked for: " + path);
        ScreenCapture.CaptureScreenshot(path);
    }
}
