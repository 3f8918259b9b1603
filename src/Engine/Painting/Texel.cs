namespace Tamsel.Engine.Painting;

/// <summary>Paint on one texel, premultiplied.</summary>
internal readonly record struct Texel(byte R, byte G, byte B, byte A)
{
    public static Texel Solid => new(byte.MaxValue, byte.MaxValue, byte.MaxValue, byte.MaxValue);

    /// <summary>
    /// The stronger paint decides the alpha. Were they added up, a soft edge would harden under a slow finger, and
    /// the count would depend on how often it is sampled.
    /// </summary>
    public Texel Under(Color color, float strength)
    {
        var alpha = MathF.Max(A, MathF.Round(strength * Numbers.Clamp01(color.A) * byte.MaxValue));
        var fresh = Vector3.Clamp(new Vector3(color.R, color.G, color.B), Vector3.Zero, Vector3.One);
        var hue = A == 0 ? fresh : Vector3.Lerp(new Vector3(R, G, B) / A, fresh, strength);
        var mixed = Vector3.Round(hue * alpha);
        return new Texel((byte)mixed.X, (byte)mixed.Y, (byte)mixed.Z, (byte)alpha);
    }
}
