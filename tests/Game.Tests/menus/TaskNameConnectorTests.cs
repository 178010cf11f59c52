/*
 * Checks how TaskNameConnector turns a task record into the term, the goal parameter and the text
 * of a label. The constructor starts a host and registers a small skin table, and Dispose ends the
 * host after each case. A test adds fake terms to the English table through Fake, makes a label
 * with NewLabel, calls ChangeTaskName and reads the results back from the components beside the
 * label. CollectTerm, which builds the term of an object task from its parts, is also tested on
 * its own.
 */
using GameSkins;
using GameTasks.ObjectTypes;
using GameTasks.Refactored;
using Sinkhole.Engine;

namespace Sinkhole.Game.Tests.Menus;

public sealed class TaskNameConnectorTests : IDisposable
{
    private readonly GameTestHost game = new();

    public TaskNameConnectorTests()
    {
        // A task refers to a skin by its place in this list: skinDataId 2 picks Fire, so a skin
        // rule must add the term Skins/Fire. Reordering the list would break those rows.
        Resources.Register(MapsDataBase.GlobalSkinsPath, new SkinsDataBase
        {
            data = [new BaseSkin { name = "Black" }, new BaseSkin { name = "Acid" }, new BaseSkin { name = "Fire" }],
        });
    }

    public void Dispose() => game.Dispose();

    /// <summary>A label bound to nothing yet, with its parameters beside it.</summary>
    private static LocalizedLabel NewLabel()
    {
        var go = new GameObject("Name");
        go.AddComponent<Label>();
        go.AddComponent<LocalizedParameters>();
        // Added last, so the text label and the parameters are already on the object when this
        // component arrives.
        return go.AddComponent<LocalizedLabel>();
    }

    /// <summary>A fake table: every term reads "term[{$}]", so the text shows both the term and the goal put in.</summary>
    private static void Fake(params string[] terms)
    {
        foreach (var term in terms) Localization.AddTerm("en", term, term + "[{$}]");
    }

    /// <summary>
    /// Each row gives the rule, its term, whether the goal goes into the name, and the term added
    /// after the name, or null when nothing is added. A row with withGoal false expects the
    /// parameter to stay unset, even though the task does have a goal.
    /// </summary>
    [Theory]
    [InlineData(TaskType.AbsorbObjects, "ObjectsTasks/Collect_animals_white_cows", true, null)]
    [InlineData(TaskType.AbsorbEnemies, "ObjectsTasks/Main/EatEnemies", true, null)]
    [InlineData(TaskType.LocationPercent, "ObjectsTasks/Main/LocationPercent", true, null)]
    [InlineData(TaskType.UniqueObject, "ObjectsTasks/Find_cows", false, null)]
    [InlineData(TaskType.CompleteOnRating, "ObjectsTasks/Main/TakePlace", true, null)]
    [InlineData(TaskType.FirstPlace, "ObjectsTasks/Main/GetWin", false, null)]
    [InlineData(TaskType.WithoutBooster, "ObjectsTasks/Main/NoBooster", false, "Boosters/MagnetoName")]
    [InlineData(TaskType.WithoutBoosters, "ObjectsTasks/Main/NoBoosters", false, null)]
    [InlineData(TaskType.MaximumHoleLevel, "ObjectsTasks/Main/GetMaxLevel", false, null)]
    [InlineData(TaskType.YouCannotBeAbsorbed, "ObjectsTasks/Main/DontDie", false, null)]
    [InlineData(TaskType.FirstPlace_WithoutBoosters, "ObjectsTasks/Main/WinNoBoosters", false, null)]
    [InlineData(TaskType.FirstPlace_WithoutBooster, "ObjectsTasks/Main/WinNoBooster", false, "Boosters/MagnetoName")]
    [InlineData(TaskType.MaximumHoleLevel_WithoutAbsorbingEnemies, "ObjectsTasks/Main/MaxLevelNoEnemies", false, null)]
    [InlineData(TaskType.MaximumHoleLevel_WithoutBoosters, "ObjectsTasks/Main/MaxLevelNoBoosters", false, null)]
    [InlineData(TaskType.FirstPlace_UseSkin, "ObjectsTasks/Main/WinWithSkin", false, "Skins/Fire")]
    [InlineData(TaskType.LocationPercent_WithoutBoosters, "ObjectsTasks/Main/LocationPercentNoBoosters", true, null)]
    [InlineData(TaskType.LocationPercent_WithoutBooster, "ObjectsTasks/Main/LocationPercentNoBooster", true, "Boosters/MagnetoName")]
    [InlineData(TaskType.LocationPercent_UseSkin, "ObjectsTasks/Main/LocationPercentSkin", true, "Skins/Fire")]
    [InlineData(TaskType.OneVsOneWinOnPoints, "ObjectsTasks/Main/WinRoyalPvpByPoints", false, null)]
    [InlineData(TaskType.AbsorbAll_InTheTime, "ObjectsTasks/Main/CollectByTime", true, null)]
    [InlineData(TaskType.AbsorbAll_InTheTime_WithoutBoosters, "ObjectsTasks/Main/CollectByTimeNoBoosters", true, null)]
    [InlineData(TaskType.AbsorbAll_InTheTime_WithoutBooster, "ObjectsTasks/Main/CollectByTimeNoBooster", true, "Boosters/MagnetoName")]
    [InlineData(TaskType.AbsorbAll_WithoutBoosters, "ObjectsTasks/Main/CollectAllNoBoosters", false, null)]
    [InlineData(TaskType.AbsorbAll_WithoutBooster, "ObjectsTasks/Main/CollectAllNoBooster", false, "Boosters/MagnetoName")]
    [InlineData(TaskType.AbsorbAll_InTheTime_UseSkin, "ObjectsTasks/Main/CollectByTimeWithSkin", true, "Skins/Fire")]
    [InlineData(TaskType.AbsorbAll_UseSkin, "ObjectsTasks/Main/CollectAllSkin", false, "Skins/Fire")]
    [InlineData(TaskType.WinningOnPoints, "ObjectsTasks/Main/WinBossByPoints", false, null)]
    [InlineData(TaskType.AbsorbBoss, "ObjectsTasks/Main/WinBossByCollecting", false, null)]
    public void Each_rule_names_its_term_puts_in_the_goal_where_the_name_shows_it_and_adds_the_booster_or_skin(
        TaskType type, string term, bool withGoal, string? second)
    {
        Fake(term);
        if (second != null) Fake(second);
        var label = NewLabel();
        // The same record serves every row, with goal, booster, skin and object kind all filled
        // in. Only the type differs, so a rule that used a field it has no business with would
        // show up in the text.
        var task = new TaskData
        {
            taskType = type,
            toFinishScoreTask = 7,
            unavailableBooster = Boosters.Magneto,
            skinDataId = 2,
            typeObject = new ObjectType(BaseTypeEnum.cows, ObjectColor.white, ObjectGroup.animals),
        };

        TaskNameConnector.ChangeTaskName(task, label, label.GetComponent<LocalizedParameters>());

        Assert.Equal(term, label.term);
        // Null here means that the parameter was not set at all, which is different from an empty
        // value.
        Assert.Equal(withGoal ? "7" : null, label.GetComponent<LocalizedParameters>()!.GetParameterValue("$"));
        // With the goal set, LocationPercent_UseSkin reads
        // "ObjectsTasks/Main/LocationPercentSkin[7] Skins/Fire[7]": one parameter fills both
        // terms. Without it the placeholder stays visible, as in "ObjectsTasks/Main/NoBooster[{$}]
        // Boosters/MagnetoName[{$}]".
        var name = term + (withGoal ? "[7]" : "[{$}]");
        var expected = second == null ? name : name + " " + second + (withGoal ? "[7]" : "[{$}]");
        Assert.Equal(expected, label.GetComponent<Label>()!.text);
    }

    /// <summary>
    /// A part that is NULL is left out together with its underscore, so three NULL parts give the
    /// bare "ObjectsTasks/Collect", while cars, yellow and taxis give "Collect_cars_yellow_taxis".
    /// </summary>
    [Theory]
    [InlineData(BaseTypeEnum.NULL, ObjectColor.NULL, ObjectGroup.NULL, "ObjectsTasks/Collect")]
    [InlineData(BaseTypeEnum.cows, ObjectColor.NULL, ObjectGroup.NULL, "ObjectsTasks/Collect_cows")]
    [InlineData(BaseTypeEnum.NULL, ObjectColor.red, ObjectGroup.NULL, "ObjectsTasks/Collect_red")]
    [InlineData(BaseTypeEnum.taxis, ObjectColor.yellow, ObjectGroup.cars, "ObjectsTasks/Collect_cars_yellow_taxis")]
    public void An_objects_task_names_its_group_colour_and_kind_in_that_order(BaseTypeEnum kind, ObjectColor colour, ObjectGroup group, string term) =>
        Assert.Equal(term, TaskNameConnector.CollectTerm(new ObjectType(kind, colour, group)));

    [Fact]
    public void A_rule_without_a_name_leaves_the_label_as_it_was()
    {
        var label = NewLabel();
        Fake("Old");
        label.term = "Old";

        // The number is cast because the case needs a type for which the connector has no term.
        // The parameters argument is left out here, so this also covers the call with two
        // arguments.
        TaskNameConnector.ChangeTaskName(new TaskData { taskType = (TaskType)28, toFinishScoreTask = 3 }, label);

        Assert.Equal("Old", label.term);
    }
}
