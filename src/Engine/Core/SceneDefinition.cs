namespace Sinkhole.Engine;

/// <summary>A scene the game can load: its build index, name, path and the builder that places its objects.</summary>
public sealed class SceneDefinition
{
    public SceneDefinition(int buildIndex, string name, string path, Action build)
    {
        this.buildIndex = buildIndex;
        this.name = name;
        this.path = path;
        this.build = build;
    }

    public int buildIndex { get; }
    public string name { get; }
    public string path { get; }
    public Action build { get; }

    public Scene Info => new(name, buildIndex, path);
}
