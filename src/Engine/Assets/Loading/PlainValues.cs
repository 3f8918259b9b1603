/*
 * Turns a single entry into a value of a plain type, which Read picks by the exact type asked for.
 * The types made of several numbers go through NumbersOf and then choose their form by how many
 * numbers there are. Text that doesn't fit ends in a fault at the entry concerned, whereas a type
 * that isn't handled gives null, so that the caller can try something else.
 */
using System.Globalization;

namespace Tamsel.Engine.Assets;

/// <summary>Reads numbers, texts, enums, vectors and colours.</summary>
internal static class PlainValues
{
    /// <summary>The value, or null if <paramref name="type"/> is not a plain one.</summary>
    public static object? Read(Type type, Entry entry) =>
        type switch
        {
            _ when type == typeof(string) => entry.AsText(),
            _ when type.IsPrimitive => Primitive(type, entry),
            _ when type.IsEnum => Enumerated(type, entry),
            _ when type == typeof(Color) => ReadColor(entry),
            _ when type == typeof(Vector2) => ReadVector2(entry),
            _ when type == typeof(Vector3) => ReadVector3(entry),
            _ when type == typeof(Edges) => ReadEdges(entry),
            _ when type == typeof(Rect) => ReadRect(entry),
            _ => null,
        };

    /// <summary>Whether one value of the type is itself written as a list.</summary>
    public static bool IsWrittenAsList(Type type) => type == typeof(Vector2) || type == typeof(Vector3);

    private static object Primitive(Type type, Entry entry)
    {
        try
        {
            // The invariant culture makes "1.5" mean the same on every machine, whatever its
            // decimal sign.
            return Convert.ChangeType(entry.AsText(), type, CultureInfo.InvariantCulture);
        }
        catch (Exception exception) when (exception is FormatException or OverflowException)
        {
            // Out of range reads like malformed: 300 for a byte overflows and is reported as not
            // being a whole number.
            var expected = Type.GetTypeCode(type) switch
            {
                TypeCode.Boolean => "true or false",
                TypeCode.Single or TypeCode.Double => "a number",
                TypeCode.Char => "one character",
                _ => "a whole number",
            };
            throw entry.Fault($"Expected {expected}, not '{entry.AsText()}'.");
        }
    }

    private static object Enumerated(Type type, Entry entry)
    {
        var text = entry.AsText();
        // TryParse would also take a number such as "7", even one that no name has, so the text
        // must begin with a letter. Case doesn't matter, and empty text is a fault.
        return text is [var first, ..] && char.IsLetter(first) && Enum.TryParse(type, text, true, out var value)
            ? value
            : throw entry.Fault($"'{text}' is not a {type.Name}: {string.Join(", ", Enum.GetNames(type))}.");
    }

    /// <summary>
    /// The arms for numbers ask for a list first, because NumbersOf takes a scalar as one number: a
    /// misspelt colour would then be reported as a bad number instead of with the forms allowed
    /// here.
    /// </summary>
    private static Color ReadColor(Entry entry) =>
        entry switch
        {
            ScalarEntry scalar when Color.TryParse(scalar.Text, out var color) => color,
            ListEntry when NumbersOf(entry) is [var r, var g, var b] => new Color(r, g, b),
            ListEntry when NumbersOf(entry) is [var r, var g, var b, var a] => new Color(r, g, b, a),
            _ => throw entry.Fault("Expected a colour: RRGGBB, RRGGBBAA or [r, g, b, a]."),
        };

    private static Vector2 ReadVector2(Entry entry) =>
        NumbersOf(entry) switch
        {
            [var both] => new Vector2(both),
            [var x, var y] => new Vector2(x, y),
            _ => throw entry.Fault("Expected [x, y], or one number for both."),
        };

    /// <summary>
    /// Two numbers leave z at 0. Unlike for Vector2, a single number is refused.
    /// </summary>
    private static Vector3 ReadVector3(Entry entry) =>
        NumbersOf(entry) switch
        {
            [var x, var y] => new Vector3(x, y, 0),
            [var x, var y, var z] => new Vector3(x, y, z),
            _ => throw entry.Fault("Expected [x, y] or [x, y, z]."),
        };

    private static Edges ReadEdges(Entry entry) =>
        NumbersOf(entry) switch
        {
            [var all] => new Edges(all),
            [var left, var bottom, var right, var top] => new Edges(left, bottom, right, top),
            _ => throw entry.Fault("Expected [left, bottom, right, top], or one number for all."),
        };

    /// <summary>
    /// These are two opposite corners, not a corner and a size: [1, 1, 4, 3] is 3 wide and 2 high.
    /// </summary>
    private static Rect ReadRect(Entry entry) =>
        NumbersOf(entry) is [var left, var bottom, var right, var top]
            ? new Rect(new Vector2(left, bottom), new Vector2(right, top))
            : throw entry.Fault("Expected [left, bottom, right, top].");

    /// <summary>
    /// Anything but a list counts as a list of one, which is what lets 5 stand for [5]. Each item
    /// is converted by itself, so a fault points at the bad item and not at the whole list.
    /// </summary>
    private static float[] NumbersOf(Entry entry) =>
        [.. ((entry as ListEntry)?.Items ?? [entry]).Select(item => (float)Primitive(typeof(float), item))];
}
