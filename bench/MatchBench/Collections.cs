namespace Sinkhole.Bench;

/// <summary>Collections of each generation on their own (the runtime counts a gen2 collection as a gen1 and a gen0 one too).</summary>
internal static class Collections
{
    public static (int gen0, int gen1, int gen2) Now() => (GC.CollectionCount(0), GC.CollectionCount(1), GC.CollectionCount(2));

    public static (int gen0, int gen1, int gen2) Since((int gen0, int gen1, int gen2) start)
    {
        var (c0, c1, c2) = Now();
        var gen2 = c2 - start.gen2;
        var gen1 = c1 - start.gen1 - gen2;
        var gen0 = c0 - start.gen0 - gen1 - gen2;
        return (gen0, gen1, gen2);
    }
}
