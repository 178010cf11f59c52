namespace GameTasks.ObjectTypes;

/// <summary>A family an object is counted by; <see cref="NULL"/> is no family on an object and no constraint in a task.</summary>
public enum ObjectGroup : byte
{
    NULL = 0,
    animals = 1,
    buildings = 2,
    enemies = 3,
    people = 4,
    cars = 5,
    orcs = 6,
    undeads = 7,
}
