/*
 * Builds the voice bench's whole panel as one string, which LipsyncCooking writes to its label on
 * every update. Write starts with the fixed help lines, then adds the playable entries and the
 * player's state, each group behind a small spacer line and only if there is something to show.
 */
using System.Globalization;
using LipSync;

namespace Tamsel.Cooking;

/// <summary>The text of the voice bench's panel, in the rich text of a label.</summary>
internal static class LipsyncPanel
{
    private const string Gap = "<size=3> </size>";
    private const string WideGap = "<size=5> </size>";

    public static string Write(IEnumerable<LipsyncCooking.ClipEntry> numbered, LipSyncer? player)
    {
        List<string> lines =
        [
            "<size=16><b>\U0001F5E3 LipSync Demo</b></size>",
            "Press 1-9 to play audio clips",
            "Press Space to stop",
            "Press R for random clip",
        ];
        // Numbered before the empty entries are dropped, so that each number stays the key that
        // plays its entry: if the second is empty, the list reads 1, 3.
        var entries = numbered
            .Select((entry, index) => (entry, number: index + 1))
            .Where(pair => pair.entry.HasContent)
            .Select(pair => Entry(pair.number, pair.entry))
            .ToList();
        if (entries.Count > 0)
            lines.AddRange([Gap, .. entries]);
        if (player is not null)
            lines.AddRange([WideGap, State(player)]);
        return string.Join('\n', lines);
    }

    private static string Entry(int number, LipsyncCooking.ClipEntry entry) =>
        string.Format(
            CultureInfo.InvariantCulture,
            "  [{0}] {1} ({2})",
            number,
            entry.Name,
            entry.IsBaked ? "⭐Baked" : "Auto"
        );

    /// <summary>
    /// The invariant culture keeps a point in the number: 0.5 reads 0.50.
    /// </summary>
    private static string State(LipSyncer player) =>
        string.Format(
            CultureInfo.InvariantCulture,
            "Shape: <b>{0}</b> | Mode: {1} | Openness: {2:F2}",
            player.CurrentShape,
            player.Mode,
            player.CurrentOpenness
        );
}
