using Sinkhole.Engine;

/// <summary>The quit form's Yes: leaves the game through the engine's quit, which saves the store and runs the quit callbacks.</summary>
public sealed class ApplicationClose : MonoBehaviour
{
    public void DoCloseApplication()
    {
        PlayerPrefs.Save();
        Application.Quit();
    }
}
