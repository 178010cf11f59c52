/*
 * Checks two small pieces of interface glue: the custom horizontal row and the translation helper.
 * The row is laid out by a refresh of the UI system and judged by its children's positions. The
 * translation test fills the term tables first, then reads them through the static I2Translate
 * methods and looks at the static fields its component leaves behind.
 */
using System.Numerics;
using Sinkhole.Engine;

namespace Sinkhole.Game.Tests;

public sealed class LayoutAndTranslationGlueTests : IDisposable
{
    private readonly GameTestHost game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void TheCustomRowLaysItsChildrenOutSideBySide()
    {
        var canvas = Canvas.Create();
        var row = GameObject.CreateUi("Row", canvas.transform);
        ((RectTransform)row.transform).sizeDelta = new Vector2(600, 100);
        row.AddComponent<IOS_CustomHorLayGroup>();
        var children = Enumerable.Range(0, 3).Select(i =>
        {
            var child = (RectTransform)GameObject.CreateUi("Child" + i, row.transform).transform;
            child.sizeDelta = new Vector2(100, 100);
            return child;
        }).ToArray();

        // The refresh runs the layout at once, so the positions can be read without a frame
        // passing.
        UiSystem.Current.Refresh();

        Assert.Single(row.GetComponents<HorizontalLayoutGroup>());
        // Only the left to right order is compared, so a change of spacing or padding does not
        // fail the test.
        var xs = children.Select(c => c.anchoredPosition.X).ToArray();
        Assert.True(xs[0] < xs[1] && xs[1] < xs[2], $"children at {string.Join(", ", xs)}");
    }

    [Fact]
    public void ATermIsTranslatedInTheCurrentLanguageAndTheHolderKeepsItsObjectsLabel()
    {
        Localization.AddTerm("en", "UI/Play", "Play");
        Localization.AddTerm("ru", "UI/Play", "Играть");
        Localization.currentLanguage = "ru";
        var go = GameObject.CreateUi("Title", Canvas.Create().transform);
        var label = go.AddComponent<Label>();
        go.AddComponent<I2Translate>();
        // The frame lets the new components start before the static fields are read.
        game.Host.Frame();

        Assert.Equal("Играть", I2Translate.GetTranslateText("UI/Play"));
        // A term without a translation comes back as its own key.
        Assert.Equal("UI/Missing", I2Translate.GetTranslateText("UI/Missing"));
        Assert.Same(label, I2Translate._baseText);
        Assert.Null(I2Translate._localize);
    }
}
