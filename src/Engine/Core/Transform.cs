using System.Numerics;

namespace Sinkhole.Engine;

/// <summary>
/// Position, rotation and scale of an object, local to its parent, and the parent-child tree. Children keep their
/// sibling order. World values are derived from the parent chain.
/// </summary>
public partial class Transform : Component
{
    private Vector3 localPositionValue;
    private Quaternion localRotationValue = Quaternion.Identity;
    private Vector3 localScaleValue = Vector3.One;
    private Transform? parentTransform;
    internal readonly List<Transform> children = new();

    /// <summary>
    /// Rises (from one counter shared by every transform) whenever this transform's local pose or parent changes,
    /// so physics can tell in a few reads whether an object moved without comparing poses.
    /// </summary>
    internal long changeStamp;
    private static long stampCounter;
    private Matrix4x4 worldMatrix;
    private long worldStamp = -1;

    private void Touch()
    {
        changeStamp = Interlocked.Increment(ref stampCounter);
        if (physicsWatch > 0) NoteMovedForPhysics();
    }

    /// <summary>The stamp of the latest change to any transform: while it stands still, nothing has moved.</summary>
    internal static long latestStamp => Interlocked.Read(ref stampCounter);

    /// <summary>The latest change stamp of this transform and its parents: it rises when the world pose may have changed.</summary>
    internal long WorldChangeStamp()
    {
        var stamp = changeStamp;
        for (var t = parentTransform; t != null; t = t.parentTransform)
            if (t.changeStamp > stamp) stamp = t.changeStamp;
        return stamp;
    }

    public Transform? parent
    {
        get => parentTransform;
        set => SetParent(value, true);
    }

    public Transform root
    {
        get
        {
            var t = this;
            while (t.parentTransform != null) t = t.parentTransform;
            return t;
        }
    }

    public int childCount => children.Count;

    public Vector3 localPosition
    {
        get => localPositionValue;
        set { localPositionValue = value; Touch(); }
    }

    public Quaternion localRotation
    {
        get => localRotationValue;
        set { localRotationValue = Quaternion.Normalize(value); Touch(); }
    }

    public Vector3 localScale
    {
        get => localScaleValue;
        set { localScaleValue = value; Touch(); }
    }

    public Vector3 localEulerAngles
    {
        get => EulerAngles.FromQuaternion(localRotationValue);
        set => localRotation = EulerAngles.ToQuaternion(value);
    }

    public Vector3 eulerAngles
    {
        get => EulerAngles.FromQuaternion(rotation);
        set => rotation = EulerAngles.ToQuaternion(value);
    }

    public Matrix4x4 localToWorldMatrix
    {
        get
        {
            // World poses are read far more often than they change: the matrix is kept until this transform or
            // one above it changes (every change takes a new, higher stamp, so a kept stamp can never come back).
            var stamp = WorldChangeStamp();
            if (stamp == worldStamp) return worldMatrix;
            var local = Matrix4x4.CreateScale(localScaleValue) * Matrix4x4.CreateFromQuaternion(localRotationValue) *
                        Matrix4x4.CreateTranslation(localPositionValue);
            worldMatrix = parentTransform == null ? local : local * parentTransform.localToWorldMatrix;
            worldStamp = stamp;
            return worldMatrix;
        }
    }

    public Matrix4x4 worldToLocalMatrix => Matrix4x4.Invert(localToWorldMatrix, out var inverse) ? inverse : Matrix4x4.Identity;

    public Vector3 position
    {
        get => parentTransform == null ? localPositionValue : parentTransform.TransformPoint(localPositionValue);
        set
        {
            localPositionValue = parentTransform == null ? value : parentTransform.InverseTransformPoint(value);
            Touch();
        }
    }

    public Quaternion rotation
    {
        get => parentTransform == null ? localRotationValue : Quaternion.Normalize(parentTransform.rotation * localRotationValue);
        set => localRotation = parentTransform == null ? value : Quaternion.Inverse(parentTransform.rotation) * value;
    }

    /// <summary>The world scale, ignoring any skew from rotated, unevenly scaled parents.</summary>
    public Vector3 lossyScale => parentTransform == null ? localScaleValue : parentTransform.lossyScale * localScaleValue;

    public Vector3 forward
    {
        get => Vector3.Transform(Vector3.UnitZ, rotation);
        set => rotation = LookRotation(value, Vector3.UnitY);
    }

    public Vector3 right => Vector3.Transform(Vector3.UnitX, rotation);

    public Vector3 up => Vector3.Transform(Vector3.UnitY, rotation);

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, localToWorldMatrix);

    public Vector3 InverseTransformPoint(Vector3 world) => Vector3.Transform(world, worldToLocalMatrix);

    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, rotation);

    public Vector3 InverseTransformDirection(Vector3 world) => Vector3.Transform(world, Quaternion.Inverse(rotation));

    public void Translate(Vector3 delta, bool inWorldSpace = false) =>
        position += inWorldSpace ? delta : TransformDirection(delta);

    /// <summary>Rotates by Euler angles in degrees about the object's own axes (or the world's).</summary>
    public void Rotate(Vector3 eulerDegrees, bool inWorldSpace = false)
    {
        var q = EulerAngles.ToQuaternion(eulerDegrees);
        if (inWorldSpace) rotation = q * rotation;
        else localRotation = localRotationValue * q;
    }

    public void Rotate(Vector3 axis, float degrees, bool inWorldSpace = false)
    {
        var q = Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), degrees * MathF.PI / 180f);
        if (inWorldSpace) rotation = q * rotation;
        else localRotation = localRotationValue * q;
    }

    public void LookAt(Vector3 worldTarget) => LookAt(worldTarget, Vector3.UnitY);

    public void LookAt(Vector3 worldTarget, Vector3 worldUp)
    {
        var direction = worldTarget - position;
        if (direction.LengthSquared() < 1e-12f) return;
        rotation = LookRotation(direction, worldUp);
    }

    public void LookAt(Transform target) => LookAt(target.position);

    /// <summary>The rotation whose forward (+Z) points along <paramref name="forwardDirection"/>.</summary>
    public static Quaternion LookRotation(Vector3 forwardDirection, Vector3 upDirection)
    {
        var f = Vector3.Normalize(forwardDirection);
        var r = Vector3.Cross(upDirection, f);
        if (r.LengthSquared() < 1e-10f) r = Vector3.Cross(Vector3.UnitZ, f);
        if (r.LengthSquared() < 1e-10f) r = Vector3.UnitX;
        r = Vector3.Normalize(r);
        var u = Vector3.Cross(f, r);
        var m = new Matrix4x4(r.X, r.Y, r.Z, 0, u.X, u.Y, u.Z, 0, f.X, f.Y, f.Z, 0, 0, 0, 0, 1);
        return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(m));
    }

    public void SetPositionAndRotation(Vector3 worldPosition, Quaternion worldRotation)
    {
        rotation = worldRotation;
        position = worldPosition;
    }

    /// <summary>
    /// Moves this transform under <paramref name="newParent"/> (null: to the scene root), keeping its world pose
    /// when <paramref name="worldPositionStays"/> is true and its local values otherwise.
    /// </summary>
    public void SetParent(Transform? newParent, bool worldPositionStays = true)
    {
        if (newParent == parentTransform) return;
        for (var t = newParent; t != null; t = t.parentTransform)
            if (t == this) throw new InvalidOperationException($"'{name}' cannot become a child of its own descendant");

        var worldPos = position;
        var worldRot = rotation;
        var worldScale = lossyScale;

        var runtime = Runtime.Current;
        if (parentTransform != null) parentTransform.children.Remove(this);
        else runtime.RemoveRoot(gameObject);

        var watch = physicsWatch;
        if (watch > 0) parentTransform?.AddPhysicsWatch(-watch);
        parentTransform = newParent;
        if (watch > 0) newParent?.AddPhysicsWatch(watch);
        Touch();
        if (newParent != null)
        {
            newParent.children.Add(this);
            gameObject.sceneHandle = newParent.gameObject.sceneHandle;
        }
        else runtime.AddRoot(gameObject);

        if (worldPositionStays)
        {
            rotation = worldRot;
            position = worldPos;
            var parentScale = newParent?.lossyScale ?? Vector3.One;
            localScaleValue = new Vector3(
                SafeDivide(worldScale.X, parentScale.X), SafeDivide(worldScale.Y, parentScale.Y), SafeDivide(worldScale.Z, parentScale.Z));
            Touch();
        }
        runtime.RefreshActive(gameObject);
    }

    public Transform GetChild(int index)
    {
        if (index < 0 || index >= children.Count)
            throw new ArgumentOutOfRangeException(nameof(index), $"'{name}' has {children.Count} children, not {index + 1}");
        return children[index];
    }

    /// <summary>Finds a descendant by name or by a path of names separated by '/'.</summary>
    public Transform? Find(string path)
    {
        var current = this;
        foreach (var part in path.Split('/'))
        {
            Transform? next = null;
            foreach (var child in current.children)
                if (child.name == part && child.IsAlive) { next = child; break; }
            if (next == null) return null;
            current = next;
        }
        return current;
    }

    public bool IsChildOf(Transform other)
    {
        for (var t = this; t != null; t = t.parentTransform)
            if (t == other) return true;
        return false;
    }

    public IEnumerable<Transform> Children() => children.ToArray();

    public int GetSiblingIndex() =>
        parentTransform != null ? parentTransform.children.IndexOf(this) : Runtime.Current.RootIndex(gameObject);

    public void SetSiblingIndex(int index)
    {
        if (parentTransform == null)
        {
            Runtime.Current.MoveRoot(gameObject, index);
            return;
        }
        var list = parentTransform.children;
        list.Remove(this);
        list.Insert(Math.Clamp(index, 0, list.Count), this);
    }

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    public void DetachChildren()
    {
        foreach (var child in children.ToArray()) child.SetParent(null, true);
    }

    internal virtual void CopyPoseFrom(Transform source)
    {
        localPositionValue = source.localPositionValue;
        localRotationValue = source.localRotationValue;
        localScaleValue = source.localScaleValue;
        Touch();
    }

    private static float SafeDivide(float a, float b) => MathF.Abs(b) < 1e-12f ? a : a / b;
}
