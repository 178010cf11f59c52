/*
 * Fills many of the shared controller's static fields, resets it, and walks its public static
 * fields by reflection to see that each is back at its starting value. Because the fields are
 * discovered and not listed, a newly added one is checked without touching this test, unless its
 * starting value differs from the type's default.
 */
using System.Reflection;
using Sinkhole.Engine;

namespace Sinkhole.Game.Tests.Foundation;

public sealed class ApplicationControllerTests : IDisposable
{
    private readonly GameTestHost game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Properties and non-public fields are not returned, so the test does not look at them.
    /// </summary>
    private static FieldInfo[] Fields() => typeof(ApplicationController).GetFields(BindingFlags.Public | BindingFlags.Static);

    [Fact]
    public void Reset_puts_every_field_back_to_its_start_of_run_value()
    {
        // The values set here differ from the starting ones, since a field already at its start
        // would pass without being reset.
        var card = new Template("Card", () => new GameObject("Card"));
        ApplicationController.bonusTypes.Add(card);
        ApplicationController.bonusFullList.Add(card);
        ApplicationController.prices = new PricesMainContainer();
        ApplicationController.settingsContainer = new AdditionalSettingsContainer();
        ApplicationController.currentLocation = Locations.Necro;
        ApplicationController.sceneIndex = 5;
        ApplicationController.currentSkin = "Black";
        ApplicationController.backButtonStatus = SystemButtonStatus.Game;
        ApplicationController.isWin = ApplicationController.isDzen = ApplicationController.isLargeLocation = true;
        ApplicationController.newDate = new DateTime(2019, 9, 1, 15, 10, 0);
        ApplicationController.uiCanvas = new GameObject("Canvas");
        ApplicationController.resetTasksKoef = 0.9f;
        ApplicationController.goalResetTasks = 25;

        ApplicationController.Reset();

        foreach (var field in Fields())
        {
            var value = field.GetValue(null);
            switch (field.Name)
            {
                case nameof(ApplicationController.currentLocation):
                    Assert.Equal(Locations.Town, value);
                    break;
                case nameof(ApplicationController.backButtonStatus):
                    Assert.Equal(SystemButtonStatus.Start, value);
                    break;
                // The lists must be present and empty after a reset; a null list fails here.
                case nameof(ApplicationController.bonusTypes):
                case nameof(ApplicationController.bonusFullList):
                    Assert.Empty((List<Template>)value!);
                    break;
                // Value types are compared with their zero value and references with null. A field
                // that starts at anything else needs a case of its own, as the location does with
                // Town.
                default:
                    var start = field.FieldType.IsValueType ? Activator.CreateInstance(field.FieldType) : null;
                    Assert.True(Equals(start, value), $"{field.Name} is {value} after a reset");
                    break;
            }
        }
    }
}
