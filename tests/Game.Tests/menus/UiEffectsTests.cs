/*
 * Drives small menu helpers without a display: a button's press and pulse, the placement of the
 * booster form, the opening of links and the conversion of positions between screen shapes. The
 * tests that need engine state create a GameTestHost first and move time forward through it, while
 * the conversion test is plain arithmetic. Components are added to an inactive object, given their
 * fields and only then activated, so that their enabling code finds the settings in place.
 */
using System.Numerics;
using Sinkhole.Engine;

namespace Sinkhole.Game.Tests.Menus;

public sealed class UiEffectsTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_pressed_button_gives_springs_back_and_pulses_only_when_it_asks_for_attention(bool bounce)
    {
        using var game = new GameTestHost(registerContent: true);
        var button = GameObject.CreateUi("Button");
        button.SetActive(false);
        var effect = button.AddComponent<ButtonEffect>();
        effect.bounce = bounce;
        button.SetActive(true);
        // The press effect has to run while the game is paused: a tween bound to scaled time would
        // stand still here and the scale would never reach 0.9.
        Time.timeScale = 0f;

        effect.OnPointerDown(new PointerEventData());
        game.Host.Seconds(0.2f);
        Assert.Equal(0.9f, button.transform.localScale.X, 3);

        effect.OnPointerUp(new PointerEventData());
        game.Host.Seconds(0.4f);
        // The spring back is over after 0.4 seconds, so only a bouncing button still has a tween
        // running. That is why the resting scale of 1 is checked just for the other case.
        Assert.Equal(bounce, button.transform.IsTweening());
        if (!bounce) Assert.Equal(1f, button.transform.localScale.X, 3);
        else
        {
            game.Host.Seconds(0.5f);
            // The pulse is caught somewhere in its cycle, so a range is checked; the lower bound
            // of 1.001 rules out a button resting at 1.
            Assert.InRange(button.transform.localScale.X, 1.001f, 1.1f);
        }
    }

    [Fact]
    public void A_random_pace_changes_again_at_every_enabling()
    {
        using var game = new GameTestHost(registerContent: true);
        var button = GameObject.CreateUi("Button");
        button.SetActive(false);
        var effect = button.AddComponent<ButtonEffect>();
        effect.randomTime = true;
        var paces = new List<float>();
        for (var i = 0; i < 4; i++)
        {
            button.SetActive(true);
            paces.Add(effect.bounceTime);
            button.SetActive(false);
        }
        Assert.Equal(4, paces.Distinct().Count());
        // Zip pairs neighbours, so four paces give three ratios, and each enabling may shift the
        // pace by no more than a tenth of the previous one.
        Assert.All(paces.Zip(paces.Skip(1)), p => Assert.InRange(p.Second / p.First, 0.9f, 1.1f));
    }

    [Theory]
    [InlineData(1024, 768, true, 8f, -320f, -860f)]
    [InlineData(1280, 720, true, 100f, 200f, 300f)]
    [InlineData(1280, 720, false, 100f, 200f, 300f)]
    public void The_pregame_booster_form_moves_in_on_squarer_screens_and_hides_until_the_first_spin(
        int width, int height, bool spun, float formX, float levelX, float boostX)
    {
        using var game = new GameTestHost(registerContent: true);
        Screen.SetSize(width, height);
        var camera = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
        camera.AddComponent<Camera>();
        if (spun) PlayerPrefs.SetInt(BuyBoosterPositions.FirstSpinKey, 1);
        var root = GameObject.CreateUi("BoosterForm");
        root.SetActive(false);
        var parts = new[] { ("Form", 100f), ("Level", 200f), ("Boost", 300f) }.Select(p =>
        {
            var part = GameObject.CreateUi(p.Item1, root.transform);
            ((RectTransform)part.transform).anchoredPosition = new Vector2(p.Item2, 40f);
            return part;
        }).ToArray();
        var layout = root.AddComponent<BuyBoosterPositions>();
        (layout.form, layout.level, layout.boost) = (parts[0], parts[1], parts[2]);

        // No frame runs after this call, so the layout must be finished when SetActive returns. A
        // 1024 by 768 screen (ratio 1.33) moves the three parts, 1280 by 720 (1.78) leaves them at
        // 100, 200 and 300.
        root.SetActive(true);

        Assert.Equal(new Vector2(formX, 40f), ((RectTransform)parts[0].transform).anchoredPosition);
        Assert.Equal(new Vector2(levelX, 40f), ((RectTransform)parts[1].transform).anchoredPosition);
        Assert.Equal(new Vector2(boostX, 40f), ((RectTransform)parts[2].transform).anchoredPosition);
        Assert.Equal(spun ? 1f : 0f, root.transform.localScale.X);
        Screen.SetSize(1280, 720);
    }

    [Theory]
    [InlineData("https://example.org/sinkhole", true)]
    [InlineData("-", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void A_social_page_opens_unless_its_link_is_off(string? link, bool opened)
    {
        using var game = new GameTestHost();
        Links.Opener = _ => true;
        // The list of opened links is static, so the test compares with the count before the call
        // instead of expecting one entry.
        var before = Links.opened.Count;
        Assert.Equal(opened, SocialLink.Open(link));
        Assert.Equal(opened ? before + 1 : before, Links.opened.Count);
    }

    [Theory]
    [InlineData(1600, 1000, 1728f)]
    [InlineData(1650, 1000, 1750f)]
    [InlineData(1700, 1000, 1800f)]
    [InlineData(1920, 1080, 1920f)]
    [InlineData(2000, 1000, 2160f)]
    [InlineData(2150, 1000, 2280f)]
    [InlineData(2400, 1080, 2400f)]
    public void A_position_converts_by_the_reference_width_of_the_screens_shape(int width, int height, float reference)
    {
        // The reference width goes in steps and is not simply 1080 times the ratio: 1.65 would
        // give 1782, but 1750 is expected.
        Assert.Equal(reference, ToResolutionConvertor.ReferenceWidth((float)width / height));
        // This is the centre of the reference screen, so it must land on the centre of the real
        // one: at 1600 by 1000, (864, 540, 5) becomes (800, 500, 0).
        var p = new Vector3(reference / 2f, 540f, 5f);
        var converted = ToResolutionConvertor.ConvertUIPosition(p, width, height);
        // A screen equal to its reference, such as 2400 by 1080, returns the point untouched with
        // its Z of 5; a converted point gets a Z of 0.
        if (height == 1080 && width == (int)reference) Assert.Equal(p, converted);
        else Assert.Equal(new Vector3(width / 2f, height / 2f, 0f), converted);
    }
}
