/*
 * Interpolates a value between two ends fixed in Startup, using delegates for the arithmetic so
 * that one class serves numbers, vectors, colours and rotations.
 */
namespace Sinkhole.Engine;

/// <summary>A tween of any value that can be interpolated: read at start-up, written every frame.</summary>
internal sealed class ValueTween<T> : Tween
{
    private readonly Func<T> getter;
    private readonly Action<T> setter;
    private readonly Func<T, T, float, T> lerp;
    /// <summary>
    /// Null for types without a sum, such as the rotations from Tweens.To; relative ends and
    /// shifted loops are then ignored.
    /// </summary>
    private readonly Func<T, T, T>? add;
    private readonly Func<T, T, T>? subtract;
    private T endValue;
    private T startValue = default!;

    public ValueTween(Func<T> getter, Action<T> setter, T end, float duration, Func<T, T, float, T> lerp,
        Func<T, T, T>? add = null, Func<T, T, T>? subtract = null) : base(duration)
    {
        this.getter = getter;
        this.setter = setter;
        this.lerp = lerp;
        this.add = add;
        this.subtract = subtract;
        endValue = end;
    }

    protected override void Startup()
    {
        var current = getter();
        // Resolved before the swap below: current 10 and a relative end of 5 give 15, so From
        // plays 15 to 10. Running this twice would add the change again.
        if (isRelative && add != null) endValue = add(current, endValue);
        if (isFrom)
        {
            startValue = endValue;
            endValue = current;
            setter(startValue);
        }
        else startValue = current;
    }

    protected override void Apply(float t, int loop)
    {
        if (loop > 0 && add != null && subtract != null)
        {
            var change = subtract(endValue, startValue);
            var from = startValue;
            // Shifts the start by one whole change per loop: 0 to 10 at loop 2, t = 0.5 runs from
            // 20 to 30 and writes 25.
            for (var i = 0; i < loop; i++) from = add(from, change);
            setter(lerp(from, add(from, change), t));
            return;
        }
        setter(lerp(startValue, endValue, t));
    }
}
