using System.Buffers.Binary;

namespace Tamsel.Tests.Desktop;

/// <summary>An X display of a test's own, with a mouse to move and pixels to read.</summary>
internal sealed class VirtualDisplay : IDisposable
{
    private readonly ScratchFolder _folder = new();
    private readonly ChildProcess _server;
    private readonly string _name;

    public VirtualDisplay()
    {
        // Indirect OpenGL contexts are refused, as most servers do, so that a test can have OpenGL fail as it starts.
        string[] arguments =
        [
            .. ("-displayfd 1 -noreset -iglx -screen 0 1280x800x24").Split(' '),
            "-fbdir",
            _folder.Path,
        ];
        _server = new ChildProcess("Xvfb", arguments);
        _server.WaitUntil(() => _server.Lines.Any(IsNumber), "display number");
        _name = $":{_server.Lines.First(IsNumber)}";
    }

    /// <summary>Null where there can be such a display.</summary>
    public static string? WhyNot =>
        OperatingSystem.IsLinux() && IsInstalled("Xvfb") && IsInstalled("xdotool") ? null : "Needs Xvfb and xdotool.";

    /// <summary>What points a program at this display and at no other.</summary>
    public (string, string)[] Environment => [("DISPLAY", _name), ("SDL_VIDEO_DRIVER", "x11")];

    /// <summary>Runs xdotool.</summary>
    public void Do(params string[] arguments)
    {
        using var xdotool = new ChildProcess("xdotool", arguments, Environment);
        Assert.True(xdotool.WaitForExit() == 0, string.Join('\n', xdotool.Lines));
    }

    /// <summary>From the top left. The server keeps its screen as an XWD file: a header, a palette, then the rows.</summary>
    public Color PixelAt(int x, int y)
    {
        const int headerSize = 0,
            rowSize = 48,
            paletteLength = 76,
            bytesInPaletteEntry = 12,
            bytesInPixel = 4;
        var file = File.ReadAllBytes(Path.Combine(_folder.Path, "Xvfb_screen0"));
        int Field(int offset) => BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(offset));

        var at = Field(headerSize) + Field(paletteLength) * bytesInPaletteEntry + y * Field(rowSize) + x * bytesInPixel;
        return Color.FromBytes(file[at + 2], file[at + 1], file[at], byte.MaxValue);
    }

    public void Dispose()
    {
        // Asked, not killed, so that it takes its socket away.
        _server.Terminate();
        _server.Dispose();
        _folder.Dispose();
    }

    private static bool IsNumber(string line) => int.TryParse(line, out _);

    private static bool IsInstalled(string program) =>
        (System.Environment.GetEnvironmentVariable("PATH") ?? "")
            .Split(Path.PathSeparator)
            .Any(folder => File.Exists(Path.Combine(folder, program)));
}
