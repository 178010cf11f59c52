using System.Collections;
using System.Globalization;
using Sinkhole.Engine;

/// <summary>
/// A counter of the last-hole-standing mode: the player's kills, or the rival holes still on the map. Its label
/// reads "name: n", the name being the object's (translated when <see cref="prefixTerm"/> names a term); the
/// holes-left counter also counts again every 2 game seconds.
/// </summary>
public sealed class SetRoyalBattleKills : MonoBehaviour
{
    public const string EnemiesEvent = "ChangeRoyalBattleEnemiesText";

    private const float RecountSeconds = 2f;

    /// <summary>The event the counter listens to; it carries the new number.</summary>
    public string eventName = "";

    /// <summary>A translation term for the counter's name; empty: the object's name as it stands.</summary>
    public string prefixTerm = "";

    public Label? textComponent;

    private bool listening;

    protected override void Awake()
    {
        textComponent = GetComponent<Label>();
        if (eventName.Length > 0)
        {
            Messenger.AddListener<int>(eventName, UpdateText);
            listening = true;
        }
    }

    /// <summary>
    /// The first count waits for the start: the counters are made during the set-up, before the rivals are, and
    /// the count must be right from the first frame, while the start countdown holds the match.
    /// </summary>
    protected override void Start()
    {
        if (eventName == EnemiesEvent)
        {
            UpdateText(RivalsLeft);
            StartRoutine(Recount());
        }
        else
        {
            var player = LocalInformation.playerGO;
            UpdateText(player != null && LocalInformation.enemiesKills.TryGetValue(player, out var kills) ? kills : 0);
        }
    }

    protected override void OnDestroy()
    {
        if (!listening) return;
        listening = false;
        if (ListenerGuard.IsListening(eventName, (Callback<int>)UpdateText)) Messenger.RemoveListener<int>(eventName, UpdateText);
    }

    public void UpdateText(int scores)
    {
        if (textComponent == null) return;
        var prefix = prefixTerm.Length > 0 ? Localization.Get(prefixTerm) : gameObject.name;
        textComponent.text = prefix + ": " + scores.ToString(CultureInfo.InvariantCulture);
    }

    private static int RivalsLeft => Math.Max(0, LocalInformation.enemiesKills.Count - 1);

    private IEnumerator Recount()
    {
        while (true)
        {
            yield return new WaitForSeconds(RecountSeconds);
            UpdateText(RivalsLeft);
        }
    }
}
