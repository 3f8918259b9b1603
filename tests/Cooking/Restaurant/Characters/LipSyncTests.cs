/*
 * Tests lip sync from the recorded keys of a voice down to the parts that make keys or do without
 * them. The visitor tests record mouth shapes frame by frame through Visit.ReadLips, which gives
 * one string per slot with repeats dropped, so they check the order of shapes and not how long
 * each is held. The others call the analyzer, the baker and the JSON import directly, or build a
 * lone mouth from nodes.
 */
using LipSync;
using Tamsel.Cooking.Data;

namespace Tamsel.Tests.Cooking.Restaurant;

public sealed class LipSyncTests
{
    private const int Rate = 44100;

    [Fact]
    public void TheMouthShapesTheVowelsOfTheGreeting()
    {
        using var visit = new Visit(CharType.Mirra);

        // "miaau mi-lo-laa"
        Assert.Matches("abdfxabxhexhd", visit.ReadLips(3.2f)[0]);
        // The 3.2 seconds just read must have outlasted the greeting.
        Assert.False(visit.Main.Mouth!.IsSpeaking);
    }

    [Fact]
    public void APairTakesTurnsInOneRecording()
    {
        using var visit = new Visit(CharType.Torvik);
        visit.Game.WaitUntil(() => visit.Main.Mouth!.IsSpeaking);

        // Each call starts with empty strings, so a mouth that stays shut for the whole window
        // reads as a lone "x". The partner is silent in the first window and the main character in
        // the second.
        var first = visit.ReadLips(0.8f);
        var second = visit.ReadLips(0.9f);
        Assert.Equal(("x", "x"), (first[1], second[0]));
        Assert.True(first[0].Length > 3 && second[1].Length > 3);

        // Both mouths share the recording, so stopping one must not cut the sound.
        visit.Visitor.Slots[1].Mouth!.StopSpeaking();
        Assert.Contains("hello", visit.Game.Playing);
    }

    [Fact]
    public void WithoutKeysTheMouthOpensWithEachSyllableAndShutsBetweenThem()
    {
        using var visit = new Visit(CharType.Brannic);
        visit.WaitUntilIdle();

        visit.Main.Mouth!.StartSpeaking(visit.Main.CharacterData.EatenGoodSE[0]);
        // The pattern needs at least five openings to D with an X somewhere between each and the
        // next, as in "dxdxdxdxd"; other shapes may come between.
        Assert.Matches("(d.*x.*){4}d", visit.ReadLips(2.8f)[0]);
    }

    [Fact]
    public void ATierIsKeptUntilTheOpennessFallsWellBelowIt()
    {
        var analyzer = new AudioAnalyzer(64);
        // The analyzer carries its tier from call to call and moves at most one step each time:
        // 0.56 climbs from 1 to 2 and then 3, 0.45 still holds 3, 0.41 drops to 2, and two zeros
        // are needed to reach 0.
        var tiers = ((float[])[1, 0.56f, 0.56f, 0.45f, 0.41f, 0, 0]).Select(openness =>
        {
            analyzer.UpdateOpennessTier(openness);
            return analyzer.OpennessTier;
        });
        Assert.Equal([1, 2, 3, 3, 2, 1, 0], tiers.ToList());
    }

    [Theory]
    [InlineData(300, MouthShape.E)]
    [InlineData(1500, MouthShape.H)]
    [InlineData(4000, MouthShape.F)]
    public void TheBakerWaitsForSoundGoesByItsBandAndEndsShut(float hertz, MouthShape second)
    {
        // One second of samples: silence for the first 0.49 s, then a pure tone to the end. The
        // first key is therefore due at 0.5 and the closing X at 1.
        float[] samples =
        [
            .. Enumerable.Range(0, Rate).Select(i => i < Rate * 0.49f ? 0 : MathF.Sin(MathF.Tau * hertz * i / Rate)),
        ];

        var keys = LipSyncBaker.Bake(samples, new(1, Rate, Rate));
        Assert.Equal((0.5f, MouthShape.C), (keys[0].Time, keys[0].Shape));
        Assert.Equal(second, keys[1].Shape);
        Assert.Equal((1f, MouthShape.X), (keys[^1].Time, keys[^1].Shape));
    }

    [Fact]
    public void ImportedCuesAreMergedAndBrokenOnesReported()
    {
        using var game = new TestGame();
        var parsed = RhubarbLipSync.ParseRhubarbJson(
            """
            { "mouthCues": [{ "start": 0, "end": 0.3, "value": "b" }, { "start": 0.3, "end": 0.5, "value": "B" },
                            { "start": 0.5, "end": 0.6, "value": "B" }] }
            """,
            referenceClip: null
        );

        Assert.Equal("Rhubarb_LipSync", parsed!.AssetName);
        // No key stands at 0 for the lower-case "b"; the two "B" cues make one key at 0.3, and the
        // end of the last cue adds the X at 0.6.
        Assert.Equal(
            [(0.3f, MouthShape.B), (0.6f, MouthShape.X)],
            parsed.Keyframes.Select(key => (key.Time, key.Shape))
        );
        (string Json, string Error)[] broken =
        [
            ("", "Empty JSON input"),
            ("{", "Failed to parse JSON: "),
            ("{}", "No mouth cues"),
        ];
        foreach (var (json, error) in broken)
        {
            Assert.Null(RhubarbLipSync.ParseRhubarbJson(json, referenceClip: null));
            game.ExpectError(error);
        }
    }

    [Fact]
    public void AnAudioSourceFeedsASpriteMouthThatListens()
    {
        using var game = TestGame.WithNodes(
            """
            Mouth:
              SpriteRenderer: {}
              AudioSource: {}
              AudioSourceProvider: { soundClip: /characters/Brannic/voice/like-own.ogg }
              LipSyncer: { profile: /characters/Brannic/mouths.yaml }
            """
        );
        var mouth = game.Find<LipSyncer>();
        mouth.AudioProvider = game.Find<AudioSourceProvider>();

        mouth.Speak(false);
        HashSet<string?> shown = [];
        for (var frame = 0; frame < 120; frame++)
        {
            game.Step();
            shown.Add(mouth.Node.Require<SpriteRenderer>().Sprite?.Name);
        }
        // Two seconds' worth of change is not timed here, only that three or more different
        // pictures appeared, the shut one among them.
        Assert.True(shown.Count >= 3, string.Join(", ", shown));
        Assert.Contains("brannic-mouth-x", shown);

        mouth.StopSpeaking();
        Assert.False(mouth.AudioProvider.IsPlaying);
    }
}
