using Pelmar.UI.Energy;
using Pelmar.UI.Energy.Prefs;
using Sinkhole.Engine;

/// <summary>
/// Opens the pregame form from a level button, unless the energy is out (the energy popup opens instead) or a
/// closed map was marked.
/// </summary>
public sealed class ShowLevelPregame : MonoBehaviour
{
    private const float PopFrom = 0.8f;
    private const float PopSeconds = 0.3f;
    private const float PopDelay = 0.1f;

    public GameObject? pregameForm;

    /// <summary>The balance button, kept in front of the form while it is open.</summary>
    public GameObject? hoins;

    public List<GameObject> disableObjects = new();

    public void Init(GameObject? form, GameObject? hoins)
    {
        pregameForm = form;
        this.hoins = hoins;
    }

    public void DoOpenPregame()
    {
        // The zen menu's matches cost no energy, so an empty stock does not stand in their way.
        if (EnergyPrefs.IsZero() && !ApplicationController.isDzen)
        {
            GameEnergy.OpenEnergyPanel();
            return;
        }
        disableObjects = PregamePreloader.Current?.disableObjects ?? new List<GameObject>();
        if (TaskUIControllers.IsClosedMapMarked || pregameForm == null) return;
        Open(pregameForm, hoins, disableObjects);
    }

    /// <summary>Shows <paramref name="form"/> with its panel (its second child) popping in.</summary>
    public static void Open(GameObject form, GameObject? hoins, List<GameObject> disableObjects)
    {
        form.GetComponent<IPregameOpening>()?.OnPregameOpening();
        var panel = form.transform.childCount > 1 ? form.transform.GetChild(1) : form.transform;
        panel.KillTweens();
        panel.localScale = new System.Numerics.Vector3(PopFrom, PopFrom, 1f);
        if (hoins != null && form.transform.parent?.parent is { } grand) hoins.transform.SetParent(grand, true);
        MenuHiding.PushAway(disableObjects);
        Extentions.PlaySound(ApplicationController.soundsController?.moveInfoBack, volume: 0.5f);
        form.SetActive(true);
        panel.TweenScale(1f, PopSeconds).SetDelay(PopDelay).SetEase(Ease.OutBack);
    }
}
