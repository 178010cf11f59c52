using Sinkhole.Engine;

/// <summary>The star counter: the stars of all maps, written each time it is shown and on "UpdateStars".</summary>
public sealed class ShowStars : MonoBehaviour
{
    private Label? label;
    private bool listening;

    protected override void Start()
    {
        Messenger.AddListener(GameEvents.UpdateStars, Write);
        listening = true;
        Write();
    }

    protected override void OnEnable() => Write();

    protected override void OnDestroy()
    {
        if (listening) Messenger.RemoveListener(GameEvents.UpdateStars, Write);
    }

    private void Write()
    {
        label ??= GetComponent<Label>();
        if (label != null) label.text = Extentions.GetStarsCount().ToString();
    }
}
