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

    /// <summary>Run as the form shuts, so its task panel can show its menu buttons again.</summary>
    public static event Action? Closing;

    public void DoClosePregame()
    {
        disableObjects = PregamePreloader.Current?.disableObjects ?? new List<GameObject>();
        if (hoins != null && buttonsFolder != null) hoins.transform.SetParent(buttonsFolder.transform, true);
        uiController?.DisplayPreview(true);
        Closing?.Invoke();
        MenuHiding.BringBack(disableObjects);
        pregameForm?.SetActive(false);
        foreach (var page in FindObjectsOfType<ShowLevelButtons>())
            if (!page.isAftergame) page.ShowLevelsMainMenu(false);
    }
}
