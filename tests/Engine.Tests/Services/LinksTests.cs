/*
 * Checks which links may leave the game. The constructor puts a recording function in place of the
 * real opener and gathers logged warnings, so no browser starts. An accepted link must reach the
 * opener unchanged and without a warning; in the refusal theory the opener stays untouched and one
 * warning gives the reason.
 */
using Sinkhole.Engine;

namespace Sinkhole.Engine.Tests;

public sealed class LinksTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly List<string> handedOver = new();
    private readonly List<string> warnings = new();

    public LinksTests()
    {
        Links.Opener = url =>
        {
            handedOver.Add(url);
            // Answers true as if the link had opened, which Links.Open passes on for accepted
            // links.
            return true;
        };
        Log.MessageLogged += (level, message) =>
        {
            if (level == LogLevel.Warning) warnings.Add(message);
        };
    }

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData("https://example.org/privacy")]
    [InlineData("http://example.org")]
    [InlineData("mailto:support@example.org?subject=SKYREL%20Review&body=")]
    public void WebAndMailLinksAreHandedToTheOpenerUnchanged(string url)
    {
        Assert.True(Links.Open(url));

        Assert.Equal(new[] { url }, handedOver);
        Assert.Empty(warnings);
    }

    /// <summary>
    /// The second value is a fragment of the expected warning. A bare absolute path is treated as a
    /// file link, a line break counts among the spaces, and null is handled like an empty string.
    /// </summary>
    [Theory]
    [InlineData("market://details?id=com.sinkhole.game", "store pages")]
    [InlineData("file:///etc/passwd", "scheme \"file\"")]
    [InlineData("javascript:alert(1)", "scheme \"javascript\"")]
    [InlineData("/usr/bin/xterm", "scheme \"file\"")]
    [InlineData("--help", "not a link")]
    [InlineData("https://example.org/a b", "spaces")]
    [InlineData("https://example.org/\n--new-window", "spaces")]
    [InlineData("https:///nohost", "not a link")]
    [InlineData("", "empty")]
    [InlineData(null, "empty")]
    public void AnythingElseIsLoggedAndNeverOpened(string? url, string reason)
    {
        Assert.False(Links.Open(url));

        Assert.Empty(handedOver);
        Assert.Contains(reason, Assert.Single(warnings));
    }

    [Fact]
    public void AnOverlongLinkIsRefused()
    {
        // The 20 characters before the filler push the link past MaxLength by that amount. It is
        // otherwise well formed, so only its length can be the cause.
        Assert.False(Links.Open("https://example.org/" + new string('a', Links.MaxLength)));
        Assert.Empty(handedOver);
    }
}
