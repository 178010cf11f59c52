namespace GameTasks.ObjectTypes;

/// <summary>A colour an object is counted by; <see cref="NULL"/> is no colour on an object and no constraint in a task.</summary>
public enum ObjectColor : byte
{
    NULL = 0,
    white = 1,
    black = 2,
    gray = 3,
    red = 4,
    green = 5,
    blue = 6,
    yellow = 7,
    brown = 8,
    pink = 9,
}
