/*
 * Describes a scene to scripts by value, and to the engine by a handle that objects carry.
 */
namespace Sinkhole.Engine;

/// <summary>What a script can know of a loaded scene.</summary>
public readonly record struct Scene(string name, int buildIndex, string path)
{
    public bool IsValid => buildIndex >= 0 || name.Length > 0;
}

internal sealed class SceneHandle
{
    public SceneHandle(Scene info) => Info = info;

    public Scene Info { get; }

    public static readonly SceneHandle Untitled = new(new Scene("", -1, ""));

    /// <summary>
    /// PerformLoad compares handles by reference, so only roots carrying this very instance outlive
    /// a load.
    /// </summary>
    public static readonly SceneHandle Kept = new(new Scene("DontDestroyOnLoad", -1, ""));
}
