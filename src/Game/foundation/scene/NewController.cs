using Sinkhole.Engine;

/// <summary>
/// A "new" mark: shows until the release moment of the new content has passed; in a skin list only on the skins
/// named in its list.
/// </summary>
public sealed class NewController : MonoBehaviour
{
    public bool isSkin;

    public List<string> skinNames = new();

    protected override void Start()
    {
        var notNamed = isSkin && !skinNames.Contains(transform.parent?.gameObject.name ?? "");
        if (notNamed || Clock.Now > ApplicationController.newDate) gameObject.SetActive(false);
    }
}
