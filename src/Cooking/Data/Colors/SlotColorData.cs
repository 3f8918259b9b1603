using System.Globalization;

namespace Tamsel.Cooking.Data;

/// <summary>The colour of one slot of a rig.</summary>
public sealed class SlotColorData
{
    [Authored]
    private string _slotName = "";

    [Authored]
    private Color _color = Color.White;

    public SlotColorData() { }

    public SlotColorData(string slotName, Color color) => (_slotName, _color) = (slotName, color);

    public string SlotName => _slotName;
    public Color Color => _color;

    /// <summary>
    /// Reads #RGB, #RRGGBB, #RGBA or #RRGGBBAA, with or without the '#', and gives it this opacity. A text that is not
    /// a colour gives opaque white, with a warning.
    /// </summary>
    public static SlotColorData FromHex(string slotName, string hexColor, float opacity)
    {
        var text = hexColor.StartsWith('#') ? hexColor : "#" + hexColor;
        if (Color.TryParseHtml(text, out var color))
            return new SlotColorData(slotName, color.WithAlpha(opacity));

        Log.Warning($"[SlotColorData] Failed to parse hex color: {hexColor}");
        return new SlotColorData(slotName, Color.White);
    }

    public override string ToString() => $"SlotColor({_slotName}: {Hex(_color)})";

    private static string Hex(Color color) =>
        string.Concat(
            new[] { color.R, color.G, color.B, color.A }.Select(channel =>
                ((int)MathF.Round(Math.Clamp(channel, 0, 1) * 255)).ToString("X2", CultureInfo.InvariantCulture)
            )
        );
}
