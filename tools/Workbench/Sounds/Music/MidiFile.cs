/*
 * Builds a MIDI file in memory: a header, then a single track that selects the instrument, sets
 * its reverb and plays the notes. Each note becomes two messages, one to strike it and one to
 * release it, sorted by time. Write then stores each message with the wait since the one before,
 * so it must take them in that order.
 */
using System.Buffers.Binary;

namespace Tamsel.Workbench.Sounds;

/// <summary>Writes the notes of one instrument as a standard MIDI file.</summary>
public static class MidiFile
{
    private const int TicksPerSecond = 1000;
    /// <summary>
    /// Channels count from 0, so this is the one General MIDI calls channel 10 and keeps for
    /// percussion.
    /// </summary>
    private const int DrumChannel = 9;
    private const int NoteOff = 0x80;
    private const int NoteOn = 0x90;
    private const int Control = 0xB0;
    private const int Program = 0xC0;
    private const int ReverbSend = 91;
    private const int ReverbAmount = 45;
    private const int HighestKey = 127;

    // One track, 500 ticks a beat: at the default 120 beats a minute, a tick is a millisecond.
    private static ReadOnlySpan<byte> Header => [0, 0, 0, 6, 0, 0, 0, 1, 0x01, 0xF4];
    private static ReadOnlySpan<byte> EndOfTrack => [0xFF, 0x2F, 0];

    public static byte[] Write(Instrument instrument, IReadOnlyList<Note> notes, double tailSeconds)
    {
        // Drums need no program, as their channel selects them; for other instruments, the enum's
        // value is the program number.
        var (channel, program) = instrument == Instrument.Drums ? (DrumChannel, 0) : (0, (int)instrument);
        List<byte> track =
        [
            0,
            (byte)(Program | channel),
            (byte)program,
            0,
            (byte)(Control | channel),
            ReverbSend,
            ReverbAmount,
        ];
        var now = 0;
        foreach (var (tick, status, note) in Events(notes))
        {
            if (note.Key is < 0 or > HighestKey)
                throw new SoundException($"a note of {instrument} is off the keyboard");
            track.AddRange([.. Delay(tick - now), (byte)(status | channel), (byte)note.Key, (byte)note.Velocity]);
            now = tick;
        }
        // The end of the track waits out the tail, which leaves the last notes time to fade.
        track.AddRange([.. Delay(Ticks(tailSeconds)), .. EndOfTrack]);

        var size = new byte[sizeof(int)];
        // The length covers the messages and the end mark, so it can be written only once the
        // track is complete.
        BinaryPrimitives.WriteInt32BigEndian(size, track.Count);
        return [.. "MThd"u8, .. Header, .. "MTrk"u8, .. size, .. track];
    }

    /// <summary>
    /// The releases go first and the sort is stable, so at an equal tick a key is released before
    /// it is struck again. The other way round, the release would cut off the new note.
    /// </summary>
    private static IEnumerable<(int Tick, int Status, Note Note)> Events(IReadOnlyList<Note> notes) =>
        notes
            .Select(note => (Tick: Ticks(note.Start + note.Length), Status: NoteOff, note))
            .Concat(notes.Select(note => (Tick: Ticks(note.Start), Status: NoteOn, note)))
            .OrderBy(message => message.Tick);

    /// <summary>
    /// Rounding times from the start, rather than the gaps between them, keeps errors from adding
    /// up.
    /// </summary>
    private static int Ticks(double seconds) => (int)Math.Round(seconds * TicksPerSecond);

    /// <summary>Seven bits a byte, highest first, with the top bit set on all but the last.</summary>
    private static List<byte> Delay(int ticks)
    {
        // A tail of 2500 ticks is 19 * 128 + 68, which gives the bytes 0x93 0x44. Zero still takes
        // one byte.
        List<byte> bytes = [(byte)(ticks & 0x7F)];
        while ((ticks >>= 7) > 0)
            bytes.Insert(0, (byte)(ticks & 0x7F | 0x80));
        return bytes;
    }
}
