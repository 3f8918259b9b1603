/*
 * Plays sounds through Speakers and checks the samples that the mixer produces, with no device
 * involved. Listen stands in for the device: it steps the game by one frame and mixes exactly one
 * frame of sound, so game time and heard time advance together. Most tests compare peaks of what
 * was heard with peaks of the decoded clip, so that the loudness of the clip cancels out.
 */
namespace Tamsel.Tests.Engine.Audio;

public sealed class MixerTests : IDisposable
{
    /// <summary>
    /// Floats in one game frame, all channels counted. The division is a whole-number one, so sound
    /// keeps pace with the clock only if the sample rate is a multiple of the frame rate: 48,000 at
    /// 60 frames and two channels would give 1,600.
    /// </summary>
    private const int SamplesInStep = AudioMixer.SampleRate / Clock.FramesPerSecond * AudioMixer.Channels;

    // Short clips are kept as 16-bit samples, which round to the nearest of their steps; streamed ones are not.
    private const float HalfStep = DecodedClip.Rounding + 1e-7f;

    private readonly TestGame _game = new();
    private readonly AudioMixer _mixer;

    public MixerTests() => _mixer = _game.App.Get<AudioMixer>();

    private AudioClip Water => Clip("sounds/water-loop");

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData("sounds/stir-loop")]
    [InlineData("music/cooking")]
    public void A_loop_comes_out_sample_for_sample_across_its_join(string name)
    {
        var clip = Clip(name);
        var (channels, _, frames) = clip.Format;
        var source = clip.Decode();

        Speakers.Play(clip, loop: true);
        // The extra second carries the loop over its join.
        var heard = Listen(clip.Length + 1);

        // The output interleaves two channels, so i / 2 is the frame and % frames wraps it at the
        // join. With a mono clip of 100 frames, output sample 205 is frame 102, which wraps to
        // source sample 2; i % channels is then 0 for both sides.
        var errors = heard.Select((sample, i) => sample - source[i / 2 % frames * channels + i % channels]);
        Assert.InRange(errors.Max(MathF.Abs), 0, clip.IsStreamed ? 1e-6 : HalfStep);
        // Without this, a silent clip played as silence would pass.
        Assert.InRange(Peak(heard), 0.05, 1);
    }

    [Theory]
    [InlineData(AudioChannel.Sound, 0.25f)]
    [InlineData(AudioChannel.Interface, 0.5f)]
    [InlineData(AudioChannel.Music, 0)]
    public void Channel_and_group_each_scale_what_is_theirs(AudioChannel channel, float gain)
    {
        // Minus 6.02 decibels is a factor of about a half. Sound is halved by its channel and
        // again by the group, giving 0.25, Interface by the group alone, and Music is muted by its
        // own group.
        Speakers.SetVolume(AudioChannel.Sound, 0.5f);
        Speakers.SetDecibels(MixerGroup.Effects, -6.02f);
        Speakers.SetDecibels(MixerGroup.Music, Speakers.MutedDecibels);

        Speakers.Play(Water, channel: channel);

        Assert.Equal(gain, Peak(Listen(Water.Length + 0.1f)) / Peak(Water.Decode()), tolerance: 1e-3);
        Assert.Equal(0, Peak(Listen(0.1f)));
    }

    [Fact]
    public void New_music_fades_in_while_the_old_fades_out()
    {
        var old = Speakers.PlayMusic(Water, fadeIn: 0, fadeOut: 1);
        var full = Peak(Listen(1));

        // The new music has volume 0, so everything heard from here on is the old one fading. It
        // no longer counts as playing, though it can still be heard.
        Speakers.PlayMusic(Clip("music/map"), volume: 0);
        Assert.False(old.IsPlaying);
        Assert.InRange(Peak(Listen(0.8f)) / full, 0.4, 1.5);
        // This stretch begins 0.8 seconds into a fade of one second, where an even fade has come
        // down to 0.2.
        Assert.InRange(Peak(Listen(0.25f)) / full, 0.01, 0.3);
        Assert.Equal(0, Peak(Listen(0.1f)));

        Speakers.PlayMusic(Water, fadeIn: 1);
        Assert.InRange(Peak(Listen(0.2f)) / full, 0.01, 0.3);
    }

    [Fact]
    public void A_pile_of_one_clip_is_no_louder_than_a_few_and_nothing_clips()
    {
        // No step lies between these calls, so all twenty start at once and must sound like a
        // single one.
        for (var i = 0; i < 20; i++)
            Speakers.Play(Water);
        Assert.Equal(Peak(Water.Decode()), Peak(Listen(Water.Length + 0.1f)), tolerance: 1e-4);

        const float Volume = 0.2f;
        // Started a frame apart, the loops do add up, but only to the limit. Dividing by the
        // clip's peak and the volume turns loudness into a number of voices, and the low volume
        // keeps the sum clear of the ceiling tested below.
        for (var i = 0; i < 10; i++)
        {
            Speakers.Play(Water, Volume, loop: true);
            _game.Step();
        }
        var stacked = Peak(Listen(Water.Length)) / Peak(Water.Decode()) / Volume;
        Assert.Equal(AudioSystem.MostOfOneClip, stacked, tolerance: 0.1);

        Speakers.SetDecibels(MixerGroup.Effects, Speakers.LoudestDecibels);
        Assert.InRange(Peak(Listen(1)), 0.99, 1.00001);
    }

    [Fact]
    public void A_device_that_comes_back_plays_nothing_stale_and_a_paused_app_is_silent()
    {
        var chop = Speakers.Play(Clip("sounds/chop-1"));
        // Wait steps the game without mixing, as when the device is gone. The sound runs out by
        // the clock and must not be heard late.
        _game.Wait(2);
        Assert.False(chop.IsPlaying);
        Assert.Equal(0, Peak(Listen(0.2f)));

        Speakers.Play(Water, loop: true);
        Listen(0.1f);
        _game.App.SetPaused(true);
        Assert.Equal(0, Peak(Listen(0.1f)));
        _game.App.SetPaused(false);
        Assert.NotEqual(0, Peak(Listen(0.1f)));
    }

    [Fact]
    public void A_source_keeps_its_place_in_a_pause_and_falls_silent_out_of_range_or_disabled()
    {
        new Node("Camera").Add<Camera>();
        var source = new Node("Tap").Add(
            new AudioSource
            {
                Clip = Water,
                Loop = true,
                PlayOnEnable = true,
                Range = 10,
            }
        );
        Assert.NotEqual(0, Peak(Listen(0.5f)));

        source.Pause();
        AssertFallsSilent();
        // The silent stretch just listened to must not have moved the clip on from the half second
        // played before the pause.
        Assert.Equal(0.5, source.ClipTime, tolerance: 0.01);
        source.Resume();
        Assert.NotEqual(0, Peak(Listen(0.1f)));

        // One unit beyond the range of 10, seen from the camera at the origin; the source falls
        // silent but goes on playing.
        source.Node.XY = new Vector2(11, 0);
        AssertFallsSilent();
        Assert.True(source.IsPlaying);

        source.Node.XY = Vector2.Zero;
        source.Enabled = false;
        AssertFallsSilent();
    }

    [Fact]
    public void The_device_thread_may_mix_while_the_game_starts_and_stops_sounds()
    {
        using var done = new CancellationTokenSource();
        Exception? failure = null;
        // An exception that escapes a thread ends the process, so it is recorded here and checked
        // after Join, when the thread can no longer write it.
        var device = new Thread(() => failure = Record.Exception(() => MixUntil(done.Token)));
        device.Start();

        for (var i = 0; i < 3000; i++)
        {
            // The fade cycles through 0, 0.02, 0.04, 0.06 and 0.08 seconds, so sounds that end at
            // once mix with sounds still fading.
            Speakers.Play(Water, loop: true).Stop(fade: i % 5 * 0.02f);
            _game.Step();
        }
        done.Cancel();
        device.Join();

        Assert.Null(failure);
        Listen(0.1f);
        AssertFallsSilent();
    }

    [Fact]
    public void Playing_on_allocates_nothing()
    {
        Speakers.Play(Water, loop: true);
        // Whatever starting the sound allocates is over before the measuring begins.
        Listen(0.5f);
        var buffer = new float[SamplesInStep];
        var audio = _game.App.Get<AudioSystem>();

        void Play()
        {
            for (var i = 0; i < 300; i++)
            {
                // Steps the audio directly, since Listen allocates an array of its own.
                audio.Step();
                _mixer.Mix(buffer);
            }
        }

        Assert.Equal(0, Garbage.Of(Play));
    }

    private static float Peak(float[] samples) => samples.Max(MathF.Abs);

    private AudioClip Clip(string name) => _game.App.Content.Load<AudioClip>($"/{name}.ogg");

    private void MixUntil(CancellationToken token)
    {
        var buffer = new float[64];
        while (!token.IsCancellationRequested)
            _mixer.Mix(buffer);
    }

    private void AssertFallsSilent()
    {
        // The first 0.05 seconds may still hold the tail of the sound, so they are listened to and
        // dropped.
        _ = Listen(0.05f);
        Assert.Equal(0, Peak(Listen(0.1f)));
    }

    private float[] Listen(float seconds)
    {
        var samples = new float[(int)MathF.Round(seconds * Clock.FramesPerSecond) * SamplesInStep];
        for (var at = 0; at < samples.Length; at += SamplesInStep)
        {
            _game.Step();
            // Waiting here keeps the result from depending on how fast the clips are decoded.
            _mixer.WaitForDecoding();
            _mixer.Mix(samples.AsSpan(at, SamplesInStep));
        }
        return samples;
    }
}
