using Sinkhole.Engine;

/// <summary>
/// Opens or closes the skins panel. The opener shows the new-skin marker until the panel has been opened once;
/// closing stores the skins catalogue.
/// </summary>
public sealed class OpenSkins : MonoBehaviour
{
    public enum OpenClose
    {
        Open = 0,
        Close = 1,
    }

    public GameObject? _energyMenuLabel;

    public List<GameObject> actionObjects = new();

    /// <summary>The skins panel.</summary>
    public GameObject? skins;

    /// <summary>The new-skin marker.</summary>
    public GameObject? warning;

    public OpenClose action;

    public GameObject? targetLink;

    public Transform? newTargetPosition;

    public static bool IsMarkerOn => PlayerPrefs.GetInt(PlayerPrefsController.IsSkinsWarningIcoMap, 1) == 1;

    protected override void Start()
    {
        if (action == OpenClose.Open) RefreshMarker();
    }

    public void DoOpenSkins()
    {
        var open = action == OpenClose.Open;
        _energyMenuLabel?.SetActive(!open);
        foreach (var target in actionObjects) target?.SetActive(!open);
        skins?.SetActive(open);
        if (open)
        {
            PlayerPrefs.SetInt(PlayerPrefsController.IsSkinsWarningIcoMap, 0);
            RefreshMarker();
        }
        else
        {
            Resources.Load<GameSkins.SkinsDataBase>(MapsDataBase.GlobalSkinsPath)?.SaveData();
        }
    }

    private void RefreshMarker() => warning?.SetActive(IsMarkerOn);
}
