using System.Numerics;
using Sinkhole.Engine;

namespace Sinkhole.Game.Tests.Match;

/// <summary>The stick of a Farm match as a player sees it: see-through while shown, gone once let go.</summary>
public sealed class StickLookTests
{
    /// <summary>The stick's opacity on screen: its images' alphas under its own show-or-hide group.</summary>
    private static (float ring, float knob) Shown(VirtualJoystick stick)
    {
        var group = stick.GetComponent<CanvasGroup>()!.alpha;
        var ring = stick.GetComponent<Image>()!.color.a;
        var knob = stick.transform.GetChild(0).gameObject.GetComponent<Image>()!.color.a;
        return (group * ring, group * knob);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(0)]
    public void The_stick_shows_see_through_while_held_by_the_setting_and_not_at_all_after_the_release(int setting)
    {
        using var match = new FarmMatch(beforeStart: () => PlayerPrefs.SetInt(PlayerPrefsController.Joystick, setting));
        match.SkipCountdown();
        var stick = LocalInformation.joystick!;
        // The settings panel tells the stick twice; the look must not creep towards opaque.
        Messenger.Broadcast(GameEvents.JoystickStatus);
        Messenger.Broadcast(GameEvents.JoystickStatus);

        match.SteerTowards(match.Player.transform.position + new Vector3(10f, 0f, 0f));
        match.Host.Frames(3);
        var (ring, knob) = Shown(stick);
        if (setting == 1)
        {
            Assert.InRange(ring, 0.2f, 0.75f);
            Assert.InRange(knob, 0.1f, 0.5f);
        }
        else Assert.Equal((0f, 0f), (ring, knob));

        match.ReleaseStick();
        match.Host.Frame();
        Assert.Equal((0f, 0f), Shown(stick));
    }
}
