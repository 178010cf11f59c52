/*
 * Checks that the templates a match needs are registered in the prefab container and can be
 * instantiated. Each test creates its own GameTestHost with content registered, loads the
 * container from Resources, and inspects either the templates or the objects built from them. The
 * theory covers single fields by name, and the other tests cover the booster icons and the buttons
 * of the forms.
 */
using System.Reflection;
using Sinkhole.Content;
using Sinkhole.Engine;

namespace Sinkhole.Game.Tests.Content;

public sealed class EffectTemplatesTests
{
    /// <summary>The templates the match makes: its displays and forms, its effects, its flying coins and drops.</summary>
    public static readonly TheoryData<string> MatchFields = new(
        nameof(PrefabsContainer.playerExample), nameof(PrefabsContainer.enemyExample), nameof(PrefabsContainer.gameOverExample),
        nameof(PrefabsContainer.gameOverDzen), nameof(PrefabsContainer.gameOverPvpExample), nameof(PrefabsContainer.exitForm),
        nameof(PrefabsContainer.reloadForm), nameof(PrefabsContainer.scoreAddExample), nameof(PrefabsContainer.timeLastExample),
        nameof(PrefabsContainer.timerExample), nameof(PrefabsContainer.scoresExample), nameof(PrefabsContainer.kickText),
        nameof(PrefabsContainer.deathmatchTimer), nameof(PrefabsContainer.startTimer), nameof(PrefabsContainer.royalBattleText),
        nameof(PrefabsContainer.percentGo), nameof(PrefabsContainer.pvpPointsBarExample), nameof(PrefabsContainer.additionalHoin),
        nameof(PrefabsContainer.hoin), nameof(PrefabsContainer.killEffect), nameof(PrefabsContainer.respawnEffect),
        nameof(PrefabsContainer.freezeEffect), nameof(PrefabsContainer.vampireEffect), nameof(PrefabsContainer.addBoosterEffect),
        nameof(PrefabsContainer.playerLevelUp), nameof(PrefabsContainer.bossEffect), nameof(PrefabsContainer.winConfetti),
        nameof(PrefabsContainer.objIndicatorUnlimitedMode), nameof(PrefabsContainer.immortalEffect), nameof(PrefabsContainer.fire));

    [Theory]
    [MemberData(nameof(MatchFields))]
    public void Every_template_the_match_makes_is_there_and_builds(string field)
    {
        // The case list holds only field names, so it can be read before any host exists; the
        // content is registered here, anew for each case.
        using var game = new GameTestHost(registerContent: true);
        var prefabs = Resources.Load<PrefabsContainer>(FoundationAssets.PrefabsPath)!;
        // An empty field and one of another type both become null through the cast, and fail at
        // the first assertion.
        var template = typeof(PrefabsContainer).GetField(field, BindingFlags.Public | BindingFlags.Instance)!.GetValue(prefabs) as Template;

        Assert.NotNull(template);
        Assert.NotNull(EngineObject.Instantiate(template));
    }

    [Fact]
    public void Every_droppable_booster_has_an_icon_named_after_it_that_flies_to_the_counter()
    {
        using var game = new GameTestHost(registerContent: true);
        var icons = Resources.Load<PrefabsContainer>(FoundationAssets.PrefabsPath)!.boostersIco;

        // Both sides are sorted, so registration order does not matter, but a missing, extra or
        // doubled icon still fails.
        Assert.Equal(RewardTemplates.Droppable.Select(b => b.ToString()).Order(), icons.Select(i => i.name).Order());
        // Flying to the counter is judged by the AdditionalBoosterControl on the root of each
        // built icon.
        Assert.All(icons, i => Assert.NotNull(EngineObject.Instantiate(i).GetComponent<AdditionalBoosterControl>()));
    }

    [Fact]
    public void Every_button_of_the_matchs_forms_gives_under_the_finger()
    {
        using var game = new GameTestHost(registerContent: true);
        var prefabs = Resources.Load<PrefabsContainer>(FoundationAssets.PrefabsPath)!;
        foreach (var template in new[] { prefabs.gameOverExample, prefabs.gameOverDzen, prefabs.exitForm, prefabs.reloadForm })
        {
            var form = EngineObject.Instantiate(template!);
            // Passing true includes inactive children, so buttons on parts of a form that start
            // hidden are checked too.
            var buttons = form.GetComponentsInChildren<Button>(true);
            // The check over all buttons would pass on an empty list, so a form without any has to
            // fail here.
            Assert.NotEmpty(buttons);
            Assert.All(buttons, b => Assert.NotNull(b.GetComponent<ButtonEffect>()));
        }
    }
}
