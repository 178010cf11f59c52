/*
 * Measures the bytes allocated while a RectTransform is changed repeatedly, and checks that its
 * edges and size keep their meaning. Changes names the operations, xUnit runs the allocation test
 * once for each name, and Change maps the name to the member it exercises.
 */
using System.Numerics;
using Sinkhole.Engine;

namespace Sinkhole.Engine.Tests.UI;

/// <summary>The UI moves and resizes some elements every frame: changing a rectangle must not make garbage.</summary>
public sealed class RectTransformAllocationTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// A name added here needs a matching case in Change, which has no default and does nothing for
    /// a name it does not know.
    /// </summary>
    public static TheoryData<string> Changes => new() { "anchorMin", "anchorMax", "pivot", "anchoredPosition", "sizeDelta", "offsetMin", "offsetMax", "SetSizeWithCurrentAnchors", "Stretch" };

    private static void Change(RectTransform rt, string change, float amount)
    {
        // The amount runs up to 999, so dividing by 1000 keeps anchors and pivot between 0 and 1.
        // Changing it on each pass gives most setters a new value, so a shortcut for equal values
        // cannot hide an allocation.
        var v = new Vector2(amount, amount * 0.5f);
        switch (change)
        {
            case "anchorMin": rt.anchorMin = v / 1000f; break;
            case "anchorMax": rt.anchorMax = Vector2.One - v / 1000f; break;
            case "pivot": rt.pivot = v / 1000f; break;
            case "anchoredPosition": rt.anchoredPosition = v; break;
            case "sizeDelta": rt.sizeDelta = v; break;
            case "offsetMin": rt.offsetMin = v; break;
            case "offsetMax": rt.offsetMax = v; break;
            case "SetSizeWithCurrentAnchors": rt.SetSizeWithCurrentAnchors(RectTransform.Axis.Horizontal, amount); break;
            case "Stretch": rt.Stretch(); break;
        }
    }

    [Theory]
    [MemberData(nameof(Changes))]
    public void Changing_a_rectangle_allocates_nothing(string change)
    {
        var canvas = Canvas.Create();
        var rt = UiFixture.Centered("moving", canvas.transform, new Vector2(10, 20), new Vector2(200, 80));
        host.Frame();
        // A warm-up, so that one-time allocations on first use fall outside the measurement.
        for (var i = 0; i < 200; i++) Change(rt, change, i);

        // The counter covers the current thread only, and no frame runs between the two readings,
        // so layout and painting are not part of the result.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 1000; i++) Change(rt, change, i);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
    }

    [Fact]
    public void Setting_one_edge_keeps_the_other_and_a_size_holds_whatever_the_anchors_span()
    {
        var canvas = Canvas.Create();
        var rt = UiFixture.Centered("moving", canvas.transform, Vector2.Zero, new Vector2(200, 80));
        // The upper right edge starts at (100, 40), half the size. Moving the lower left edge must
        // leave it there, so position and size both have to change.
        var far = rt.offsetMax;
        rt.offsetMin = new Vector2(-50, -10);
        Assert.Equal(new Vector2(-50, -10), rt.offsetMin);
        Assert.Equal(far, rt.offsetMax);

        rt.Stretch();
        // After Stretch the anchors span the parent, so the stored size is relative to the
        // parent's width. The method must allow for that to give a real width of 300.
        rt.SetSizeWithCurrentAnchors(RectTransform.Axis.Horizontal, 300);
        Assert.Equal(300, rt.rect.width, 1e-3f);
        Assert.Equal(Vector2.Zero, rt.anchoredPosition);
    }
}
