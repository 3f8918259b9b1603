/*
 * Checks that damaged Ogg files are reported as content faults, and that a playing clip's samples
 * and spectrum can be read without an audio device. The second test compares what is read with the
 * decoded clip and with a spectrum worked out independently.
 */
using Tamsel.Workbench;

namespace Tamsel.Tests.Engine.Audio;

public sealed class AudioClipTests
{
    // What a short clip's samples may differ by from the decoder's floats, with room for the float's own rounding.
    private const float HalfStep = DecodedClip.Rounding + 1e-7f;

    [Theory]
    [InlineData("empty", "not an Ogg file")]
    [InlineData("header only", "cut short")]
    [InlineData("last byte missing", "cut short")]
    [InlineData("one bit flipped", "damaged")]
    public void A_broken_file_is_a_fault_with_its_name(string harm, string message)
    {
        var whole = Repository.Content.ReadBytes("sounds/fanfare.ogg");
        // The flipped bit is the lowest of the byte 900 from the end. The length stays the same,
        // so only a check of the data itself can notice it.
        byte[] broken = harm switch
        {
            "empty" => [],
            "header only" => whole[..58],
            "last byte missing" => whole[..^1],
            _ => [.. whole[..^900], (byte)(whole[^900] ^ 1), .. whole[^899..]],
        };
        using var folder = new ScratchFolder();
        File.WriteAllBytes(Path.Combine(folder.Path, "broken.ogg"), broken);
        using var game = new TestGame(new GameSetup { Content = new ContentLibrary([folder.Path], []) });

        var fault = Assert.Throws<ContentException>(() => game.App.Content.Load<AudioClip>("/broken.ogg"));

        Assert.StartsWith("broken.ogg: ", fault.Message);
        Assert.Contains(message, fault.Message);
    }

    [Fact]
    public void Samples_and_spectrum_follow_the_clock_without_a_device_even_when_muted()
    {
        using var game = new TestGame();
        var clip = game.App.Content.Load<AudioClip>("/sounds/hello.ogg");
        var (samples, bands) = (new float[2048], new float[1024]);
        // The muted channel and the music beside it must not show in the samples, which are
        // compared with the clip alone at full level.
        Speakers.SetVolume(AudioChannel.Sound, 0);
        Speakers.PlayMusic(game.App.Content.Load<AudioClip>("/sounds/bee-loop.ogg"), fadeIn: 0);
        var voice = Speakers.Play(clip);
        game.Wait(0.2f);

        Speakers.ReadSamples(samples);
        // Seconds times sample rate gives a frame, which is also an index into the decoded samples
        // only for a clip with one channel.
        var start = (int)((double)voice.ClipTime * clip.Format.SampleRate);
        var decoded = clip.Decode()[start..(start + samples.Length)];
        Assert.InRange(decoded.Zip(samples, (made, read) => MathF.Abs(made - read)).Max(), 0, HalfStep);

        voice.ReadSpectrum(bands);
        // The loudest band may be off by one, since a tone between two bands spreads over both.
        var strongest = Enumerable.Range(0, bands.Length).MaxBy(band => Strength(samples, band));
        Assert.InRange(Array.IndexOf(bands, bands.Max()), strongest - 1, strongest + 1);

        // By now the clip has run out, so the spectrum must be zero although the music was never
        // stopped.
        game.Wait(clip.Length);
        Speakers.ReadSpectrum(bands);
        Assert.Equal(0, bands.Max());
    }

    /// <summary>
    /// The size of one term of a plain discrete Fourier transform: band 10 measures a wave that
    /// turns ten times within the samples.
    /// </summary>
    private static double Strength(float[] samples, int band) =>
        samples
            .Select((sample, i) => sample * Complex.FromPolarCoordinates(1, Math.Tau * band * i / samples.Length))
            .Aggregate(Complex.Add)
            .Magnitude;
}
