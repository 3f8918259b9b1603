/*
 * Declares the window options once and turns what was parsed into a Launch. The constructor hangs
 * checks on the options and adds them to the command, so a bad value becomes a parse error. Read
 * then looks values up by these same option objects, so it needs a ParseResult from the command
 * that this instance was built with.
 */
using System.CommandLine;

namespace Tamsel.Desktop;

/// <summary>The options of any command that opens the game in a window.</summary>
public sealed class LaunchOptions
{
    private readonly Option<DirectoryInfo> _data = Described<DirectoryInfo>(
        "--data",
        "DIR",
        "Where saves and the log go."
    );
    private readonly Option<ScreenShape> _screen = ScreenOption();
    private readonly Option<bool> _fullscreen = Described<bool>(
        "--fullscreen",
        null,
        "Fill the display. F11 switches."
    );
    private readonly Option<string> _language = Described<string>("--language", "CODE", "Such as de or pt-BR.");
    private readonly Option<FileInfo> _settings = Described<FileInfo>(
        "--settings",
        "FILE",
        "Server addresses and keys."
    );
    private readonly Option<string> _link = Described<string>("--link", "URL", "Start as if opened by this link.");
    private readonly Option<bool> _verbose = Described<bool>(
        "--verbose",
        null,
        "Write the whole log, traces of every frame too, to the console and game.log."
    );

    /// <summary>Adds the options to a command.</summary>
    public LaunchOptions(Command command)
    {
        // A missing file is refused while parsing, before Read tries to load it.
        _settings.AcceptExistingOnly();
        // On Unix a plain path such as /tmp/x also counts as an absolute URI; asking for a colon
        // keeps it out.
        Demand(_link, text => text.Contains(':') && Uri.TryCreate(text, UriKind.Absolute, out _), "a URL");
        Demand(_language, IsLanguageCode, "a code such as de or pt-BR");
        foreach (var option in (Option[])[_data, _screen, _fullscreen, _language, _settings, _link, _verbose])
            command.Add(option);
    }

    /// <summary>
    /// The default gives GetRequiredValue in Read a shape when --screen is absent.
    /// </summary>
    public static Option<ScreenShape> ScreenOption() =>
        new("--screen")
        {
            HelpName = "tablet|phone|WxH",
            Description = "The shape of the screen, from 4:3 to 2:1.",
            CustomParser = result =>
            {
                if (!ScreenShape.TryParse(result.Tokens[0].Value, out var shape))
                    result.AddError("--screen takes tablet, phone, or WxH from 4:3 to 2:1.");
                return shape;
            },
            DefaultValueFactory = _ => ScreenShape.Tablet,
        };

    /// <exception cref="ContentException">The settings file is faulty.</exception>
    public Launch Read(ParseResult given, string defaultDataFolder) =>
        new()
        {
            DataFolder = given.GetValue(_data)?.FullName ?? defaultDataFolder,
            Screen = given.GetRequiredValue(_screen),
            IsFullscreen = given.GetValue(_fullscreen),
            IsVerbose = given.GetValue(_verbose),
            Language = given.GetValue(_language),
            Settings = given.GetValue(_settings) is { } file ? HostSettings.Load(file.FullName) : new(),
            Link = given.GetValue(_link),
        };

    /// <summary>
    /// The value is the placeholder that the help prints after the name, not a default. A flag has
    /// none and passes null.
    /// </summary>
    private static Option<T> Described<T>(string name, string? value, string description) =>
        new(name) { HelpName = value, Description = description };

    private static void Demand(Option option, Func<string, bool> isValid, string what) =>
        option.Validators.Add(result =>
        {
            if (!result.Tokens.All(token => isValid(token.Value)))
                result.AddError($"{option.Name} takes {what}.");
        });

    /// <summary>
    /// Checks the form only, not whether the game has the language. "pt-BR" splits into "pt" and
    /// "BR" and passes, as does "pt_BR"; "english" fails, since its first part has 7 characters and
    /// not 2 or 3.
    /// </summary>
    private static bool IsLanguageCode(string text) =>
        text.Split('-', '_') is [{ Length: 2 or 3 }, ..] parts
        && parts.All(part => part.All(char.IsAsciiLetterOrDigit));
}
