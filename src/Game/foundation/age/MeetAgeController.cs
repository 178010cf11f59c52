using System.Globalization;
using Sinkhole.Engine;

/// <summary>
/// Keeps the age entry to an empty text or a whole number from 1 to 99: it sits beside the entry and corrects
/// every change, and empties a 0 or a stray text when the entry gains focus.
/// </summary>
public sealed class MeetAgeController : MonoBehaviour, ISelectHandler
{
    public int result;

    private InputField? field => GetComponent<InputField>();

    /// <summary>Bound to every change of the entry.</summary>
    public void CheckAge()
    {
        if (field is not { } entry) return;
        var corrected = Corrected(entry.text);
        if (corrected != entry.text) entry.text = corrected;
    }

    /// <summary>Bound to the entry gaining focus.</summary>
    public void OnSelect()
    {
        if (field is not { } entry) return;
        if (entry.text == "0" || !IsWholeNumber(entry.text)) entry.text = "";
    }

    /// <summary>100 or more reads 99, a negative number 1, anything that is no whole number the empty text.</summary>
    internal static string Corrected(string text)
    {
        if (!IsWholeNumber(text)) return "";
        // A number too long for an int is still a number: its sign says which end it is beyond.
        if (!int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var age))
            return text.StartsWith('-') ? "1" : "99";
        if (age >= 100) return "99";
        if (age < 0) return "1";
        return text;
    }

    private static bool IsWholeNumber(string text)
    {
        var digits = text.StartsWith('-') ? text.AsSpan(1) : text.AsSpan();
        if (digits.Length == 0) return false;
        foreach (var c in digits)
            if (!char.IsAsciiDigit(c)) return false;
        return true;
    }
}
