using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Vorlan.Desktop;

/// <summary>
/// Plays the mix on the default sound device. SDL pulls it on a thread of its own, so a long frame leaves no gap.
/// Without a device the game carries on silently.
/// </summary>
internal sealed unsafe class SdlAudioOutput : IAudioOutput
{
    private GCHandle<SoundMix> _mix;
    private SDL_AudioStream* _stream;
    private bool _hasSubsystem;
    private bool? _canOpenDevice;

    public SdlAudioOutput() => QuietAlsa();

    public bool HasDevice => _mix.IsAllocated ? _stream != null : _canOpenDevice ??= CanOpenDevice();

    public void Open(SoundMix mix)
    {
        _mix = new GCHandle<SoundMix>(mix);
        _hasSubsystem = SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = SoundMix.Channels, freq = SoundMix.SampleRate };
        var feedState = GCHandle<SoundMix>.ToIntPtr(_mix);
        if (_hasSubsystem)
            _stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Feed, feedState);

        if (_stream != null)
            SDL_ResumeAudioStreamDevice(_stream);
        else
            EngineConsole.Warning($"No sound device could be opened, so the game is silent: {SDL_GetError()}");
    }

    public void Advance(float seconds)
    {
        if (_stream == null)
            _mix.Target.Skip(seconds);
    }

    public void Close()
    {
        // Destroying the stream waits for a running callback, so the handle is freed only after its last use.
        if (_stream != null)
            SDL_DestroyAudioStream(_stream);
        _stream = null;
        if (_hasSubsystem)
            SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
        _mix.Dispose();
    }

    /// <summary>Without a sound card, ALSA would print eight lines of its own beside our one warning.</summary>
    private static void QuietAlsa()
    {
        if (NativeLibrary.TryLoad("libasound.so.2", out var alsa)
            && NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out var setHandler))
        {
            ((delegate* unmanaged<delegate* unmanaged<void>, int>)setHandler)(&Ignore);
        }

        [UnmanagedCallersOnly]
        static void Ignore()
        { }
    }

    private static bool CanOpenDevice()
    {
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
            return false;
        var device = SDL_OpenAudioDevice(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, null);
        SDL_CloseAudioDevice(device);
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
        return device != 0;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Feed(nint mix, SDL_AudioStream* stream, int bytesWanted, int bytesInAll)
    {
        const int blockFrames = 512, frameBytes = SoundMix.Channels * sizeof(float);
        var block = stackalloc float[blockFrames * SoundMix.Channels];
        for (var left = (bytesWanted + frameBytes - 1) / frameBytes; left > 0; left -= blockFrames)
        {
            var frames = Math.Min(left, blockFrames);
            GCHandle<SoundMix>.FromIntPtr(mix).Target.Fill(new Span<float>(block, frames * SoundMix.Channels));
            SDL_PutAudioStreamData(stream, (nint)block, frames * frameBytes);
        }
    }
}
