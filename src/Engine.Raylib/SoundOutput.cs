using Raylib_cs;

namespace Sinkhole.Engine;

/// <summary>
/// Plays the engine's mix through the sound device: a stereo float stream refilled from the mixer whenever the
/// device has used up a buffer. With no device (or SINKHOLE_NO_SOUND set) it does nothing and the game is silent.
/// </summary>
internal sealed class SoundOutput : IDisposable
{
    public const string SwitchOffVariable = "SINKHOLE_NO_SOUND";

    private const int SampleRate = 44100;
    private const int Channels = 2;
    private const int FramesPerBuffer = 2048;

    private readonly float[] buffer = new float[FramesPerBuffer * Channels];
    private AudioStream stream;
    private bool open;

    public void Open()
    {
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable(SwitchOffVariable))) return;
        // Looking for a device where there is none makes the sound libraries print a page of complaints; the one
        // line below says all a player needs.
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        using (QuietSoundLibrary.While())
            Raylib.InitAudioDevice();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        if (!Raylib.IsAudioDeviceReady())
        {
            Log.Info("No sound device: playing silently");
            return;
        }
        Raylib.SetAudioStreamBufferSizeDefault(FramesPerBuffer);
        stream = Raylib.LoadAudioStream(SampleRate, 32, Channels);
        Raylib.PlayAudioStream(stream);
        open = true;
    }

    /// <summary>Called once a frame on the main thread, after the frame ran.</summary>
    public unsafe void Feed()
    {
        if (!open) return;
        var mixer = AudioMixer.Current;
        mixer.deviceAttached = true;
        while (Raylib.IsAudioStreamProcessed(stream))
        {
            mixer.Mix(buffer, Channels, SampleRate);
            fixed (float* samples = buffer) Raylib.UpdateAudioStream(stream, samples, FramesPerBuffer);
        }
    }

    public void Dispose()
    {
        if (!open) return;
        open = false;
        Raylib.UnloadAudioStream(stream);
        Raylib.CloseAudioDevice();
    }
}
