/*
 * Compares the English and Russian text tables as sets of term paths, then checks that the terms
 * used by the start-up screens are among them. Only the presence of a term is tested, not its
 * wording.
 */
using System.Text.Json;
using Sinkhole.Content;

namespace Sinkhole.Game.Tests.Foundation.Startup;

/// <summary>The texts the boot, the age question, the fader and the menu stand-in show, in every language shipped.</summary>
public sealed class BootTextsTests
{
    /// <summary>
    /// Flattens nested objects into paths, so {"A":{"B":"x"}} gives "A/B"; any value that is not an
    /// object ends a path. Files of the same language are merged into one set.
    /// </summary>
    internal static HashSet<string> Terms(string language)
    {
        var terms = new HashSet<string>(StringComparer.Ordinal);
        void Walk(string prefix, JsonElement e)
        {
            foreach (var p in e.EnumerateObject())
            {
                var term = prefix.Length == 0 ? p.Name : prefix + "/" + p.Name;
                if (p.Value.ValueKind == JsonValueKind.Object) Walk(term, p.Value);
                else terms.Add(term);
            }
        }
        foreach (var file in Directory.GetFiles(TextTables.Folder, "*.json").Where(f => Sinkhole.Engine.Localization.LanguageOfFile(f) == language))
            Walk("", JsonDocument.Parse(File.ReadAllText(file)).RootElement);
        return terms;
    }

    [Fact]
    public void Both_tables_hold_the_same_terms_and_every_term_the_start_up_screens_show()
    {
        var english = Terms("en");
        var russian = Terms("ru");

        // Both directions are needed, as each difference shows only what the other table lacks.
        // Once the sets are equal, checking the shown terms against English covers Russian too.
        Assert.Empty(english.Except(russian));
        Assert.Empty(russian.Except(english));
        string[] shown =
        [
            AgeFormTemplate.QuestionTerm, AgeFormTemplate.HintTerm, AgeFormTemplate.AcceptTerm, FaderTemplate.LoadingTerm,
            MenuMapScene.PlayTerm, MenuMapScene.TitleTerm,
        ];
        Assert.All(shown, term => Assert.Contains(term, english));
    }
}
