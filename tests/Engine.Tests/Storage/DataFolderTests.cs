using Sinkhole.Engine;

namespace Sinkhole.Engine.Tests;

public sealed class DataFolderTests
{
    [Theory]
    [InlineData("/opt/saves", "/env/saves", "/xdg", "/home/u", "/opt/saves")]
    [InlineData(null, "/env/saves", "/xdg", "/home/u", "/env/saves")]
    [InlineData(null, null, "/xdg", "/home/u", "/xdg/sinkhole")]
    [InlineData(null, "", "relative/xdg", "/home/u", "/home/u/.local/share/sinkhole")]
    [InlineData(null, null, null, "/home/u", "/home/u/.local/share/sinkhole")]
    public void TheFolderComesFromTheOptionThenTheEnvironmentThenTheUsersDataDirectory(
        string? option, string? env, string? xdg, string? home, string expected)
    {
        var vars = new Dictionary<string, string?> { [DataFolder.EnvironmentVariable] = env, ["XDG_DATA_HOME"] = xdg, ["HOME"] = home };
        Assert.Equal(expected, DataFolder.Resolve(option, name => vars.GetValueOrDefault(name)));
    }

    [Theory]
    [InlineData("2026-12-27 15:04:05", true)]
    [InlineData("27.12.2026 15:04:05", false)]
    [InlineData("12/27/2026 3:04:05 PM", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void DatesUseOneFormatAndAnythingElseReadsAsMissing(string? text, bool parses)
    {
        Assert.Equal(parses, DateText.TryRead(text, out var moment));
        if (parses) Assert.Equal(text, DateText.Write(moment));
    }
}
