/*
 * Holds one shader's uniform values in a flat float array and its textures in a second array, and
 * turns both into a native shader or colour filter for a draw. The shader sets the layout: it
 * tells where a named uniform starts and how wide it is, and a texture's slot is its index among
 * the shader's texture names. A material starts from the shader's defaults, and reading from
 * content or the setters overwrite single slots by name. Bind then packs what the arrays hold at
 * that moment, so values must be set before it is called.
 */
using SkiaSharp;

namespace Tamsel.Engine.Rendering;

/// <summary>
/// A shader with values for its uniforms. Authored as the shader's name, or as <c>{ shader: frost, _Progress: 0.5 }</c>.
/// A name that the shader lacks reads as zero and is not written.
/// </summary>
public sealed class Material : IReadable<Material>
{
    private const string ShaderKey = "shader";
    private const string DrawnPicture = "_BaseTex";
    private const string DrawnSize = "_Size";

    [Authored]
    private float[] _values = [];

    [Authored]
    private Texture?[] _textures = [];

    /// <summary>
    /// The defaults are spread into a new array, so setting a value here leaves the shader's
    /// defaults and its other materials as they were.
    /// </summary>
    public Material(Shader shader) =>
        (Shader, _values, _textures) = (shader, [.. shader.Defaults], new Texture?[shader.Textures.Length]);

    /// <exception cref="ArgumentException">There is no shader of that name.</exception>
    public Material(string shader)
        : this(Shader.Find(shader) ?? throw new ArgumentException($"There is no shader '{shader}'.")) { }

    private Material() { }

    [Authored]
    public Shader Shader { get; private set; } = null!;

    /// <summary>What a material made while the game runs is called, for the log.</summary>
    public string Name { get; set; } = "";

    public Texture? GetTexture(string name) =>
        Array.IndexOf(Shader.Textures, name) is >= 0 and var index ? _textures[index] : null;

    public static Material Read(Entry entry, ContentReader reader)
    {
        // A plain entry is itself the shader's name; a map gives it under its shader key, which
        // the loop below skips because it is no uniform.
        var name = reader.Read<string>((entry as MapEntry)?[ShaderKey] ?? entry);
        var shader = Shader.Find(reader.Content.Library, name);
        var material = new Material(shader ?? throw entry.Place.Fault($"There is no shader '{name}'."));
        foreach (var pair in (entry as MapEntry)?.Pairs.Where(pair => pair.Key.Text != ShaderKey) ?? [])
            material.ReadValue(pair.Key.Text, pair.Value, reader);
        return material;
    }

    /// <summary>The uniforms' values and the textures, as a drawing is made of them.</summary>
    internal void NoteIn(DrawnLikeness likeness)
    {
        likeness.Add(Shader);
        likeness.Add(_values);
        foreach (var texture in _textures)
            likeness.Add(texture);
    }

    /// <summary>
    /// The arrays are new but the textures in them are shared, and Name is not carried over.
    /// </summary>
    public Material Copy() => new(Shader) { _values = [.. _values], _textures = [.. _textures] };

    public bool Has(string name) => Shader.Locate(name).Width > 0 || Shader.Textures.Contains(name);

    /// <summary>
    /// Only a uniform exactly one float wide matches, so a colour's name reads as 0 here too.
    /// </summary>
    public float GetFloat(string name) => ValuesOf(name) is [var value] ? value : 0;

    public void SetFloat(string name, float value) => Set(name, value);

    public Color GetColor(string name) => ValuesOf(name) is [var r, var g, var b, var a] ? new(r, g, b, a) : default;

    public void SetColor(string name, Color color) => Set(name, color.R, color.G, color.B, color.A);

    public void SetTexture(string name, Texture? texture)
    {
        if (Array.IndexOf(Shader.Textures, name) is >= 0 and var index)
            _textures[index] = texture;
    }

    /// <summary>The shader or colour filter for one draw.</summary>
    /// <param name="picture">What is being drawn, for a shader that asks for it.</param>
    /// <param name="placement">From the shader's coordinates to the canvas's.</param>
    internal unsafe Effect Bind(Effect picture = default, Vector2 size = default, Matrix3x2? placement = null)
    {
        // Written into the material's own values before they are packed, so the size stays there
        // after the draw and counts in NoteIn. A shader without a two-wide uniform of that name is
        // left alone.
        Set(DrawnSize, size.X, size.Y);
        var count = _textures.Length;
        var children = stackalloc Effect[count];
        for (var i = 0; i < count; i++)
            children[i] = IsDrawnPicture(i, picture) ? picture : Sample(_textures[i]);

        nint uniforms;
        fixed (float* values = _values)
            uniforms = SkiaCalls.NewData(values, _values.Length * sizeof(float));
        var matrix = (placement ?? Matrix3x2.Identity).ToSkia();
        // A colour filter takes no matrix, so the placement has no effect on a shader that
        // recolours.
        var bound = Shader.Recolors
            ? SkiaCalls.NewRuntimeFilter(Shader.Program.Handle, uniforms, children, count)
            : SkiaCalls.NewRuntimeShader(Shader.Program.Handle, uniforms, children, count, &matrix);

        SkiaCalls.ReleaseData(uniforms);
        for (var i = 0; i < count; i++)
        {
            // The caller's picture is only borrowed; the effects sampled above were made for this
            // call and are released here.
            if (!IsDrawnPicture(i, picture))
                children[i].Dispose();
        }
        return new Effect(bound);
    }

    /// <summary>
    /// An empty slot, or a texture that yields no raster, is drawn as white.
    /// </summary>
    private static Effect Sample(Texture? texture) =>
        texture?.RasterAt(1) is { } raster
            ? Effect.Picture(raster, texture.Size, new SKSamplingOptions(SKFilterMode.Linear), repeats: false)
            : Effect.White();

    private bool IsDrawnPicture(int index, Effect picture) =>
        picture.Handle != 0 && Shader.Textures[index] == DrawnPicture;

    /// <summary>
    /// A view into the array, not a copy: what is written to it changes the material.
    /// </summary>
    private Span<float> ValuesOf(string name)
    {
        var (start, width) = Shader.Locate(name);
        return _values.AsSpan(start, width);
    }

    private void Set(string name, params ReadOnlySpan<float> values)
    {
        // A width that differs, as with an unknown name's zero, drops the write silently.
        if (ValuesOf(name) is var place && place.Length == values.Length)
            values.CopyTo(place);
    }

    private void ReadValue(string name, Entry value, ContentReader reader)
    {
        if (!Has(name))
            throw value.Place.Fault($"The shader '{Shader.Name}' has no '{name}'.");

        // The uniform's width decides how the entry is read. One of another width takes a single
        // number in all its floats: 0.5 for a two-wide one gives 0.5, 0.5. A name with no floats
        // is a texture, from a sprite if the entry is a scalar and otherwise from a gradient.
        if (ValuesOf(name).Length == Shader.ColorWidth)
            SetColor(name, reader.Read<Color>(value));
        else if (ValuesOf(name).Length > 0)
            ValuesOf(name).Fill(reader.Read<float>(value));
        else if (value is ScalarEntry)
            SetTexture(name, reader.Read<Sprite>(value).Texture);
        else
            SetTexture(name, PixelTexture.FromGradient(reader.Read<Gradient>(value)));
    }
}
