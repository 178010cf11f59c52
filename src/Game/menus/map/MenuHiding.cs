using Sinkhole.Engine;

/// <summary>
/// The menu objects put out of the way while the pregame form is open: they are neither drawn nor pressed, and
/// come back as they were (an object hidden before stays hidden).
/// </summary>
public static class MenuHiding
{
    private static readonly HashSet<GameObject> away = new();

    public static bool IsAway(GameObject target) => away.Contains(target);

    public static void PushAway(IEnumerable<GameObject> targets)
    {
        // Play leaves the menu with its objects away; held here they would keep every left menu scene alive.
        away.RemoveWhere(o => !o.IsAlive);
        foreach (var target in targets)
        {
            if (target == null || !target.activeSelf || !away.Add(target)) continue;
            target.SetActive(false);
        }
    }

    public static void BringBack(IEnumerable<GameObject> targets)
    {
        foreach (var target in targets)
        {
            if (target == null || !away.Remove(target)) continue;
            target.SetActive(true);
        }
    }

    public static void Reset() => away.Clear();
}
