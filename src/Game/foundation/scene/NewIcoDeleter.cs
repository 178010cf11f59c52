using Sinkhole.Engine;

/// <summary>Hides a mark once the setting it names reads 1 (the thing it pointed at was seen).</summary>
public sealed class NewIcoDeleter : MonoBehaviour
{
    public string parameter = "";

    protected override void Start()
    {
        if (PlayerPrefs.GetInt(parameter, 0) == 1) gameObject.SetActive(false);
    }
}
