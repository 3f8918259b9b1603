using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;
using SkiaSharp;

namespace Tamsel.Engine.Rendering;

/// <summary>
/// An SkSL program, <c>shaders/NAME.sksl</c>. With <c>main(half4 color)</c> it recolours whatever is drawn; with
/// <c>main(float2 uv)</c> it paints by place, and may read the drawn picture from <c>_BaseTex</c>. A comment after a
/// uniform, <c>// = 0.5</c>, gives its first value.
/// </summary>
public sealed partial class Shader : IShared, IReadable<Shader>
{
    internal const int ColorWidth = 4;

    private const string Folder = "shaders/";
    private const string Ending = ".sksl";

    private readonly Dictionary<string, (int Start, int Width)> _uniforms = [];
    private readonly List<float> _defaults = [];

    private Shader(string name, string file, string source)
    {
        Name = name;
        Recolors = RecoloringMain().IsMatch(source);
        var program = Recolors
            ? SKRuntimeEffect.CreateColorFilter(source, out var errors)
            : SKRuntimeEffect.CreateShader(source, out errors);
        Program = program ?? throw new Place(file).Fault(errors);
        Textures = [.. Program.Children];
        foreach (Match uniform in Uniform().Matches(source))
            Declare(uniform.Groups["name"].Value, uniform.Groups["width"].Value, uniform.Groups["value"].Value);
        if (_defaults.Count * sizeof(float) != Program.UniformSize)
            throw new Place(file).Fault("Declare one float, float2 or half4 uniform a line.");
    }

    public string Name { get; }

    internal bool Recolors { get; }
    internal SKRuntimeEffect Program { get; }
    internal string[] Textures { get; }
    internal IReadOnlyList<float> Defaults => _defaults;

    /// <summary>Null if there is none of that name.</summary>
    public static Shader? Find(string name) => Find(App.Current.Content.Library, name);

    /// <summary>Authored as its name.</summary>
    public static Shader Read(Entry entry, ContentReader reader) =>
        Find(reader.Content.Library, entry.AsText()) ?? throw entry.Fault($"There is no shader '{entry.AsText()}'.");

    /// <summary>Every shader in the library.</summary>
    internal static IEnumerable<Shader> All(ContentLibrary library) =>
        library
            .Files()
            .Where(file => file.StartsWith(Folder, StringComparison.Ordinal))
            .Where(file => file.EndsWith(Ending, StringComparison.Ordinal))
            .Select(file => Find(library, file[Folder.Length..^Ending.Length]))
            .OfType<Shader>();

    internal static Shader? Find(ContentLibrary library, string name)
    {
        var file = $"{Folder}{name}{Ending}";
        return library.Locate(file) is null
            ? null
            : library.Parsed(file, () => new Shader(name, file, Encoding.UTF8.GetString(library.ReadBytes(file))));
    }

    /// <summary>Where a uniform lies among the values. One that is not declared has no width.</summary>
    internal (int Start, int Width) Locate(string uniform) => _uniforms.GetValueOrDefault(uniform);

    [GeneratedRegex(@"main\s*\(\s*(half|float)4")]
    private static partial Regex RecoloringMain();

    [GeneratedRegex(
        @"^uniform (?:float|half)(?<width>[24]?) (?<name>\w+);(?: *// = (?<value>[\w.-]+))?",
        RegexOptions.Multiline
    )]
    private static partial Regex Uniform();

    private void Declare(string name, string widthText, string value)
    {
        var width = widthText == "" ? 1 : widthText[0] - '0';
        _uniforms[name] = (_defaults.Count, width);
        if (width == ColorWidth && Color.TryParse(value, out var color))
            _defaults.AddRange(color.R, color.G, color.B, color.A);
        else
            _defaults.AddRange(
                Enumerable.Repeat(
                    float.TryParse(value, CultureInfo.InvariantCulture, out var number) ? number : 0,
                    width
                )
            );
    }
}
