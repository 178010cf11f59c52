using Sinkhole.Engine;

/// <summary>
/// What a card template holds, without putting the card in play: each template is built once per run under a hidden,
/// inactive holder that lives across scene loads, so its components can be read but never wake, draw or update.
/// </summary>
public static class CardTemplates
{
    private const string HolderName = "_cardTemplates";

    private static Runtime? run;
    private static GameObject? holder;
    private static readonly Dictionary<Template, GameObject> built = new();

    /// <summary>The template's component of type <typeparamref name="T"/> on its root, or null when it has none.</summary>
    public static T? Peek<T>(Template template) where T : Component => Built(template).GetComponent<T>();

    private static GameObject Built(Template template)
    {
        EnsureRun();
        if (built.TryGetValue(template, out var go) && go.IsAlive) return go;
        go = EngineObject.Instantiate(template, Holder().transform);
        built[template] = go;
        return go;
    }

    private static GameObject Holder()
    {
        if (holder is { IsAlive: true }) return holder;
        holder = new GameObject(HolderName);
        holder.SetActive(false);
        EngineObject.DontDestroyOnLoad(holder);
        return holder;
    }

    private static void EnsureRun()
    {
        var current = Runtime.HasCurrent ? Runtime.Current : null;
        if (ReferenceEquals(current, run)) return;
        run = current;
        holder = null;
        built.Clear();
    }
}
