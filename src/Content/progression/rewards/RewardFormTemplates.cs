/*
 * Builds two UI forms in code and registers them under prefab paths, so loading such a path can
 * give a form that has no asset behind it. Register pairs each path with one of the two private
 * builders, and has to run before either path is loaded. In both forms the components get their
 * fields first and the click listeners are attached last. CoinCard is one shared template, which
 * InstaForm hands to its reward component.
 */
using System.Numerics;
using Sinkhole.Engine;

namespace Sinkhole.Content;

/// <summary>
/// The reward-card form ("Prefabs/rewardCard") and the social-page form ("Prefabs/instaForm"). The reward form's
/// children keep the order its readers rely on: the shade, the panel, the title, the card holder (fourth), then
/// Collect and Double.
/// </summary>
public static class RewardFormTemplates
{
    public const string CollectTerm = "Rewards/Collect";
    public const string DoubleTerm = "Rewards/Double";
    public const string TitleTerm = "Rewards/Title";
    public const string InstaTerm = "Insta/Offer";

    public const string CollectName = "Collect";
    public const string DoubleName = "Double";

    /// <summary>The coin card the reward forms show, counted by whoever opens them.</summary>
    public static readonly Template CoinCard = RewardCardTemplates.CoinCard("HoinsReward", CardTiers.DeepBlue, 0);

    /// <summary>
    /// The paths end in the names of PrefabsContainer's fields, taken with nameof, so renaming a
    /// field also changes the path registered here.
    /// </summary>
    public static void Register()
    {
        Add(nameof(PrefabsContainer.rewardCard), RewardForm);
        Add(nameof(PrefabsContainer.instaForm), InstaForm);
    }

    private static GameObject RewardForm()
    {
        var root = (RectTransform)GameObject.CreateUi("RewardCard", null).transform;
        root.Stretch();
        var group = root.gameObject.AddComponent<CanvasGroup>();
        FormKit.Cover("Shade", root, Color.black.WithAlpha(0.6f));
        FormKit.Box("Panel", root, new Vector2(0f, 20f), new Vector2(720f, 760f), FormKit.Panel, 40f);
        FormKit.Text("Title", root, new Vector2(0f, 330f), new Vector2(640f, 90f), TitleTerm, 60f, Color.white);
        // Shade, Panel and Title take child indices 0 to 2, which gives the holder index 3; a
        // child added to the root above this line would shift it.
        var holder = FormKit.Rect("Card", root, new Vector2(-105f, -60f), new Vector2(10f, 10f));
        var collect = FormButtons.Text(CollectName, root, new Vector2(-150f, -290f), new Vector2(260f, 110f), FormButtons.Green, CollectTerm);
        var twice = FormButtons.Text(DoubleName, root, new Vector2(150f, -290f), new Vector2(260f, 110f), FormKit.Primary, DoubleTerm);
        var collectBonus = collect.gameObject.AddComponent<CollectGlobalBonus>();
        var doubleBonus = twice.gameObject.AddComponent<CollectGlobalBonus>();
        collectBonus.isReward = false;
        doubleBonus.isReward = true;
        // Runs twice with the pair swapped: Collect's otherButton becomes Double and Double's
        // becomes Collect, while both share one holder, group and sound. Both components must
        // exist by now, as each refers to the other.
        foreach (var (button, other) in new[] { (collectBonus, doubleBonus), (doubleBonus, collectBonus) })
        {
            button.cardHolder = holder.gameObject;
            button.otherButton = other;
            button.canvasGroup = group;
            button.collectSound = Resources.Load<AudioClip>(GameSounds.Coin);
        }
        collect.onClick.AddListener(collectBonus.DoCollectBonus);
        twice.onClick.AddListener(doubleBonus.DoCollectBonus);
        return root.gameObject;
    }

    private static GameObject InstaForm()
    {
        var root = (RectTransform)GameObject.CreateUi("InstaForm", null).transform;
        root.Stretch();
        FormKit.Cover("Shade", root, Color.black.WithAlpha(0.6f));
        FormKit.Box("Panel", root, Vector2.Zero, new Vector2(760f, 420f), FormKit.Panel, 40f);
        FormKit.Text("Offer", root, new Vector2(0f, 90f), new Vector2(680f, 140f), InstaTerm, 54f, Color.white);
        var visit = FormButtons.Text("Visit", root, new Vector2(0f, -100f), new Vector2(360f, 110f), FormKit.Primary, CollectTerm);
        var reward = root.gameObject.AddComponent<AddHoinsInsta>();
        reward.cardExam = CoinCard;
        reward.form = root.gameObject;
        visit.onClick.AddListener(reward.Add);
        return root.gameObject;
    }

    /// <summary>
    /// The lambda defers the work: neither the Template nor its form is made unless Resources calls
    /// it.
    /// </summary>
    private static void Add(string field, Func<GameObject> build) =>
        Resources.Register(FoundationAssets.PrefabsFolder + field, () => new Template(field, build));
}
