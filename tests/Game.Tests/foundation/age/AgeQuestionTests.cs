/*
 * Plays the age form through the headless host: Show builds it, and the tests click, type and
 * press keys as a player would. Three results are checked: what the entry makes of the typed text,
 * whether the accept button can be used, and what an accepted age writes to PlayerPrefs, the
 * consent flags, the analytics and the time scale. Time stands still while the form is open, so a
 * time scale of 1 marks an answered form.
 */
using Sinkhole.Content;
using Sinkhole.Engine;

namespace Sinkhole.Game.Tests.Foundation.Age;

/// <summary>The age form as the player meets it: typing, the accept button's state, and what an answer decides.</summary>
public sealed class AgeQuestionTests : IDisposable
{
    private readonly GameTestHost game = new(registerContent: true);
    private readonly List<AnalyticsEvent> sent = new();

    public AgeQuestionTests() => Analytics.EventSent += sent.Add;

    private HeadlessHost Host => game.Host;

    public void Dispose() => game.Dispose();

    private MeetAccept Show()
    {
        var accept = AgeFormTemplate.Build();
        // One frame has to pass before a test looks at the form, so that its components have
        // started.
        Host.Frame();
        return accept;
    }

    private Button AcceptButton(MeetAccept accept) => accept.GetComponent<Button>()!;

    private void Type(MeetAccept accept, string text)
    {
        // The click gives the entry the keys; TypeText goes to whatever is focused.
        Host.Click(accept.inputField!.rectTransform);
        Host.TypeText(text);
    }

    /// <summary>
    /// Negative numbers become 1 and those above 99 become 99, even 99999999999, which doesn't fit
    /// an int. Text that isn't a whole number, such as a lone minus or "1.5", becomes empty.
    /// </summary>
    [Theory]
    [InlineData("150", "99")]
    [InlineData("99", "99")]
    [InlineData("100", "99")]
    [InlineData("-5", "1")]
    [InlineData("-", "")]
    [InlineData("abc", "")]
    [InlineData("1.5", "")]
    [InlineData("", "")]
    [InlineData("7", "7")]
    [InlineData("99999999999", "99")]
    [InlineData("-99999999999", "1")]
    public void Every_change_leaves_the_entry_empty_or_a_whole_number_up_to_99(string typed, string shown) =>
        Assert.Equal(shown, MeetAgeController.Corrected(typed));

    [Fact]
    public void The_entry_takes_digits_only_and_shows_99_for_150()
    {
        var accept = Show();
        // The letter, the minus and the dot are dropped as they are typed, which leaves 150, and
        // that is cut to 99.
        Type(accept, "a1-5.0");
        Assert.Equal("99", accept.inputField!.text);
    }

    [Fact]
    public void The_entry_has_the_keys_when_the_form_opens_with_its_frame_shown_and_loses_both_to_a_press_elsewhere()
    {
        var accept = Show();
        var entry = accept.inputField!;
        var frame = accept.form!.transform.Find("Focus")!.gameObject;
        Assert.True(entry.isFocused);
        Assert.True(frame.activeInHierarchy);

        // A point near the screen's corner, away from the entry, takes the focus off it.
        Host.Click(new System.Numerics.Vector2(20f, 20f));
        Host.Frame();
        Assert.False(entry.isFocused);
        Assert.False(frame.activeInHierarchy);
    }

    [Fact]
    public void The_caret_of_the_empty_entry_stands_before_the_hint_not_over_it()
    {
        var accept = Show();
        UiSystem.Current.Refresh();
        var text = accept.inputField!.textComponent!;
        var hint = (Label)accept.inputField.placeholder!;
        Assert.True(hint.enabled, "the hint is not shown in the empty entry");
        // The caret is a thin bar just after the text, here where the empty text starts.
        var caret = text.rectTransform.LocalToScreen(text.textRect);
        // Converts text units to screen units, because the caret's width comes from the font size
        // while both rectangles are compared on the screen.
        var scale = caret.height / text.textRect.height;
        var caretRight = caret.xMax + text.renderedFontSize * 0.15f * scale;
        var words = hint.rectTransform.LocalToScreen(hint.textRect);
        // The caret may touch the hint but not overlap it, and the next check keeps its middle
        // within the hint's height.
        Assert.True(caretRight <= words.xMin, $"the caret reaches {caretRight:0.0} and the hint starts at {words.xMin:0.0}");
        Assert.InRange(caret.center.Y, words.yMin, words.yMax);
    }

    [Theory]
    [InlineData("25", true)]
    [InlineData("", false)]
    [InlineData("0", false)]
    public void Enter_accepts_an_age_typed_straight_away_as_the_button_does_and_keeps_the_keys_otherwise(string typed, bool accepted)
    {
        var accept = Show();
        // There is no click first: the text only arrives because the form opens with its entry
        // focused.
        Host.TypeText(typed);
        Host.Input.Press(KeyCode.Return);
        Host.Frame();
        Host.Input.Release(KeyCode.Return);
        Host.Frame();

        Assert.Equal(accepted, PlayerPrefs.GetInt(PlayerPrefsController.MeetAccepted, 0) == 1);
        // A refused Enter must leave everything as it was: nothing accepted, time stopped, the
        // form open and the entry still focused.
        Assert.Equal(accepted ? 1f : 0f, Time.timeScale);
        Assert.Equal(!accepted, accept.form!.activeSelf);
        if (!accepted) Assert.True(accept.inputField!.isFocused);
        else Assert.Equal(25, PlayerPrefs.GetInt(PlayerPrefsController.UserAge, 0));
    }

    [Fact]
    public void Focusing_an_entry_that_holds_0_empties_it()
    {
        var accept = Show();
        // The entry opens with the keys; a press elsewhere takes them away, so the press on it focuses it again.
        Host.Click(new System.Numerics.Vector2(20f, 20f));
        // The 0 is set from code while the entry is unfocused, so the click that follows is what
        // empties it.
        accept.inputField!.text = "0";
        Host.Click(accept.inputField.rectTransform);
        Assert.Equal("", accept.inputField.text);
    }

    [Theory]
    [InlineData("", 0.5f, false)]
    [InlineData("0", 0.5f, false)]
    [InlineData("00", 0.5f, false)]
    [InlineData("12", 1f, true)]
    public void The_accept_button_is_half_transparent_and_idle_until_the_entry_holds_an_age(string entry, float alpha, bool pressable)
    {
        var accept = Show();
        // Starting from 5 makes the empty row a real change as well, and the rows without an age
        // have to turn the button off again.
        accept.inputField!.text = "5";
        accept.inputField.text = entry;

        Assert.Equal(alpha, accept.GetComponent<CanvasGroup>()!.alpha);
        Assert.Equal(pressable, AcceptButton(accept).IsInteractable());
    }

    [Fact]
    public void Before_anything_is_typed_the_button_cannot_be_pressed()
    {
        var accept = Show();
        Host.Click((RectTransform)accept.transform);

        Assert.True(accept.form!.activeSelf);
        // HasKey is stricter than reading the value: not even a 0 may have been stored.
        Assert.False(PlayerPrefs.HasKey(PlayerPrefsController.MeetAccepted));
        Assert.Equal(0f, Time.timeScale);
    }

    /// <summary>
    /// 12 and 13 are the two sides of the border for child treatment.
    /// </summary>
    [Theory]
    [InlineData(3, true)]
    [InlineData(7, true)]
    [InlineData(12, true)]
    [InlineData(13, false)]
    [InlineData(99, false)]
    public void The_answer_decides_child_treatment_and_consent_and_lets_time_run(int age, bool child)
    {
        var accept = Show();
        Assert.Equal(0f, Time.timeScale);
        // The form's canvas has to keep this order to be drawn where the layout expects it among
        // the other canvases.
        Assert.Equal(MeetAccept.FormOrder, accept.form!.GetComponent<Canvas>()!.sortingOrder);

        Type(accept, age.ToString());
        Host.Click((RectTransform)accept.transform);

        Assert.Equal(age, PlayerPrefs.GetInt(PlayerPrefsController.UserAge));
        Assert.Equal(child ? 1 : 0, PlayerPrefs.GetInt(PlayerPrefsController.ForChildDirectedTreatment, -1));
        Assert.Equal(1, PlayerPrefs.GetInt(PlayerPrefsController.MeetAccepted));
        // The age is also stored under "Age", the key from which GameADS.Init starts the
        // advertisements.
        Assert.Equal(age, PlayerPrefs.GetInt("Age"));
        Assert.Equal(child, MediationConsent.firstNetworkAgeRestricted);
        // Consent is the reverse of child treatment for all three networks: at 12 each gets false,
        // at 13 true.
        Assert.Equal(!child, MediationConsent.firstNetworkConsent);
        Assert.Equal(!child, MediationConsent.secondNetworkConsent);
        Assert.Equal(!child, MediationConsent.thirdNetworkConsent);
        Assert.Equal(1f, Time.timeScale);
        Assert.False(accept.form.activeSelf);
        // One answer sends three MeetInfo events in this order, each with a single value: the
        // opening, the age as a number, and the acceptance. The spelling "Accapted" is part of the
        // sent value.
        Assert.Equal(["Start", age, "Accapted"], sent.Where(e => e.name == "MeetInfo").Select(e => e.values.Single().Value));
    }

    [Fact]
    public void Once_answered_the_form_is_hidden_at_once_and_time_runs()
    {
        PlayerPrefs.SetInt(PlayerPrefsController.MeetAccepted, 1);
        // Time is stopped beforehand so that the check below proves the form itself sets it
        // running.
        Time.timeScale = 0f;

        var accept = Show();

        Assert.False(accept.form!.activeSelf);
        Assert.Equal(1f, Time.timeScale);
        Assert.DoesNotContain(sent, e => e.name == "MeetInfo");
    }
}
