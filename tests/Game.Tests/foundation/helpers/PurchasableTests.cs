/*
 * Checks how a price and its button show whether the balance covers the cost, and how a settings
 * image fades. SetAsPurchasable reads the balance from the Hoins preference, colours the label and
 * sets whether the button takes presses. One form picks among three colours; the other keeps the
 * given colour and changes its alpha.
 */
using Sinkhole.Engine;

namespace Sinkhole.Game.Tests;

public sealed class PurchasableTests : IDisposable
{
    private readonly GameTestHost game = new();
    private readonly Label price;
    private readonly Image button;

    public PurchasableTests()
    {
        var canvas = Canvas.Create();
        button = GameObject.CreateUi("Buy", canvas.transform).AddComponent<Image>();
        // Presses start switched off, so a covered price has to switch them on.
        button.raycastTarget = false;
        price = GameObject.CreateUi("Price", button.transform).AddComponent<Label>();
    }

    public void Dispose() => game.Dispose();

    /// <summary>
    /// A cost of 0 means not for sale yet, whatever the balance is. Otherwise the balance must
    /// reach the cost: 100 covers 100, 99 does not.
    /// </summary>
    [Theory]
    [InlineData(0, 1000, "soon", false)]
    [InlineData(100, 100, "active", true)]
    [InlineData(100, 99, "inactive", false)]
    public void APriceIsColouredByWhatTheBalanceCovers(int cost, int balance, string colour, bool takesPresses)
    {
        PlayerPrefs.SetInt("Hoins", balance);

        Extentions.SetAsPurchasable(price, button, cost);

        var expected = colour switch
        {
            "soon" => Extentions.soonColor,
            "active" => Extentions.activeColor,
            _ => Extentions.inactiveColor,
        };
        Assert.Equal(expected, price.color);
        Assert.Equal(takesPresses, button.raycastTarget);
    }

    /// <summary>
    /// The colour stays green in both cases; at 49 against a cost of 50 its alpha drops to 0.5 and
    /// presses are refused.
    /// </summary>
    [Theory]
    [InlineData(50, 1f, true)]
    [InlineData(49, 0.5f, false)]
    public void InOneColourAPriceTooHighIsHalfTransparent(int balance, float alpha, bool takesPresses)
    {
        PlayerPrefs.SetInt("Hoins", balance);

        Extentions.SetAsPurchasable(price, button, 50, Color.green);

        Assert.Equal(Color.green.WithAlpha(alpha), price.color);
        Assert.Equal(takesPresses, button.raycastTarget);
    }

    [Theory]
    [InlineData(true, 1f)]
    [InlineData(false, 0f)]
    public void TheSettingsFadeEndsFullyInOrOut(bool enable, float alpha)
    {
        // The image starts at the opposite end, so the fade has to move it the whole way.
        button.alpha = 1f - alpha;

        Extentions.SettingsFadeControl(button, enable, 0.5f);
        // 0.6 seconds is just past the fade's 0.5, so the end value is reached.
        game.Host.Seconds(0.6f);

        Assert.Equal(alpha, button.alpha);
    }
}
