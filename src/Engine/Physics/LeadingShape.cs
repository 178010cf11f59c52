using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Sinkhole.Engine;

/// <summary>
/// The shape of a body that only its transform moves (a fixed collider or a trigger). The physics tree keeps such a
/// shape at exactly its box, so every small move would take it out of the tree and put it back, searching again
/// for everything its box meets. While the tree takes it in, this shape's box reaches ahead along its move and a
/// little around it; later moves that stay inside that box leave the tree alone. Collisions, overlaps and rays
/// still meet the shape itself.
/// </summary>
internal sealed class LeadingShape : TransformedShape
{
    private readonly bool plain;
    private JVector lead;
    private float margin;
    private bool stretched;

    /// <param name="plain">No offset and no turn: rays go straight to the original shape's own exact test.</param>
    public LeadingShape(ColliderShape owner, RigidBodyShape shape, JVector offset, JMatrix rotation, bool plain)
        : base(shape, offset, rotation)
    {
        this.owner = owner;
        this.plain = plain;
    }

    /// <summary>The registered collider this shape is built for (found without asking its body).</summary>
    public readonly ColliderShape owner;

    /// <summary>The box the tree takes in next reaches <paramref name="ahead"/> further and <paramref name="around"/> on every side.</summary>
    public void Stretch(JVector ahead, float around)
    {
        lead = ahead;
        margin = around;
        stretched = true;
    }

    /// <summary>Back to the shape's own box.</summary>
    public void Unstretch()
    {
        stretched = false;
        UpdateWorldBoundingBox(0f);
    }

    public override void CalculateBoundingBox(in JQuaternion orientation, in JVector position, out JBoundingBox box)
    {
        base.CalculateBoundingBox(orientation, position, out box);
        if (!stretched) return;
        var min = box.Min - new JVector(margin, margin, margin);
        var max = box.Max + new JVector(margin, margin, margin);
        if (lead.X < 0f) min.X += lead.X; else max.X += lead.X;
        if (lead.Y < 0f) min.Y += lead.Y; else max.Y += lead.Y;
        if (lead.Z < 0f) min.Z += lead.Z; else max.Z += lead.Z;
        box = new JBoundingBox(min, max);
    }

    public override bool LocalRayCast(in JVector origin, in JVector direction, out JVector normal, out float lambda) =>
        plain
            ? OriginalShape.LocalRayCast(origin, direction, out normal, out lambda)
            : base.LocalRayCast(origin, direction, out normal, out lambda);

}
