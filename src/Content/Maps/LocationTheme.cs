using Sinkhole.Engine;

namespace Sinkhole.Content;

/// <summary>A location's look and cast: ground colours, what each block of the map is, and its kinds of objects.</summary>
public sealed record LocationTheme(
    string name,
    Color grass,
    Color road,
    Color yard,
    Color field,
    Color fieldStripe,
    PropArea[] blockPlan,
    PropSpec[] props)
{
    public IEnumerable<PropSpec> In(PropArea area) => props.Where(p => p.area == area && p.weight > 0);

    public PropSpec Named(string model) => props.First(p => p.model == model);
}
