using System.Numerics;
using Sinkhole.Engine;

namespace Sinkhole.Content;

/// <summary>A label that pops (a short punch of its scale, on real time) whenever its text changes: a countdown's beat.</summary>
public sealed class PopOnChange : MonoBehaviour
{
    public float strength = 0.35f;

    public float duration = 0.35f;

    private string last = "";

    private Label? label;

    protected override void Awake() => label = GetComponent<Label>();

    protected override void LateUpdate()
    {
        if (label == null || label.text == last) return;
        last = label.text;
        if (last.Length == 0) return;
        Tweens.Complete(transform);
        transform.localScale = Vector3.One;
        transform.TweenPunchScale(new Vector3(strength, strength, 0f), duration, 4).SetRealTime();
    }
}
