using System.Numerics;

namespace Tutorial;

/// <summary>Where a stage puts the highlight or the arrow: a local position, then anchors and offsets on the overlay.</summary>
public readonly record struct TutorialRect(Vector3 position, Vector2 anchorsMin, Vector2 anchorsMax, Vector2 offsetMin, Vector2 offsetMax)
{
    /// <summary>A rectangle of <paramref name="size"/> canvas units whose centre stands at <paramref name="centre"/> from the screen's middle.</summary>
    public static TutorialRect Centred(Vector2 centre, Vector2 size) =>
        new(Vector3.Zero, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), centre - size / 2f, centre + size / 2f);
}
