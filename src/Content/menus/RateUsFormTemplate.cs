/*
 * Registers the rate-us form as a template that is built in code. Build makes the panel, then the
 * two Submit buttons and Later, and the stars last, because each star's control needs the submit
 * component and both Submit buttons. Submit and Later share one RateUsMove, and pressing a star
 * calls its own control, which knows its number from 1 to 5.
 */
using System.Numerics;
using Sinkhole.Engine;

namespace Sinkhole.Content;

/// <summary>
/// The rate-us form: a dark backdrop, the panel with the question, five stars in a row, the submit button (greyed
/// until a star is chosen) and Later.
/// </summary>
public static class RateUsFormTemplate
{
    public const string FormName = "RateUsForm";
    public const string StarsName = "Stars";
    public const string SubmitName = "Submit";
    public const string GreySubmitName = "SubmitGrey";
    public const string CloseName = "Close";

    public static readonly Color StarLit = Color.FromHex("#FFC83D");
    public static readonly Color StarDim = Color.FromHex("#55607A");

    public static void Register()
    {
        // The field's name serves as both the resource path's ending and the template's name, so
        // renaming PrefabsContainer.rateUs changes the path the form is registered under.
        const string field = nameof(PrefabsContainer.rateUs);
        Resources.Register(FoundationAssets.PrefabsFolder + field, () => new Template(field, Build));
    }

    private static GameObject Build()
    {
        var root = GameObject.CreateUi(FormName, null);
        ((RectTransform)root.transform).Stretch();
        root.AddComponent<Image>().color = FormKit.Backdrop.WithAlpha(0.8f);
        var move = GameObject.CreateUi("Move", root.transform).AddComponent<RateUsMove>();
        var panel = FormKit.Box("Panel", root.transform, Vector2.Zero, new Vector2(1100f, 700f), FormKit.Panel, 40f);
        panel.gameObject.AddComponent<StartBounceObject>();
        var question = FormKit.Text("Text", panel.transform, new Vector2(0f, 210f), new Vector2(980f, 160f), "", 60f, Color.white);
        question.gameObject.AddComponent<SetRateUsText>();

        // The grey and the live Submit have the same place, size and caption. The grey one shows
        // first and cannot be pressed; the live one starts hidden, so just one of them is visible.
        var grey = FormButtons.Text(GreySubmitName, panel.transform, new Vector2(-240f, -220f), new Vector2(400f, 110f), StarDim, "RateUs/Submit");
        grey.interactable = false;
        var live = FormButtons.Text(SubmitName, panel.transform, new Vector2(-240f, -220f), new Vector2(400f, 110f), FormButtons.Green, "RateUs/Submit");
        var submit = live.gameObject.AddComponent<RateUsForm>();
        submit.rateUsMove = move;
        live.onClick.AddListener(submit.DoRateUs);
        live.gameObject.SetActive(false);

        var close = FormButtons.Text(CloseName, panel.transform, new Vector2(240f, -220f), new Vector2(400f, 110f), FormKit.Primary, "RateUs/Close");
        var closer = close.gameObject.AddComponent<RateUsClose>();
        closer.rateUsMove = move;
        close.onClick.AddListener(closer.DoCloseRateUs);

        var row = FormKit.Rect(StarsName, panel.transform, new Vector2(0f, 10f), new Vector2(900f, 160f));
        for (var i = 1; i <= 5; i++)
        {
            // Star 3 sits in the middle: the centres are -340, -170, 0, 170 and 340, and with a
            // width of 140 the stars reach 410 either way inside the row's 450.
            var star = FormKit.Box("Star" + i, row, new Vector2((i - 3) * 170f, 0f), new Vector2(140f, 140f), StarDim, 70f);
            // The lit face covers the dim star completely, so switching this child on or off is
            // enough to change the star's look. It ignores raycasts, which leaves the star itself
            // as the press target.
            var lit = FormKit.Box("Lit", star.transform, Vector2.Zero, new Vector2(140f, 140f), StarLit, 70f);
            lit.raycastTarget = false;
            lit.gameObject.SetActive(false);
            var button = star.gameObject.AddComponent<Button>();
            button.targetGraphic = star;
            star.gameObject.AddComponent<StartBounceObject>();
            var control = star.gameObject.AddComponent<RateUsStarControl>();
            control.starCount = i;
            control.submit = submit;
            control.disactiveSubmit = grey.gameObject;
            control.activeSubmit = live.gameObject;
            button.onClick.AddListener(control.DoRegisterStar);
        }
        return root;
    }
}
