using Sinkhole.Engine;

/// <summary>
/// Sits on a level of the map: marks the rate-us prompt or the social-page offer as due at that level, unless it was
/// already asked for or done there.
/// </summary>
public sealed class RegisterFlowStatus : MonoBehaviour
{
#pragma warning disable CS8981 // the flow's own lower-case name
    public enum flow
    {
        flow_rate = 1,
        flow_insta = 2,
    }
#pragma warning restore CS8981

    public flow flowUnit = flow.flow_rate;

    public int level;

    protected override void Awake()
    {
        var prefix = flowUnit switch
        {
            flow.flow_rate => PlayerPrefsController.RateUsStatus,
            flow.flow_insta => PlayerPrefsController.InstaStatus,
            _ => null,
        };
        if (prefix != null)
        {
            var key = prefix + level.ToString(System.Globalization.CultureInfo.InvariantCulture);
            if (PlayerPrefs.GetInt(key, 0) == 0) PlayerPrefs.SetInt(key, 1);
        }
        Log.Info("globalPlayerPosition " + MapsDataBase.globalPlayerPosition);
    }
}
