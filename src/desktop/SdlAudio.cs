using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Umbrawake.Desktop;

/// <summary>Feeds the mixer to the default audio device. Without one, the game goes on in silence.</summary>
/// <remarks>SDL follows the default device, and goes on draining the stream when the last one is unplugged.</remarks>
internal sealed unsafe class SdlAudio : IDisposable
{
    private const int BlockFrames = 512;

    private SDL_AudioStream* _stream;

    public SdlAudio()
    {
        var format = new SDL_AudioSpec
        {
            format = SDL_AudioFormat.SDL_AUDIO_F32LE,
            channels = AudioMixer.Channels,
            freq = AudioMixer.SampleRate,
        };

        SilenceAlsa();
        if (SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
            _stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Feed, 0);

        Audio.Mixer.HasOutput = _stream != null && SDL_ResumeAudioStreamDevice(_stream);
        if (!Audio.Mixer.HasOutput)
            Log.Warning($"SdlAudio::SdlAudio() - playing without sound: {SDL_GetError()}");
    }

    public void Dispose()
    {
        if (_stream != null)
            SDL_DestroyAudioStream(_stream);
        _stream = null;
        Audio.Mixer.HasOutput = false;
    }

    // Looking for a card, ALSA complains at length on standard error. What matters of it comes back through SDL.
    private static void SilenceAlsa()
    {
        if (OperatingSystem.IsLinux()
            && NativeLibrary.TryLoad("libasound.so.2", out nint alsa)
            && NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out nint setHandler))
        {
            ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<void>, int>)setHandler)(&IgnoreAlsaMessage);
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void IgnoreAlsaMessage()
    {
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Feed(nint userData, SDL_AudioStream* stream, int bytesWanted, int bytesInAll)
    {
        const int BlockSamples = BlockFrames * AudioMixer.Channels;
        const int BlockBytes = BlockSamples * sizeof(float);
        float* block = stackalloc float[BlockSamples];
        for (; bytesWanted > 0; bytesWanted -= BlockBytes)
        {
            Audio.Mixer.Mix(new Span<float>(block, BlockSamples));
            SDL_PutAudioStreamData(stream, (nint)block, BlockBytes);
        }
    }
}
