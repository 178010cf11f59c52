using Sinkhole.Engine;

namespace Sinkhole.Content;

/// <summary>
/// The floating "+N" of the match, registered under "Prefabs/" + the prefabs field it fills. The head-up display
/// and the forms have templates of their own (<see cref="HudTemplates"/>, <see cref="ResultFormTemplates"/>).
/// </summary>
public static class MatchDisplayTemplates
{
    public static void Register()
    {
        Add(nameof(PrefabsContainer.scoreAddExample), ScoreAdd);
    }

    private static void Add(string field, Func<GameObject> build) =>
        Resources.Register(FoundationAssets.PrefabsFolder + field, () => new Template(field, build));

    /// <summary>A world object whose first child is the "+N" label.</summary>
    private static GameObject ScoreAdd()
    {
        var root = new GameObject("ScoreAdd");
        var text = new GameObject("Text");
        text.transform.SetParent(root.transform, false);
        text.AddComponent<WorldLabel>().color = Color.white;
        root.AddComponent<ScoreAddLabel>();
        root.SetActive(false);
        return root;
    }
}
