using Sinkhole.Engine;

namespace Tutorial;

/// <summary>A button that turns the listed tutorials off for good.</summary>
public sealed class Disabler : MonoBehaviour
{
    public MainTutorial.PrefsNames[] prefsNames = [];

    public void Disable()
    {
        foreach (var name in prefsNames) PlayerPrefs.SetInt(MainTutorial.KeyOf(name), MainTutorial.Disabled);
    }
}
