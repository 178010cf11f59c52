/*
 * Checks the sound and music helpers. PlaySound puts an AudioSource on the main camera for each
 * sound it plays, so the tests count the camera's sources to learn what is playing. Sounds need
 * the isSounds setting, which the constructor turns on. Music works on a single player held by
 * ApplicationController, and its setting is kept in the isMusic preference.
 */
using System.Numerics;
using Sinkhole.Content;
using Sinkhole.Engine;

namespace Sinkhole.Game.Tests;

public sealed class SoundHelperTests : IDisposable
{
    private readonly GameTestHost game = new(registerContent: true);
    private readonly GameObject camera;
    private readonly AudioClip clip = new("pop", new float[11025]);

    public SoundHelperTests()
    {
        camera = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
        camera.AddComponent<Camera>();
        PlayerPrefs.SetInt("isSounds", 1);
    }

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Compares clip names and not objects, and counts a source for as long as it stays on the
    /// camera.
    /// </summary>
    private int Playing(AudioClip c) => camera.GetComponents<AudioSource>().Count(s => s.clip?.name == c.name);

    /// <summary>
    /// With 2 copies and a limit of 3 a third one starts; with 3 copies nothing is added. A limit
    /// of 1 means one copy at a time.
    /// </summary>
    [Theory]
    [InlineData(2, 3)]
    [InlineData(3, 3)]
    [InlineData(0, 1)]
    [InlineData(1, 1)]
    public void WithTheNoRepeatRuleNothingPlaysOnceTheCountIsReached(int alreadyPlaying, int count)
    {
        // Looped sounds do not run out, so the count holds until the call under test.
        for (var i = 0; i < alreadyPlaying; i++) Extentions.PlaySound(clip, loop: true);

        Extentions.PlaySound(clip, false, 1f, noRepeat: true, noRepeatCount: count);

        Assert.Equal(alreadyPlaying < count ? alreadyPlaying + 1 : alreadyPlaying, Playing(clip));
    }

    [Fact]
    public void OtherClipsDoNotCountTowardsTheNoRepeatRule()
    {
        var other = new AudioClip("other", new float[100]);
        for (var i = 0; i < 3; i++) Extentions.PlaySound(other, loop: true);

        Extentions.PlaySound(clip, false, 1f, noRepeat: true, noRepeatCount: 3);

        Assert.Equal(1, Playing(clip));
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void NothingPlaysWithSoundsOffOrMissingOrWithoutAMainCamera(bool deleteSetting, bool destroyCamera)
    {
        // A missing setting counts as off, the same as a saved 0 would.
        if (deleteSetting) PlayerPrefs.DeleteKey("isSounds");
        if (destroyCamera) EngineObject.Destroy(camera);
        game.Host.Frame();

        Extentions.PlaySound(clip);

        Assert.Equal(0, Playing(clip));
        // Looks through the whole scene, so a source placed on some other object would be found
        // too.
        Assert.Empty(EngineObject.FindObjectsOfType<AudioSource>());
    }

    [Fact]
    public void ASoundGoesAfterItsLengthInRealSecondsEvenWithTimeStopped()
    {
        // With scaled time stopped, the sound can be removed only by real seconds.
        Time.timeScale = 0f;
        Extentions.PlaySound(clip, volume: 0.5f);
        Extentions.PlaySound(clip, loop: true);
        // The single play was started first, so it is the first source; the loop follows it.
        var source = camera.GetComponents<AudioSource>()[0];
        Assert.Equal((0.5f, false, true), (source.volume, source.loop, source.isPlaying));

        // The two waits end 0.1 second before and 0.1 second after the clip's length, and only the
        // second may remove the single play.
        game.Host.Seconds(clip.length - 0.1f);
        Assert.Equal(2, Playing(clip));
        game.Host.Seconds(0.2f);

        Assert.Equal(1, Playing(clip));
        Assert.True(camera.GetComponents<AudioSource>().Single().loop);
    }

    [Fact]
    public void StoppingASoundRemovesEveryCopyOfItsClip()
    {
        var other = new AudioClip("other", new float[100]);
        Extentions.PlaySound(clip, loop: true);
        Extentions.PlaySound(clip, loop: true);
        Extentions.PlaySound(other, loop: true);

        // Both looped copies of the clip go with one call, while the other clip plays on.
        Extentions.StopSound(clip);

        Assert.Equal((0, 1), (Playing(clip), Playing(other)));
    }

    [Fact]
    public void TheClickEffectShakesTheScaleOnRealTimeAndPlaysTheClick()
    {
        // The click sound is taken from this container, so it has to be loaded before the effect.
        ApplicationController.soundsController = Resources.Load<SoundsContainer>(SoundAssets.SoundsPath);
        var button = new GameObject("button").transform;
        button.localScale = new Vector3(2f);
        Time.timeScale = 0f;

        Extentions.DoClickEffect(button, 0.3f, 0.2f, 10, 90f);
        Assert.Equal(1, Playing(ApplicationController.soundsController!.mainClick!));
        // 0.1 second falls inside the 0.3 second shake; the next wait passes its end, when the
        // scale must be back at exactly 2.
        game.Host.Seconds(0.1f);
        var during = button.localScale;
        game.Host.Seconds(0.3f);

        Assert.NotEqual(new Vector3(2f), during);
        Assert.Equal(new Vector3(2f), button.localScale);
    }

    [Fact]
    public void MusicIsSwitchedByTheSettingAndFadedBackToItsStartVolume()
    {
        var music = new GameObject("music").AddComponent<AudioSource>();
        // A volume other than 1 shows that the fade returns to the player's own level and not to
        // full.
        music.volume = 0.7f;
        ApplicationController.backMusic = music;

        Extentions.OffMusic();
        // The default of -1 tells a saved 0 from a setting that was never written.
        Assert.Equal((0, true), (PlayerPrefs.GetInt("isMusic", -1), music.mute));
        Extentions.OnMusic();
        Assert.Equal((1, false), (PlayerPrefs.GetInt("isMusic", -1), music.mute));

        Extentions.FadeMusic();
        Assert.Equal(0f, music.volume);
        Extentions.UnFadeMusic();
        Assert.Equal(0.7f, music.volume);
    }

    [Fact]
    public void WithoutAMusicPlayerTheMusicHelpersOnlyWriteTheSetting()
    {
        // No player is set here, so each helper must pass over it without throwing, and OffMusic
        // must still save its 0.
        Extentions.OffMusic();
        Extentions.FadeMusic();
        Extentions.UnFadeMusic();

        Assert.Equal(0, PlayerPrefs.GetInt("isMusic", -1));
    }
}
