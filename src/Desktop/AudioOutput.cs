using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Tamsel.Engine.Audio;

namespace Tamsel.Desktop;

/// <summary>
/// Feeds an app's mixer to the system's default device, from the device's own thread. SDL follows the default when it
/// changes, and swallows the samples when the last device has gone.
/// </summary>
internal sealed unsafe class AudioOutput : IDisposable
{
    private const int FramesAtOnce = 512;
    private const int BytesInFrame = AudioMixer.Channels * sizeof(float);

    private readonly SDL_AudioStream* _stream;
    private GCHandle<AudioMixer> _mixer;

    private AudioOutput(SDL_AudioStream* stream, App app)
    {
        _stream = stream;
        _mixer = new GCHandle<AudioMixer>(app.Get<AudioMixer>());
        SDL_SetAudioStreamGetCallback(stream, &Feed, GCHandle<AudioMixer>.ToIntPtr(_mixer));
        SDL_ResumeAudioStreamDevice(stream);
    }

    /// <summary>Null if there is no device. The app then has no mixer, and decodes nothing.</summary>
    public static AudioOutput? TryOpen(App app)
    {
        AlsaComplaints.Silence();
        var format = new SDL_AudioSpec
        {
            format = SDL_AudioFormat.SDL_AUDIO_F32LE,
            channels = AudioMixer.Channels,
            freq = AudioMixer.SampleRate,
        };
        var stream = SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO)
            ? SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, null, 0)
            : null;
        if (stream is not null)
            return new AudioOutput(stream, app);

        Log.Warning($"There is no sound device, so the game is silent. {SDL_GetError()}");
        return null;
    }

    public void Dispose()
    {
        // This waits for a call of Feed that is under way.
        SDL_DestroyAudioStream(_stream);
        _mixer.Dispose();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Feed(nint mixer, SDL_AudioStream* stream, int bytesNeeded, int bytesInAll)
    {
        var samples = stackalloc float[FramesAtOnce * AudioMixer.Channels];
        for (var left = (bytesNeeded + BytesInFrame - 1) / BytesInFrame; left > 0; left -= FramesAtOnce)
        {
            var frames = Math.Min(left, FramesAtOnce);
            GCHandle<AudioMixer>.FromIntPtr(mixer).Target.Mix(new Span<float>(samples, frames * AudioMixer.Channels));
            SDL_PutAudioStreamData(stream, (nint)samples, frames * BytesInFrame);
        }
    }
}
