/*
 * Copies the player's entry in the match's score table into this object's label on enable.
 */
using Sinkhole.Engine;

/// <summary>The player's points on the result form.</summary>
public sealed class ShowPoints : MonoBehaviour
{
    public GameObject? bestGO;

    public GameObject? newGO;

    protected override void OnEnable()
    {
        var player = LocalInformation.playerGO;
        // With no player, or none in the table, 0 is shown.
        var points = player != null && LocalInformation.scores.TryGetValue(player, out var s) ? s : 0;
        ResultText.Write(GetComponent<Label>(), ResultText.Int(points));
    }
}
