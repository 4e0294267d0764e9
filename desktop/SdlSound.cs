/*
 * Plays one sound source through SDL, which calls Fill whenever the device wants more samples.
 * Play puts the source behind a GC handle and passes that to SDL as a plain pointer, from which
 * Fill gets the source back. If no device opens, Play switches to SDL's dummy driver and tries
 * again, so the source goes on being mixed in silence. Play starts with Dispose, so a new source
 * replaces the old one.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Orvo.Desktop;

/// <summary>The default sound device or, without one, a silent one that keeps time.</summary>
internal sealed unsafe class SdlSound : ISoundOutput, IDisposable
{
    private const int Channels = 2;
    private const int MostSamplesAtOnce = 4096;

    private SDL_AudioStream* _stream;
    private GCHandle<ISoundSource> _source;

    public int BufferSize
    {
        get;
        set
        {
            // The device takes its buffer size when it is opened, so a change during play reopens
            // it with the same source.
            var isChanged = field != value;
            field = value;
            if (isChanged && _source.IsAllocated)
                Play(_source.Target);
        }
    } = 512;

    public void Play(ISoundSource source)
    {
        Dispose();
        _source = new GCHandle<ISoundSource>(source);
        SDL_SetHint(SDL_HINT_AUDIO_DEVICE_SAMPLE_FRAMES, $"{BufferSize}");
        SilenceAlsaLog();
        if (TryOpen())
            return;

        ConsoleLog.Write(LogLevel.Warning, $"There is no sound device, so the game is silent: {SDL_GetError()}");
        // The audio subsystem is shut down so that the next TryOpen starts it afresh and reads the
        // driver hint.
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
        SDL_SetHintWithPriority(SDL_HINT_AUDIO_DRIVER, "dummy"u8, SDL_HintPriority.SDL_HINT_OVERRIDE);
        TryOpen();
    }

    public void Dispose()
    {
        // The stream goes before the handle, since Fill reads the source through that handle for
        // as long as the stream lives.
        SDL_DestroyAudioStream(_stream);
        _stream = null;
        _source.Dispose();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Fill(nint handle, SDL_AudioStream* stream, int bytesWanted, int _)
    {
        var source = GCHandle<ISoundSource>.FromIntPtr(handle).Target;
        var samples = stackalloc float[MostSamplesAtOnce];
        // The count is rounded down to whole stereo pairs, then mixed in blocks that fit the stack
        // buffer: 40,000 bytes are 10,000 samples, done as 4096, 4096 and 1808.
        for (var left = bytesWanted / sizeof(float) / Channels * Channels; left > 0; left -= MostSamplesAtOnce)
        {
            var count = Math.Min(left, MostSamplesAtOnce);
            source.Mix(new Span<float>(samples, count));
            SDL_PutAudioStreamData(stream, (nint)samples, count * sizeof(float));
        }
    }

    // On a machine without a sound card, ALSA would print a page of its own errors before our one warning.
    private static void SilenceAlsaLog()
    {
        if (
            NativeLibrary.TryLoad("libasound.so.2", out var alsa)
            && NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out var setHandler)
        )
            ((delegate* unmanaged<delegate* unmanaged<void>, int>)setHandler)(&Ignore);

        [UnmanagedCallersOnly]
        static void Ignore() { }
    }

    private bool TryOpen()
    {
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
            return false;

        var format = new SDL_AudioSpec
        {
            format = SDL_AUDIO_F32,
            channels = Channels,
            freq = ISoundOutput.SampleRate,
        };
        var handle = GCHandle<ISoundSource>.ToIntPtr(_source);
        _stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Fill, handle);
        // SDL opens such a stream paused, so nothing is heard until it is resumed.
        return _stream is not null && SDL_ResumeAudioStreamDevice(_stream);
    }
}
