/*
 * Splits text into lines, each with its measured width. Break cuts at line feeds, then either
 * measures a paragraph whole or hands it to BreakParagraph, which fills lines word by word and
 * adds them to the same list. Each paragraph gives at least one line, so an empty text gives one
 * empty line.
 */
using System.Text;

namespace Sinkhole.Engine;

/// <summary>Breaks a text into lines that fit a width, measured with a font at one em size.</summary>
internal static class TextLayout
{
    public readonly record struct Line(string text, float width);

    public static List<Line> Break(string text, FontMetrics font, float emSize, float maxWidth, bool wrap)
    {
        var lines = new List<Line>();
        // Windows line ends are folded first, so no carriage return is left to be measured as a
        // character.
        foreach (var paragraph in text.Replace("\r\n", "\n").Split('\n'))
        {
            if (!wrap || maxWidth <= 0f)
            {
                lines.Add(new Line(paragraph, font.Measure(paragraph, emSize)));
                continue;
            }
            BreakParagraph(paragraph, font, emSize, maxWidth, lines);
        }
        return lines;
    }

    private static void BreakParagraph(string paragraph, FontMetrics font, float emSize, float maxWidth, List<Line> lines)
    {
        var line = new StringBuilder();
        var lineWidth = 0f;
        var spaceWidth = font.Advance(' ', emSize);
        var words = paragraph.Split(' ');
        for (var w = 0; w < words.Length; w++)
        {
            var word = words[w];
            var wordWidth = font.Measure(word, emSize);
            var gap = line.Length > 0 ? spaceWidth : 0f;
            // With a limit of 100, a line of 60, a space of 5 and a word of 40 make 105, so the
            // word starts a new line and the space is dropped. The small tolerance keeps rounding
            // errors from breaking a line that just fits.
            if (line.Length > 0 && lineWidth + gap + wordWidth > maxWidth + 1e-3f)
            {
                lines.Add(new Line(line.ToString(), lineWidth));
                line.Clear();
                lineWidth = 0f;
                gap = 0f;
            }
            // Such a word starts on an empty line, as the check above has flushed any earlier
            // text. Cutting by rune keeps surrogate pairs whole, and a rune wider than the limit
            // still gets a line of its own. The tail stays open for the next word.
            if (wordWidth > maxWidth + 1e-3f)
            {
                // A word longer than the line is cut between characters.
                foreach (var rune in word.EnumerateRunes())
                {
                    var a = font.Advance(rune.Value, emSize);
                    if (line.Length > 0 && lineWidth + a > maxWidth + 1e-3f)
                    {
                        lines.Add(new Line(line.ToString(), lineWidth));
                        line.Clear();
                        lineWidth = 0f;
                    }
                    line.Append(rune.ToString());
                    lineWidth += a;
                }
                continue;
            }
            // Double spaces split into empty words that still add their gap, so they survive
            // inside a line; leading spaces vanish because the line is still empty.
            if (gap > 0f) line.Append(' ');
            line.Append(word);
            lineWidth += gap + wordWidth;
        }
        lines.Add(new Line(line.ToString(), lineWidth));
    }
}
