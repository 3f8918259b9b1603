using System.Text;
using NAudio.Wave;
using NAudio.Wave.SampleProviders;

namespace Tamsel.Workbench.Sounds;

/// <summary>Spoken words, through eSpeak NG. They take as long as they take.</summary>
public static class Speaker
{
    private const string WordsPerMinute = "135";
    private const string Pitch = "70";

    private static readonly ExternalTool ESpeak = new("espeak-ng", "espeak-ng");

    public static float[] Speak(Stroke stroke)
    {
        var wave = ESpeak.Convert(
            Encoding.UTF8.GetBytes(stroke.Layer.Text),
            (input, output) =>
                ["-v", stroke.Voice.Speaker, "-s", WordsPerMinute, "-p", Pitch, "-f", input, "-w", output]
        );
        using var reader = new WaveFileReader(new MemoryStream(wave));
        // Fewer samples, played at the usual rate, make a smaller and quicker speaker.
        var rate = (int)(Dsp.Rate / Dsp.Ratio(stroke.Semitones + Contour.Parse(stroke.Layer.Tune).At(0)));
        var samples = new float[(int)(reader.TotalTime.TotalSeconds * rate)];
        var count = new WdlResamplingSampleProvider(reader.ToSampleProvider(), rate).Read(samples);
        return samples[..count].TrimTail();
    }
}
