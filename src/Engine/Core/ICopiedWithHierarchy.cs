namespace Sinkhole.Engine;

/// <summary>
/// A field value that a copied hierarchy must not share with the original (a control's handler list): cloning
/// asks it for its own copy, given a way to find the copy of any object of the original hierarchy.
/// </summary>
internal interface ICopiedWithHierarchy
{
    object CopyFor(Func<object, object?> counterpart);
}
