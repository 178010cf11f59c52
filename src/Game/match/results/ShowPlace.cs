using Sinkhole.Engine;

/// <summary>
/// The player's place on the result form: the rank by points or by kills in the race modes, the number of holes
/// left in the battle royale. Other modes leave the label as the form was built.
/// </summary>
/// <remarks>
/// Elimination shows the rank by points, as its leaderboard does: kicked as the last place, that is the number of
/// holes left, and alone at the end it is the first; eaten by a rival, the holes still in play would put the player
/// below holes the leaderboard lists under the player.
/// </remarks>
public sealed class ShowPlace : MonoBehaviour
{
    public GameObject? bestGO;

    public GameObject? newGO;

    protected override void OnEnable()
    {
        var mode = ApplicationController.gameController?.modeContainer?.mode ?? GameModes.Classic;
        if (Place(mode) is { } place) ResultText.Write(GetComponent<Label>(), ResultText.Int(place));
    }

    /// <summary>The place the mode shows, from 1; null in the modes without a place.</summary>
    public static int? Place(GameModes mode) => mode switch
    {
        GameModes.Classic or GameModes.Elimination or GameModes.MultiplayerDeathmatch or GameModes.MultiplayerPvp =>
            GameControllerInstance.GetPlayerPlace(LocalInformation.scores) + 1,
        GameModes.DeathMatch => GameControllerInstance.GetPlayerPlace(LocalInformation.enemiesKills) + 1,
        GameModes.BattleRoyale => LocalInformation.enemiesKills.Count,
        _ => null,
    };
}
