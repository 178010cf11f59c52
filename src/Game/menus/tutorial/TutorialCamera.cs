using Sinkhole.Engine;

namespace Tutorial;

/// <summary>Marks the tutorial camera's object: its first child is the overlay every tutorial of the scene shares.</summary>
public sealed class TutorialCamera : MonoBehaviour
{
}
