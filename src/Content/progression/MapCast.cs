namespace Sinkhole.Content;

/// <summary>
/// What a map's tasks may count: object kinds, families and colours of the map, each with how many of them the
/// map offers at the least. It is the contract between the tasks and the map's theme: the theme must place at
/// least that many edible objects of each, so every goal the tasks set can be reached.
/// </summary>
public sealed record MapCast(
    Locations location,
    (string name, int atLeast)[] kinds,
    (string name, int atLeast)[] groups,
    (string name, int atLeast)[] colors);
