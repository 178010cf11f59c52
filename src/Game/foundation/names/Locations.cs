/// <summary>
/// The locations, one map each. A value name is the location's settings key and the last element of its resource
/// paths ("LocationControllers/", "Prices/", "Modes/").
/// </summary>
public enum Locations
{
    Town = 0,
    Farm = 1,
    Military = 2,
    House = 3,
    City = 4,
    Forest = 5,
    Candy = 6,
    Soon = 7,
    Park = 8,
    All = 9,
    Paris = 10,
    Western = 11,
    Winter = 12,
    Castle = 13,
    Goblins = 14,
    Necro = 15,
}
