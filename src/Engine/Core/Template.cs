namespace Sinkhole.Engine;

/// <summary>
/// A named factory for an object hierarchy (what an editor would call a prefab). Instantiating it builds the
/// hierarchy, names the root "&lt;name&gt;(Clone)", then runs Awake and OnEnable in creation order.
/// </summary>
public sealed class Template
{
    private readonly Func<GameObject> build;

    public Template(string name, Func<GameObject> build)
    {
        if (string.IsNullOrEmpty(name)) throw new ArgumentException("a template needs a name", nameof(name));
        this.name = name;
        this.build = build;
    }

    public string name { get; }

    internal GameObject Build() => build();

    public override string ToString() => name;
}
