using System.Globalization;
using Sinkhole.Engine;

/// <summary>The zen mode's coin counter: the match's coins, which the result screen's flights add to.</summary>
public sealed class ShowLocalHoins : MonoBehaviour
{
    /// <summary>The counter's icon, where the flights land.</summary>
    public GameObject? hoinIco;

    /// <summary>The counter's text; the label on this object when none is set.</summary>
    public Label? textLabel;

    protected override void OnEnable()
    {
        textLabel ??= GetComponent<Label>();
        LocalInformation.hoinIco = hoinIco;
        Show();
    }

    public void AddHoin() => AddHoin(1);

    public void AddHoin(int count)
    {
        LocalInformation.localHoins += count;
        HoinsController.AddHoins(count);
        Show();
        Messenger.Broadcast(GameEvents.UpdateHoins);
    }

    private void Show()
    {
        if (textLabel != null) textLabel.text = LocalInformation.localHoins.ToString(CultureInfo.InvariantCulture);
    }
}
