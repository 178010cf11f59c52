namespace Sinkhole.Engine;

/// <summary>
/// The base of editor-filled data assets: plain objects registered with <see cref="Resources"/> by content and
/// shared, one instance per path, for the whole run.
/// </summary>
public abstract class ScriptableObject
{
    public string name { get; set; } = "";

    public override string ToString() => name;

    public static T CreateInstance<T>() where T : ScriptableObject, new() => new() { name = typeof(T).Name };
}
