using Sinkhole.Engine;

/// <summary>
/// A horizontal row that another platform lays out its own way; on this one it is the plain horizontal layout. The
/// engine's layout groups cannot be extended, so the row is laid out by the <see cref="HorizontalLayoutGroup"/> on
/// the same object, added when the object has none.
/// </summary>
public sealed class IOS_CustomHorLayGroup : MonoBehaviour
{
    /// <summary>The layout that places the row's children.</summary>
    public HorizontalLayoutGroup group => GetComponent<HorizontalLayoutGroup>() ?? gameObject.AddComponent<HorizontalLayoutGroup>();

    protected override void Awake() => _ = group;
}
