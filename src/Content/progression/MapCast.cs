namespace Sinkhole.Content;

/// <summary>
/// What a map's tasks may count: the object kinds, families and colours that are common on the map. Every kind
/// listed must be among the map's edible objects often enough for the goals the tasks set.
/// </summary>
public sealed record MapCast(Locations location, string[] kinds, string[] groups, string[] colors);
