using Sinkhole.Engine;

/// <summary>A component of the location menu with nothing to do; kept so the menu's layout has it where the game expects it.</summary>
public sealed class LocationsController : MonoBehaviour
{
}
