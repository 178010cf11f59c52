using Tutorial;

namespace Sinkhole.Window.Tests;

/// <summary>
/// A player who has been through the tutorial: the tests that are not about it start this way, so its overlay is never
/// in the way of what they press or look at.
/// </summary>
public static class TutorialDone
{
    public static readonly string[] Keys = Enum.GetNames<MainTutorial.PrefsNames>();

    /// <summary>Writes every tutorial as done into the data folder's settings before a launch; returns the folder.</summary>
    public static string In(string data) => SavedSettings.AddInts(data, Keys.Select(k => (k, MainTutorial.Done)));

    /// <summary>The same for a game run in the test's own process, once its host (and settings store) exists.</summary>
    public static void Mark() => MainTutorial.WriteAllDone();
}
