namespace Sinkhole.Engine;

public partial class Transform
{
    /// <summary>
    /// How many transforms at or below this one carry a collider or rigid body that is in the physics world. A
    /// change to a watched transform is noted for physics, so a step brings only the moved bodies in line instead
    /// of looking at every body in the map.
    /// </summary>
    internal int physicsWatch;

    private bool movedForPhysics;

    /// <summary>Watched transforms changed since physics last took them, in the order they first changed.</summary>
    internal static readonly List<Transform> movedForPhysicsList = new();

    internal void AddPhysicsWatch(int count)
    {
        for (var t = this; t != null; t = t.parentTransform) t.physicsWatch += count;
    }

    private void NoteMovedForPhysics()
    {
        if (movedForPhysics) return;
        movedForPhysics = true;
        movedForPhysicsList.Add(this);
    }

    /// <summary>Takes the transform off the moved list (physics has looked at it).</summary>
    internal void ClearMovedForPhysics() => movedForPhysics = false;

    /// <summary>Forgets every noted change: a new physics world starts from the transforms as they are.</summary>
    internal static void ForgetMovedForPhysics()
    {
        foreach (var t in movedForPhysicsList) t.movedForPhysics = false;
        movedForPhysicsList.Clear();
    }
}
