namespace Sinkhole.Engine;

/// <summary>
/// One list per component type that the component lookups gather into before making their answer's array, so a
/// lookup allocates that array and nothing else. A lookup that runs inside another of the same type gets a list
/// of its own.
/// </summary>
internal static class ComponentScratch<T> where T : class
{
    [ThreadStatic] private static List<T>? free;

    public static List<T> Take()
    {
        var list = free ?? new List<T>();
        free = null;
        return list;
    }

    /// <summary>The gathered components as an array; the list goes back for the next lookup.</summary>
    public static T[] Give(List<T> list)
    {
        var answer = list.Count == 0 ? Array.Empty<T>() : list.ToArray();
        list.Clear();
        free = list;
        return answer;
    }
}
