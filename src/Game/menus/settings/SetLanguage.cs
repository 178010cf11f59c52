using System.Collections;
using System.Numerics;
using Sinkhole.Engine;

/// <summary>
/// A language button, named by the language code it selects: marked while its language is the current one; a press
/// on another language switches the game to it and goes back to the settings page.
/// </summary>
public sealed class SetLanguage : MonoBehaviour
{
    public GameObject? main;

    public GameObject? languages;

    public GameObject? OnGO;

    public Vector3 scale;

    protected override void Awake()
    {
        OnGO = transform.Find("ON")?.gameObject;
        scale = transform.localScale;
    }

    protected override void OnEnable() => OnGO?.SetActive(IsCurrent);

    protected override void OnDisable()
    {
        this.CompleteTweens();
        transform.localScale = scale;
    }

    private bool IsCurrent => Localization.currentLanguage == gameObject.name;

    public void DoSetLanguage()
    {
        if (IsCurrent) return;
        Localization.currentLanguage = gameObject.name;
        OnGO?.SetActive(true);
        // The other buttons' marks follow the language at once.
        if (transform.parent != null)
            foreach (var other in transform.parent.GetComponentsInChildren<SetLanguage>())
                other.OnGO?.SetActive(other.IsCurrent);
        StartRoutine(BackToMain());
    }

    private IEnumerator BackToMain()
    {
        yield return new WaitForEndOfFrame();
        main?.SetActive(true);
        languages?.SetActive(false);
    }
}
