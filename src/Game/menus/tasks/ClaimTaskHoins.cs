using System.Numerics;
using Sinkhole.Engine;

/// <summary>
/// A claim button: a finished task's coins, a map's reward or a seasonal event task's reward. A claim marks its
/// record at once and shows the reward-card form with one coin card; the coins are paid when the card is collected.
/// </summary>
/// <remarks>
/// Only a task slot's claim gives that slot the claimed look: the map reward and the event rewards have no slot, and
/// marking the button's slot would dim a task that is still unclaimed. A claim where no reward card can be shown (a
/// scene without the form or its canvas) marks nothing, or the coins would be lost with the card never shown.
/// </remarks>
public sealed class ClaimTaskHoins : MonoBehaviour
{
    public const string CardName = "ClaimTaskHoins";

    /// <summary>Where the coin card sits in the form's fourth child.</summary>
    public static readonly Vector2 CardPosition = new(105f, 115f);

    /// <summary>The task panel; the scene's when left empty.</summary>
    public PreAftergameUIConnector? uiController;

    /// <summary>The seasonal event whose task this button claims, for event claims.</summary>
    public TimeEvents.EventTasksBase? eventBase;

    /// <summary>The event task this button claims, for event claims.</summary>
    public int eventTaskId;

    /// <summary>The panel slot this button claims.</summary>
    public byte taskId;

    /// <summary>Coins of the pending card.</summary>
    public int hoinsCount;

    /// <summary>The coin card's template.</summary>
    public Template? cardExam;

    /// <summary>The pending card is the map's reward.</summary>
    public bool isAfterLevelGift;

    private bool _slotClaim;

    /// <summary>The reward-card form last shown by this button.</summary>
    public GameObject? shownCard { get; private set; }

    protected override void Awake()
    {
        if (uiController == null) uiController = FindObjectOfType<PreAftergameUIConnector>();
    }

    /// <summary>A task slot's claim.</summary>
    public void DoClaimHoins()
    {
        if (uiController == null || !CanShow) return;
        var level = MapsDataBase.GetMap(uiController.selectedMap).GetLevel(uiController.selectedLevel);
        if (taskId >= level.playerLevelId.Length) return;
        var task = level.tasks[level.playerLevelId[taskId]];
        if (task.isRewardGot) return;
        task.isRewardGot = true;
        hoinsCount = task.moneyReward;
        uiController.rewardedTaskId = taskId;
        _slotClaim = true;
        Display();
    }

    /// <summary>The map reward, once per map.</summary>
    public void ThirdReward()
    {
        if (uiController == null || !CanShow) return;
        var map = MapsDataBase.GetMap(uiController.selectedMap);
        if (map.isRewardComplete) return;
        map.isRewardComplete = true;
        BaseAnalyticsController.SendCustom("GetAfterLevelGift",
        [
            ("LevelsComplete", MapsDataBase.GetCompleteTaskCount()),
            ("GiftLocation", GiftLocation(map)),
        ]);
        hoinsCount = map.mapReward;
        isAfterLevelGift = true;
        Display();
    }

    /// <summary>
    /// A money event's claim: the coins of the task's current level. It runs before the event moves the task on, so
    /// it pays the level just finished. An event of decorations pays nothing here.
    /// </summary>
    public void EventTaskReward()
    {
        if (eventBase is not { currentType: TimeEvents.EventType.MoneyEvent } events || !CanShow) return;
        // Only a level waiting for its claim pays: a second press must not pay the next level in advance.
        if (eventTaskId < 0 || eventTaskId >= events.tasks.Length) return;
        if (events.tasks[eventTaskId] is not { currentType: TimeEvents.TaskStatus.complated, levelParams.Length: > 0 }) return;
        var reward = events.tasks[eventTaskId].GetLevelParams().reward;
        BaseAnalyticsController.SendCustom("GetEventReward", [("eventTaskId", eventTaskId), ("reward", reward)]);
        hoinsCount = reward;
        Display();
    }

    /// <summary>The location value the map's reward names: its location moved on by its reward level.</summary>
    private static string GiftLocation(GameTasks.Refactored.MapData map)
    {
        var value = (int)(map.gameController?.location ?? default) + map.rewardLevelId;
        return Enum.IsDefined(typeof(Locations), value) ? ((Locations)value).ToString() : value.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>The reward-card form and the canvas it goes on are there.</summary>
    public static bool CanShow => ApplicationController.prefabs?.rewardCard != null && ApplicationController.uiCanvas is { IsAlive: true };

    /// <summary>Shows the reward-card form with a coin card of <see cref="hoinsCount"/>.</summary>
    public void Display()
    {
        var form = ApplicationController.prefabs?.rewardCard;
        var canvas = ApplicationController.uiCanvas;
        if (form != null && canvas is { IsAlive: true })
        {
            var card = Instantiate(form, canvas.transform);
            shownCard = card;
            if (cardExam != null && card.transform.childCount > 3)
            {
                var coins = Instantiate(cardExam, card.transform.GetChild(3));
                if (coins.transform is RectTransform rect) rect.anchoredPosition = CardPosition;
                if (coins.GetComponent<BonusAddHoins>() is { } bonus)
                {
                    bonus.count = hoinsCount;
                    if (!isAfterLevelGift) bonus.name = CardName;
                }
            }
            card.SetActive(true);
        }
        if (uiController != null && _slotClaim) uiController.SetTaskCoinClaim(taskId);
        _slotClaim = false;
        isAfterLevelGift = false;

        Tweens.Complete(transform);
        transform.TweenScale(Vector3.Zero, 0.2f).SetDelay(0.1f).SetRealTime().OnComplete(() =>
        {
            if (IsAlive) gameObject.SetActive(false);
        });
    }
}
