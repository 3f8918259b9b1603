/*
 * Turns text into a landscape shape and back: TryParse picks a preset or scales proportions to the
 * fixed height, and ToString writes a form that TryParse reads.
 */
using System.Diagnostics.CodeAnalysis;

namespace Tamsel.Engine;

/// <summary>The logical screen as it lies in landscape. It is always 1080 pixels high.</summary>
public sealed record ScreenShape(int Width, float Dpi, bool CanTurn)
{
    public const int Height = 1080;

    private const float TabletDpi = 160;
    private const float PhoneDpi = 400;
    private const int Narrowest = Height * 4 / 3;
    private const int Widest = Height * 2;

    public static ScreenShape Tablet { get; } = new(1728, TabletDpi, CanTurn: false);
    public static ScreenShape Phone { get; } = new(Widest, PhoneDpi, CanTurn: true);

    /// <summary>Reads "tablet", "phone", or proportions "WxH" from 4:3 to 2:1.</summary>
    public static bool TryParse(string text, [NotNullWhen(true)] out ScreenShape? shape)
    {
        // "16x9" gives 16 * 1080 / 9 = 1920 wide. "8x5" gives 1728 and so equals Tablet by value,
        // while "2x1" is as wide as Phone but cannot turn, so it stays a different shape.
        shape = text.ToLowerInvariant().Split('x') switch
        {
            ["tablet"] => Tablet,
            ["phone"] => Phone,
            [var w, var h] when int.TryParse(w, out var width) && int.TryParse(h, out var height) && height > 0 =>
                WithWidth(Math.Round((double)width * Height / height)),
            _ => null,
        };
        return shape is not null;
    }

    /// <summary>As <see cref="TryParse"/> reads it.</summary>
    public override string ToString() =>
        this == Tablet ? "tablet"
        : this == Phone ? "phone"
        : $"{Width}x{Height}";

    /// <summary>
    /// Checked against 1440 to 2160 while still a double, so that a huge or negative width gives
    /// null before the cast to int.
    /// </summary>
    private static ScreenShape? WithWidth(double width) =>
        width is >= Narrowest and <= Widest ? new ScreenShape((int)width, TabletDpi, CanTurn: false) : null;
}
