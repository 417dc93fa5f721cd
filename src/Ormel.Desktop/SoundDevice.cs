using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Ormel.Audio;
using Raylib_cs;

namespace Ormel.Desktop;

/// <summary>Streams the engine's mixer to the default sound device.</summary>
internal sealed unsafe class SoundDevice : IDisposable
{
    private readonly AudioStream stream;

    private SoundDevice()
    {
        stream = Raylib.LoadAudioStream(AudioOutput.SampleRate, sizeof(float) * 8, AudioOutput.Channels);
        AudioOutput.Open();
        Raylib.SetAudioStreamCallback(stream, &Fill);
        Raylib.PlayAudioStream(stream);
    }

    /// <summary>Null when the machine has no sound device; the game then runs silent.</summary>
    public static SoundDevice? Open()
    {
        QuietenAlsa();
        Raylib.InitAudioDevice();
        return Raylib.IsAudioDeviceReady() ? new SoundDevice() : null;
    }

    public void Dispose()
    {
        Raylib.UnloadAudioStream(stream);
        Raylib.CloseAudioDevice();
        AudioOutput.Close();
    }

    /// <summary>Left to itself, it prints a page of complaints for each card that it does not find.</summary>
    private static void QuietenAlsa()
    {
        if (OperatingSystem.IsLinux() && NativeLibrary.TryLoad("libasound.so.2", out nint alsa)
            && NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out nint setHandler))
        {
            ((delegate* unmanaged<delegate* unmanaged<void>, int>)setHandler)(&Ignore);
        }
    }

    [UnmanagedCallersOnly]
    private static void Ignore()
    {
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Fill(void* buffer, uint frames) => AudioOutput.Mix(new Span<float>(buffer, (int)frames * AudioOutput.Channels));
}
