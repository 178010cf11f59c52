using System.Numerics;

namespace Sinkhole.Engine;

/// <summary>
/// Base of everything the engine owns: objects and components. Destruction is deferred to the end of the frame,
/// but <see cref="IsAlive"/> turns false at once, so code always asks it rather than testing for null.
/// </summary>
public abstract class EngineObject
{
    private string objectName = "";

    public virtual string name
    {
        get => objectName;
        set => objectName = value ?? "";
    }

    /// <summary>False from the moment Destroy is called on this object (or an owner of it).</summary>
    public bool IsAlive => !destroyRequested;

    internal bool destroyRequested;

    public override string ToString() => name;

    public static void Destroy(EngineObject? target) => Runtime.Current.RequestDestroy(target, 0f);

    /// <summary>Destroys after a delay in game seconds.</summary>
    public static void Destroy(EngineObject? target, float delay) => Runtime.Current.RequestDestroy(target, delay);

    /// <summary>Keeps a root object (and its children) alive across scene loads.</summary>
    public static void DontDestroyOnLoad(EngineObject target) => Runtime.Current.KeepAcrossLoads(target);

    public static GameObject Instantiate(Template template, Transform? parent = null) =>
        Instantiation.FromTemplate(template, parent);

    public static GameObject Instantiate(Template template, Vector3 position, Quaternion rotation, Transform? parent = null)
    {
        var made = Instantiation.FromTemplate(template, parent, (position, rotation));
        return made;
    }

    public static GameObject Instantiate(GameObject original, Transform? parent = null) =>
        Instantiation.Clone(original, parent, null);

    public static GameObject Instantiate(GameObject original, Vector3 position, Quaternion rotation, Transform? parent = null) =>
        Instantiation.Clone(original, parent, (position, rotation));

    public static T Instantiate<T>(T original, Transform? parent = null) where T : Component
    {
        var copy = Instantiation.Clone(original.gameObject, parent, null);
        return Instantiation.Counterpart(original, copy);
    }

    public static T? FindObjectOfType<T>(bool includeInactive = false) where T : class =>
        Runtime.Current.FindObjectsOfType<T>(includeInactive).FirstOrDefault();

    public static List<T> FindObjectsOfType<T>(bool includeInactive = false) where T : class =>
        Runtime.Current.FindObjectsOfType<T>(includeInactive).ToList();
}
