/*
 * Checks term lookup, parameters, language files and labels that follow the current language. The
 * constructor starts a host on a temporary data folder and loads small English and Russian tables,
 * which the lookup tests share. The final test instead reads the tables shipped under src/Content,
 * using its own JSON walk to compare their terms without relying on the loader.
 */
using System.Numerics;
using System.Text.Json;
using Sinkhole.Engine;
using Sinkhole.Engine.Tests.UI;

namespace Sinkhole.Engine.Tests.Localization;

using Localization = Sinkhole.Engine.Localization;

public sealed class LocalizationTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("sinkhole-l10n-").FullName;
    private readonly HeadlessHost host;

    public LocalizationTests()
    {
        // Settings are stored in this folder, which gives each test a clean store and lets a
        // second host read what the first one saved.
        host = new HeadlessHost(dataFolder: folder);
        // A nested object and a key with a slash name terms in the same way: "Play" inside "UI"
        // becomes "UI/Play".
        Localization.LoadJson("en", """{ "UI": { "Play": "Play", "Next": "Next" }, "UI/Speed": "Speed {$} +{%}" }""");
        // "UI/Next" is left out here on purpose, so that the fallback to English can be tested.
        Localization.LoadJson("ru", """{ "UI/Play": "Играть", "UI/Speed": "Скорость {$} +{%}" }""");
    }

    public void Dispose()
    {
        // The host goes first, since its data folder must not vanish while it is still in use.
        host.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    [Theory]
    [InlineData("ru", "UI/Play", "Играть")]
    [InlineData("ru", "UI/Next", "Next")]
    [InlineData("ru", "UI/Missing", "UI/Missing")]
    [InlineData("en", "UI/Play", "Play")]
    [InlineData("de", "UI/Play", "Play")]
    [InlineData("en", "", "")]
    public void AMissingTermFallsBackToEnglishAndThenToTheTermItself(string language, string term, string expected)
    {
        Localization.currentLanguage = language;
        Assert.Equal(expected, Localization.Get(term));
        // None of the sample translations equals its term, so getting the term back means it was
        // not found. The empty term counts as not found too.
        Assert.Equal(expected != term, Localization.HasTerm(term));
    }

    [Fact]
    public void ParametersAreFilledInsideTheTranslation()
    {
        Localization.currentLanguage = "ru";
        Assert.Equal("Скорость 5.5 +0.3", Localization.Get("UI/Speed", ("$", 5.5f), ("%", "0.3")));
        // A placeholder without a value stays as written, so "{$}" remains while "{%}" becomes 1.
        Assert.Equal("Скорость {$} +1", Localization.Get("UI/Speed", ("%", 1)));
    }

    [Fact]
    public void TheCurrentLanguageIsKeptInTheSettingsStore()
    {
        Assert.Equal("en", Localization.currentLanguage);
        Localization.currentLanguage = "ru";
        Assert.Equal("ru", PlayerPrefs.GetString(Localization.LanguageKey));
        host.Frame();

        // The second host loads no tables and sets no language, so "ru" can only come from the
        // settings saved in the shared folder.
        using var next = new HeadlessHost(dataFolder: folder);
        Assert.Equal("ru", Localization.currentLanguage);
    }

    [Fact]
    public void ADamagedTableIsReportedAndAddsNothing()
    {
        var warnings = new List<string>();
        Log.MessageLogged += (level, message) => { if (level == LogLevel.Warning) warnings.Add(message); };
        // The JSON breaks off after the colon. LoadJson returns false with one warning instead of
        // throwing, and "fr" then falls back to English.
        Assert.False(Localization.LoadJson("fr", "{ \"UI/Play\": "));
        Assert.Single(warnings);
        Localization.currentLanguage = "fr";
        Assert.Equal("Play", Localization.Get("UI/Play"));
    }

    [Fact]
    public void AFolderOfTablesLoadsOneLanguagePerFile()
    {
        var tables = Directory.CreateTempSubdirectory("sinkhole-tables-").FullName;
        try
        {
            File.WriteAllText(Path.Combine(tables, "en.json"), """{ "Demo/Hello": "Hello" }""");
            File.WriteAllText(Path.Combine(tables, "es.json"), """{ "Demo/Hello": "Hola" }""");
            File.WriteAllText(Path.Combine(tables, "es.menu.json"), """{ "Demo": { "Bye": "Adiós" } }""");
            // Three files give 2, because "es.json" and "es.menu.json" are merged into one
            // language named by the part before the first dot.
            Assert.Equal(2, Localization.LoadFolder(tables));
            Assert.Contains("es", Localization.languages);
            Assert.DoesNotContain("es.menu", Localization.languages);
            Assert.Equal("Hola", Localization.GetIn("es", "Demo/Hello"));
            Assert.Equal("Adiós", Localization.GetIn("es", "Demo/Bye"));
        }
        finally
        {
            Directory.Delete(tables, recursive: true);
        }
    }

    [Fact]
    public void ABoundLabelRendersItsTermAgainWhenTheLanguageChanges()
    {
        Screen.SetSize(1920, 1080);
        var canvas = Canvas.Create();
        var go = UiFixture.Centered("play", canvas.transform, Vector2.Zero, new Vector2(300, 80)).gameObject;
        var label = go.AddComponent<Label>();
        var bound = go.AddComponent<LocalizedLabel>();
        bound.term = "UI/Play";
        // No frame is run in between: setting the term, the language or a parameter must update
        // the text at once.
        Assert.Equal("Play", label.text);

        Localization.currentLanguage = "ru";
        Assert.Equal("Играть", label.text);

        var parameters = go.AddComponent<LocalizedParameters>();
        bound.term = "UI/Speed";
        parameters.SetParameterValue("$", 7);
        parameters.SetParameterValue("%", 0.5);
        Assert.Equal("Скорость 7 +0.5", label.text);

        go.SetActive(false);
        Localization.currentLanguage = "en";
        // An inactive label ignores the change of language and catches up when it is activated
        // again.
        Assert.Equal("Скорость 7 +0.5", label.text);
        go.SetActive(true);
        Assert.Equal("Speed 7 +0.5", label.text);
    }

    [Fact]
    public void EveryTermOfTheShippedTablesIsInBothLanguages()
    {
        var dir = FindContent("Localization");
        var en = TermsOf(dir, "en");
        var ru = TermsOf(dir, "ru");
        Assert.NotEmpty(en);
        // Checking the difference both ways proves the two sets equal, and a failure lists the
        // terms that are missing.
        Assert.Empty(en.Except(ru));
        Assert.Empty(ru.Except(en));
        Assert.Equal(2, Localization.LoadFolder(dir));
        Localization.currentLanguage = "ru";
        Assert.Equal("Играть", Localization.Get("UI/Play"));
    }

    private static HashSet<string> TermsOf(string dir, string language)
    {
        var terms = new HashSet<string>();
        foreach (var file in Directory.GetFiles(dir, "*.json").Where(f => Localization.LanguageOfFile(f) == language))
        {
            var inFile = Terms(file);
            // A language may be split over several files, but a term may be in only one of them,
            // so that the load order cannot decide its text.
            Assert.Empty(inFile.Intersect(terms));
            terms.UnionWith(inFile);
        }
        return terms;
    }

    private static HashSet<string> Terms(string path)
    {
        var terms = new HashSet<string>();
        using var doc = JsonDocument.Parse(File.ReadAllText(path));
        void Walk(JsonElement e, string prefix)
        {
            foreach (var p in e.EnumerateObject())
            {
                // At the root the prefix is empty, so "UI" stays "UI"; one level down, "Play"
                // becomes "UI/Play". Only values that are not objects are added as terms.
                var key = prefix.Length == 0 ? p.Name : prefix + "/" + p.Name;
                if (p.Value.ValueKind == JsonValueKind.Object) Walk(p.Value, key);
                else terms.Add(key);
            }
        }
        Walk(doc.RootElement, "");
        return terms;
    }

    internal static string FindContent(string sub)
    {
        // Climbs from the test binaries' folder to the first ancestor that holds src/Content and
        // the wanted subfolder, so it does not depend on the working directory. It throws if the
        // root is reached without a match.
        for (var d = new DirectoryInfo(AppContext.BaseDirectory); d != null; d = d.Parent)
        {
            var path = Path.Combine(d.FullName, "src", "Content", sub);
            if (Directory.Exists(path)) return path;
        }
        throw new DirectoryNotFoundException("src/Content/" + sub);
    }
}
