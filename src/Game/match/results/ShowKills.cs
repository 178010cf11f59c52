using Sinkhole.Engine;

/// <summary>The holes the player ate, on the result form.</summary>
public sealed class ShowKills : MonoBehaviour
{
    public GameObject? bestGO;

    public GameObject? newGO;

    protected override void OnEnable()
    {
        var player = LocalInformation.playerGO;
        var kills = player != null && LocalInformation.enemiesKills.TryGetValue(player, out var k) ? k : 0;
        ResultText.Write(GetComponent<Label>(), ResultText.Int(kills));
    }
}
