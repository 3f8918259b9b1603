/*
 * Converts a JSON list of mouth cues into keys by start time, keeping only the moments at which
 * the shape changes.
 */
using System.Text.Json.Serialization;
using Tamsel.Cooking.Services;
using Tamsel.Engine.Storage;

namespace Tamsel.Workbench.Lips;

/// <summary>Reads mouth cues that were made elsewhere for a recording.</summary>
public static class RhubarbLipSync
{
    /// <summary>Null, and an error in the log, if the text has no cues.</summary>
    public static Dictionary<float, MouthShape>? ParseRhubarbJson(string json)
    {
        if (!Json.TryRead<CueFile>(json, out var file) || file.Cues is not [.., var lastCue])
        {
            Log.Error("[RhubarbLipSync] No mouth cues found in JSON");
            return null;
        }

        Dictionary<float, MouthShape> keys = [];
        var last = MouthShape.X;
        foreach (var cue in file.Cues)
        {
            // A null, longer or unknown value counts as X, so Enum.Parse sees only the letters A
            // to H.
            var shape = cue.Value is [>= 'A' and <= 'H'] ? Enum.Parse<MouthShape>(cue.Value) : MouthShape.X;
            // A at 0, A at 0.2 and B at 0.4 give keys at 0 and 0.4; a leading X gives none.
            if (shape != last)
                keys[cue.Start] = last = shape;
        }
        // Without this key the last shape would have no end.
        if (last != MouthShape.X)
            keys[lastCue.End] = MouthShape.X;
        return keys;
    }

    private sealed record CueFile([property: JsonPropertyName("mouthCues")] List<Cue>? Cues);

    private sealed record Cue(
        [property: JsonPropertyName("start")] float Start,
        [property: JsonPropertyName("end")] float End,
        [property: JsonPropertyName("value")] string? Value
    );
}
