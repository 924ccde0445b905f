using System.Runtime.InteropServices;
using Microsoft.Xna.Framework.Audio;

namespace Glimmerock.Desktop;

/// <summary>Keeps the sound device fed from the engine's mixer.</summary>
sealed class SoundOutput(DynamicSoundEffectInstance stream) : IDisposable
{
    // About 90 ms ahead: enough to ride out a slow frame, little enough for a click to sound at once.
    const int FramesPerBuffer = 1024;
    const int BuffersAhead = 4;

    readonly byte[] buffer = new byte[FramesPerBuffer * 2 * sizeof(short)];

    /// <returns>Null when there is no sound device.</returns>
    public static SoundOutput? Open()
    {
        QuietenAlsa();
        try
        {
            var stream = new DynamicSoundEffectInstance(AudioMixer.SampleRate, AudioChannels.Stereo);
            stream.Play();
            return new SoundOutput(stream);
        }
        catch (Exception failure) when (failure is NoAudioHardwareException or DllNotFoundException)
        {
            Log.Info("There is no sound device; playing in silence.");
            return null;
        }
    }

    public void Feed()
    {
        while (stream.PendingBufferCount < BuffersAhead)
        {
            AudioMixer.Mix(MemoryMarshal.Cast<byte, short>(buffer.AsSpan()));
            stream.SubmitBuffer(buffer);
        }
    }

    public void Dispose() => stream.Dispose();

    /// <summary>Left to itself, Linux's sound library prints a paragraph about each device that it does not find.</summary>
    static unsafe void QuietenAlsa()
    {
        [UnmanagedCallersOnly]
        static void Ignore()
        { }

        if (NativeLibrary.TryLoad("libasound.so.2", out var alsa)
            && NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out var setHandler))
            _ = ((delegate* unmanaged<delegate* unmanaged<void>, int>)setHandler)(&Ignore);
    }
}
