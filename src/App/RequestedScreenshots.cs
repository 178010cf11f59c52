using Sinkhole.Engine;

namespace Sinkhole.App;

/// <summary>
/// Screenshots a test asks for while the game runs: a file NAME.request dropped into the folder is answered with
/// NAME.png of the next frame drawn, and the request is removed. The folder is looked at ten times a real second.
/// </summary>
public static class RequestedScreenshots
{
    public const string RequestExtension = ".request";
    private const float Every = 0.1f;

    public static void Install(string folder)
    {
        var full = Path.GetFullPath(folder);
        Directory.CreateDirectory(full);
        SceneManager.sceneLoaded += (_, _) => new GameObject("RequestedScreenshots").AddComponent<Watcher>().folder = full;
    }

    private sealed class Watcher : MonoBehaviour
    {
        public string folder = "";
        private float next;

        protected override void Update()
        {
            if (Time.unscaledTime < next) return;
            next = Time.unscaledTime + Every;
            foreach (var request in Directory.GetFiles(folder, "*" + RequestExtension))
            {
                ScreenCapture.CaptureScreenshot(Path.ChangeExtension(request, ".png"));
                File.Delete(request);
            }
        }
    }
}
