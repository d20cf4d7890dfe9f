using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Orvane.Engine.Audio;
using Orvane.Engine.Diagnostics;
using Orvane.Engine.Loop;
using Raylib_cs;

namespace Orvane.Desktop.Audio;

/// <summary>
/// The system's sound output. It pulls from the run's <see cref="Speakers"/> on a thread of its own, so that a slow
/// frame is not heard.
/// </summary>
internal sealed unsafe class SoundDevice : IDisposable
{
    private const int Channels = 2;
    private const int BitsPerSample = 32;

    // The native callback carries no context, and a process has only one device.
    private static readonly Speakers Output = new();

    private readonly AudioStream stream;

    private SoundDevice()
    {
        stream = Raylib.LoadAudioStream(SoundClip.SampleRate, BitsPerSample, Channels);
        Raylib.SetAudioStreamCallback(stream, &Fill);
        Raylib.PlayAudioStream(stream);
        Runtime.Current.Provide(Output);
    }

    /// <summary>Connects the current run to the default device. Without one there is none, and the game is silent.</summary>
    public static SoundDevice? Open()
    {
        QuietenDriver();
        Raylib.InitAudioDevice();
        if (Raylib.IsAudioDeviceReady())
            return new SoundDevice();
        Log.Info("[Sound] There is no sound device; playing without sound.");
        return null;
    }

    public void Dispose()
    {
        Raylib.UnloadAudioStream(stream);
        Raylib.CloseAudioDevice();
    }

    // Linux's sound library prints a line to the terminal for every device that it tries in vain.
    private static void QuietenDriver()
    {
        if (
            NativeLibrary.TryLoad("libasound.so.2", out var library)
            && NativeLibrary.TryGetExport(library, "snd_lib_error_set_handler", out var setHandler)
        )
            ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<void>, int>)setHandler)(&Ignore);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Ignore() { }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Fill(void* buffer, uint frames) => Output.Mix(new Span<float>(buffer, (int)frames * Channels));
}
