/*
 * Holds a colour as four floats and turns text or bytes into one. Both text readers end in the
 * same eight-digit hex parse, which splits one number into bytes that are then divided by 255.
 */
using System.Globalization;

namespace Tamsel.Engine.Maths;

/// <summary>A colour with channels from 0 to 1, not premultiplied.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1)
{
    public static Color White => new(1, 1, 1);
    public static Color Black => new(0, 0, 0);
    /// <summary>
    /// Transparent black: default skips the constructor, so alpha is 0, not 1.
    /// </summary>
    public static Color Clear => default;

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    public static Color FromBytes(byte r, byte g, byte b, byte a = byte.MaxValue) =>
        new(r / 255f, g / 255f, b / 255f, a / 255f);

    /// <summary>Reads RRGGBB or RRGGBBAA, with or without a leading '#'.</summary>
    public static bool TryParse(string text, out Color color)
    {
        var digits = text.TrimStart('#');
        digits = digits.Length == 6 ? digits + "FF" : digits;
        // The length check turns away shorter hex such as "FFF", which parses as a number.
        var isHex = uint.TryParse(digits, NumberStyles.AllowHexSpecifier, null, out var bits) && digits.Length == 8;
        // FF8000 becomes FF8000FF, hence bytes 255, 128, 0, 255.
        color = isHex ? FromBytes((byte)(bits >> 24), (byte)(bits >> 16), (byte)(bits >> 8), (byte)bits) : default;
        return isHex;
    }

    /// <summary>Reads a web colour: '#' and then RGB, RGBA, RRGGBB or RRGGBBAA.</summary>
    public static bool TryParseHtml(string text, out Color color)
    {
        var digits = text.StartsWith('#') ? text[1..] : "";
        if (digits.Length is 3 or 4)
            digits = string.Concat(digits.Select(digit => $"{digit}{digit}"));
        color = default;
        // TryParse strips leading '#'s, so without the second check "###AABBCC" would pass.
        return digits.Length is 6 or 8 && !digits.StartsWith('#') && TryParse(digits, out color);
    }

    public static Color Parse(string text) =>
        TryParse(text, out var color) ? color : throw new FormatException($"'{text}' is not a colour.");

    /// <summary>
    /// A t outside 0 to 1 extrapolates, since nothing clamps it.
    /// </summary>
    public static Color Lerp(Color a, Color b, float t) =>
        new(float.Lerp(a.R, b.R, t), float.Lerp(a.G, b.G, t), float.Lerp(a.B, b.B, t), float.Lerp(a.A, b.A, t));

    public Color WithAlpha(float alpha) => this with { A = alpha };
}
