using Sinkhole.Engine;

/// <summary>The in-match button that gives the match up: pressing it ends the match as a loss.</summary>
public sealed class GameOverButton : MonoBehaviour
{
    public void OnPress() => Messenger.Broadcast(GameEvents.GameOver);
}
