using System.Collections;
using Sinkhole.Engine;

/// <summary>
/// One star of the form (the stars are siblings, in order; each one's first child is its lit face): a press lights
/// it and those before it and picks the route; until a star is chosen they bounce now and then as a hint.
/// </summary>
public sealed class RateUsStarControl : MonoBehaviour
{
    public int starCount;

    public RateUsForm? submit;

    public GameObject? disactiveSubmit;

    public GameObject? activeSubmit;

    protected override void Start() => StartRoutine(Hint());

    private IEnumerator Hint()
    {
        yield return new WaitForSeconds(starCount / 20f + 0.2f);
        while (activeSubmit is not { activeSelf: true })
        {
            Bounce();
            yield return new WaitForSeconds(5f);
        }
    }

    private void Bounce()
    {
        if (GetComponent<StartBounceObject>() is not { } bounce) return;
        bounce.enabled = false;
        bounce.enabled = true;
    }

    public void DoRegisterStar()
    {
        disactiveSubmit?.SetActive(false);
        activeSubmit?.SetActive(true);
        var row = transform.parent;
        if (row != null)
        {
            foreach (var star in row.GetComponentsInChildren<RateUsStarControl>())
                if (star.transform.childCount > 0) star.transform.GetChild(0).gameObject.SetActive(star.starCount <= starCount);
        }
        if (submit != null) submit.isStore = starCount > 3;
    }
}
