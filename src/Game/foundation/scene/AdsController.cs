/// <summary>The run's advertising holder: one object kept for the whole run, with nothing of its own yet.</summary>
public sealed class AdsController : GlobalSingletonBehaviour<AdsController>
{
}
