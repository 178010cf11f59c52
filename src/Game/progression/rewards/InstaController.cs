using System.Collections;
using Sinkhole.Engine;

/// <summary>Offers the social-page form on the menu once a social-page level is due, unless its reward was taken or the rate-us form is up.</summary>
public sealed class InstaController : MonoBehaviour
{
    protected override void Start() => StartRoutine(Offer());

    private IEnumerator Offer()
    {
        yield return new WaitForSeconds(0.3f);
        if (!Extentions.IsShowInsta || Extentions.IsGotInsta || ApplicationController.rateForm is { IsAlive: true }) yield break;
        var template = ApplicationController.prefabs?.instaForm;
        var canvas = ApplicationController.uiCanvas;
        if (template != null && canvas is { IsAlive: true }) EngineObject.Instantiate(template, canvas.transform);
    }
}
