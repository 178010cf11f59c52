using System.Numerics;
using Sinkhole.Engine;

/// <summary>Swaps the settings page's main panel for the language page, or back.</summary>
public sealed class OpenLanguages : MonoBehaviour
{
    public bool open;

    public GameObject? main;

    public GameObject? languages;

    public Vector3 scale;

    protected override void Awake() => scale = transform.localScale;

    public void DoOpenLanguages()
    {
        languages?.SetActive(open);
        main?.SetActive(!open);
    }

    protected override void OnDisable()
    {
        this.CompleteTweens();
        transform.localScale = scale;
    }
}
