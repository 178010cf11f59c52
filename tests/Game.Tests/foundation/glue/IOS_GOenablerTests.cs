/*
 * Checks that IOS_GOenabler follows the Android flag: that flag switches the object off, while the
 * iOS flag alone leaves it active.
 */
using Sinkhole.Engine;

namespace Sinkhole.Game.Tests;

public sealed class IOS_GOenablerTests : IDisposable
{
    private readonly GameTestHost game = new();

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(false, false, true)]
    [InlineData(false, true, false)]
    [InlineData(true, false, true)]
    public void TheObjectFollowsThePhoneBuildsFlag(bool disableForIos, bool disableForAndroid, bool active)
    {
        GameObject go;
        // The flags are set inside the build scope, so they are in place before the result is read
        // after it closes.
        using (Runtime.Current.BeginBuild())
        {
            go = new GameObject("badge");
            var enabler = go.AddComponent<IOS_GOenabler>();
            enabler.isDisableForIos = disableForIos;
            enabler.isDisableForAndroid = disableForAndroid;
        }

        Assert.Equal(active, go.activeSelf);
    }
}
