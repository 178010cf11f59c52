using Sinkhole.Engine;

/// <summary>
/// The player's place on the result form: the rank by points or by kills in the race modes, the number of holes
/// left where holes leave the match. Other modes leave the label as the form was built.
/// </summary>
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
        GameModes.Classic or GameModes.MultiplayerDeathmatch or GameModes.MultiplayerPvp =>
            GameControllerInstance.GetPlayerPlace(LocalInformation.scores) + 1,
        GameModes.DeathMatch => GameControllerInstance.GetPlayerPlace(LocalInformation.enemiesKills) + 1,
        GameModes.BattleRoyale => LocalInformation.enemiesKills.Count,
        GameModes.Elimination => LocalInformation.scores.Count,
        _ => null,
    };
}
