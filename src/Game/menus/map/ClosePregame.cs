using Sinkhole.Engine;

/// <summary>The pregame form's close button: the form goes, the menu comes back and the pages show their levels again.</summary>
public sealed class ClosePregame : MonoBehaviour
{
    public TaskUIControllers? uiController;

    public GameObject? pregameForm;

    public GameObject? hoins;

    /// <summary>Where the balance button lives while the form is shut.</summary>
    public GameObject? buttonsFolder;

    public List<GameObject> disableObjects = new();

    /// <summary>The form's task panel, whose menu start buttons come back as it shuts.</summary>
    public PreAftergameUIConnector? connector;

    public void DoClosePregame()
    {
        disableObjects = PregamePreloader.Current?.disableObjects ?? new List<GameObject>();
        if (hoins != null && buttonsFolder != null) hoins.transform.SetParent(buttonsFolder.transform, true);
        uiController?.DisplayPreview(true);
        if (connector != null)
            for (var i = 0; i < Math.Min(2, connector.menuStartButtons.Length); i++) connector.menuStartButtons[i]?.SetActive(true);
        MenuHiding.BringBack(disableObjects);
        pregameForm?.SetActive(false);
        foreach (var page in FindObjectsOfType<ShowLevelButtons>())
            if (!page.isAftergame) page.ShowLevelsMainMenu(false);
    }
}
