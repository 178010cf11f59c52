using Sinkhole.Engine;

namespace Sinkhole.Game.Tests.Foundation.Startup;

/// <summary>A map scene that only does what the start-up and the fader rely on: it marks the first game played and says it is set up.</summary>
internal sealed class StandInMatch : MonoBehaviour
{
    public const string Name = "Farm";

    public static SceneDefinition Definition(int buildIndex) =>
        new(buildIndex, Name, "Scenes/Locations/" + Name, () => new GameObject("Match").AddComponent<StandInMatch>());

    protected override void Start()
    {
        PlayerPrefs.SetInt(PlayerPrefsController.IsNotFirstGame, 1);
        Messenger.Broadcast(GameEvents.UnFade);
    }
}
