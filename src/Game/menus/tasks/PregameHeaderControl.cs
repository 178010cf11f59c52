/*
 * Paints the pregame header from the map and level selection stored in PlayerPrefs. Enabling the
 * object looks up the task panel if none is set, then starts a routine that waits briefly and
 * calls Paint. Paint reads the selection on each call, so it has to be stored beforehand.
 */
using System.Collections;
using System.Globalization;
using Sinkhole.Engine;

/// <summary>
/// The header of the pregame form: tinted in the selected map's colours, it names the location and the level
/// out of ten ("Farm 5/10").
/// </summary>
public sealed class PregameHeaderControl : MonoBehaviour
{
    public const int LevelsShown = 10;

    /// <summary>The task panel; the scene's when left empty.</summary>
    public PreAftergameUIConnector? preAftergameConnect;

    public Image? header;
    public Image? shine;
    public Image? close;
    public Image? closeIco;
    public Image? info;
    public Image? infoIco;

    public Label? locationName;

    protected override void OnEnable()
    {
        if (preAftergameConnect == null) preAftergameConnect = FindObjectOfType<PreAftergameUIConnector>();
        StartRoutine(Show());
    }

    private IEnumerator Show()
    {
        // Counted in real time, so the paint still comes while the time scale is 0.
        yield return new WaitForSecondsRealtime(0.01f);
        Paint();
    }

    /// <summary>The colours and the name, at once.</summary>
    public void Paint()
    {
        var mapId = PlayerPrefs.GetInt(PreAftergameUIConnector.SelectedPlayerMapKey, 0);
        // Valid ids run from 0 to mapsCount - 1; any other leaves the header as it was.
        if (mapId < 0 || mapId >= MapsDataBase.mapsCount) return;
        var map = MapsDataBase.GetMap(mapId);
        if (map.gameController is { } rules)
        {
            if (header != null) header.sprite = rules.header;
            if (shine != null) shine.color = rules.shineColor;
            if (close != null) close.color = rules.closeColor;
            if (info != null) info.color = rules.closeColor;
            if (closeIco != null) closeIco.color = rules.icoColor;
            if (infoIco != null) infoIco.color = rules.icoColor;
            if (locationName != null) locationName.color = rules.nameColor;
        }
        if (locationName == null) return;
        // With no panel, or its flag off, the current game controller's location wins and the
        // map's name is the fallback, either one upper-cased.
        var name = preAftergameConnect is { isSelectLastLevel: true }
            ? map.sceneLocalizeName
            : (ApplicationController.gameController?.location.ToString() ?? map.sceneLocalizeName).ToUpperInvariant();
        // Set before the text is read below, because the level is appended to whatever the label
        // then holds.
        if (locationName.GetComponent<LocalizedLabel>() is { } localized) localized.term = "Locations/" + name;
        // Stored levels count from 0: a stored 4 gives "5/10", a missing key "1/10".
        var level = PlayerPrefs.GetInt(PreAftergameUIConnector.SelectedPlayerLevelKey, 0) + 1;
        locationName.text = locationName.text + " " + level.ToString(CultureInfo.InvariantCulture) + "/" + LevelsShown;
    }
}
