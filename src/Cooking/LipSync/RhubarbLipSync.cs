using System.Text.Json;
using System.Text.Json.Serialization;
using Tamsel.Engine.Storage;

namespace LipSync;

/// <summary>Reads the mouth cues that the open lip-sync tool writes for a recording.</summary>
public static class RhubarbLipSync
{
    /// <summary>Null, and an error in the log, for an empty text, a broken one or one without cues.</summary>
    /// <param name="referenceClip">The recording that the cues belong to.</param>
    public static LipSyncAnimationData? ParseRhubarbJson(string? json, AudioClip? referenceClip)
    {
        if (string.IsNullOrWhiteSpace(json))
        {
            Log.Error("[RhubarbLipSync] Empty JSON input");
            return null;
        }

        CueFile? file;
        try
        {
            file = Json.Read<CueFile>(json);
        }
        catch (JsonException failure)
        {
            Log.Error("[RhubarbLipSync] Failed to parse JSON: " + failure.Message);
            return null;
        }
        if (file?.MouthCues is not [.., var lastCue] cues)
        {
            Log.Error("[RhubarbLipSync] No mouth cues found in JSON");
            return null;
        }

        List<LipSyncAnimationData.Keyframe> keys = [];
        var previous = MouthShape.X;
        foreach (var cue in cues)
        {
            var shape = RhubarbToMouthShape(cue.Value);
            if (shape != previous)
                keys.Add(new() { Time = cue.Start, Shape = shape });
            previous = shape;
        }
        if (previous != MouthShape.X && keys.Count > 0)
            keys.Add(new() { Time = lastCue.End, Shape = MouthShape.X });

        Log.Debug($"[RhubarbLipSync] Parsed {keys.Count} keyframes from Rhubarb output");
        return new LipSyncAnimationData
        {
            ReferenceClip = referenceClip,
            Keyframes = keys,
            AssetName = referenceClip is null ? "Rhubarb_LipSync" : $"Rhubarb_{referenceClip.Name}",
        };
    }

    /// <summary>A letter from A to H is its shape; anything else is the mouth at rest.</summary>
    public static MouthShape RhubarbToMouthShape(string? value) =>
        value is [>= 'A' and <= 'H'] ? Enum.Parse<MouthShape>(value) : MouthShape.X;

    private sealed record CueFile(
        [property: JsonPropertyName("metadata")] Metadata? Metadata,
        [property: JsonPropertyName("mouthCues")] List<Cue>? MouthCues
    );

    private sealed record Metadata(
        [property: JsonPropertyName("soundFile")] string? SoundFile,
        [property: JsonPropertyName("duration")] float Duration
    );

    private sealed record Cue(
        [property: JsonPropertyName("start")] float Start,
        [property: JsonPropertyName("end")] float End,
        [property: JsonPropertyName("value")] string? Value
    );
}
