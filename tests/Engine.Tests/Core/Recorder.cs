/*
 * Records lifecycle callbacks as "label.Callback" strings in one static list, so a test can
 * compare the order of calls across objects.
 */
using Sinkhole.Engine;

namespace Sinkhole.Engine.Tests;

/// <summary>A behaviour that writes each callback it gets into a shared journal.</summary>
public sealed class Recorder : MonoBehaviour
{
    public static readonly List<string> Journal = new();

    public string label = "";

    protected internal override void Awake() => Journal.Add($"{label}.Awake");
    protected internal override void OnEnable() => Journal.Add($"{label}.OnEnable");
    protected internal override void Start() => Journal.Add($"{label}.Start");
    protected internal override void Update() => Journal.Add($"{label}.Update");
    protected internal override void OnDisable() => Journal.Add($"{label}.OnDisable");
    protected internal override void OnDestroy() => Journal.Add($"{label}.OnDestroy");

    public static Recorder On(string label, Transform? parent = null)
    {
        var go = new GameObject(label);
        if (parent != null) go.transform.SetParent(parent, false);
        var r = go.AddComponent<Recorder>();
        // The label is set only after AddComponent returns, so an Awake entry carries it only when
        // the callback runs later, as the load order test expects of objects built by a scene.
        r.label = label;
        return r;
    }
}
