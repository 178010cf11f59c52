namespace Sinkhole.Engine;

/// <summary>
/// Settings shared by an element and everything under it: an alpha multiplied into every colour, whether its
/// controls take input, and whether its elements receive presses at all (when not, presses pass through them to
/// whatever lies below).
/// </summary>
public sealed class CanvasGroup : Behaviour
{
    private float alphaValue = 1f;

    public float alpha
    {
        get => alphaValue;
        set => alphaValue = Math.Clamp(value, 0f, 1f);
    }

    public bool interactable { get; set; } = true;

    public bool blocksRaycasts { get; set; } = true;

    /// <summary>When set, groups above this one have no say over its elements.</summary>
    public bool ignoreParentGroups { get; set; }

    /// <summary>Whether controls under <paramref name="t"/> take input, as the groups above it decide.</summary>
    internal static bool AllowsInteraction(Transform t)
    {
        for (var x = (Transform?)t; x != null; x = x.parent)
        {
            // Asked for every control every frame: the components are looked through in place.
            var components = x.gameObject.components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is not CanvasGroup { IsAlive: true } g || !g.enabled) continue;
                if (!g.interactable) return false;
                if (g.ignoreParentGroups) return true;
            }
        }
        return true;
    }
}
