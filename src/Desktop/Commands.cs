using System.CommandLine;
using System.CommandLine.Parsing;

namespace Tamsel.Desktop;

/// <summary>Runs a command line, and turns what a person can mend into one line and an exit code.</summary>
public static class Commands
{
    public const int Success = 0;
    public const int Failure = 1;
    public const int BadUsage = 2;

    public static int Run(Command command, string[] arguments)
    {
        var given = command.Parse(arguments);
        if (given.Errors is [var first, ..])
            return Complain($"{(FaultWithStrayWord(given) ?? first).Message} Try --help.", BadUsage);

        try
        {
            return given.Invoke(new InvocationConfiguration { EnableDefaultExceptionHandler = false });
        }
        catch (Exception exception)
            when (exception is LaunchException or ContentException or DirectoryNotFoundException)
        {
            return Complain(exception.Message, Failure);
        }
    }

    // A mistyped verb also leaves the verb missing, but the word that was not understood says more.
    private static ParseError? FaultWithStrayWord(ParseResult given) =>
        given.Errors.FirstOrDefault(error => given.UnmatchedTokens.Any(word => error.Message.Contains($"'{word}'")));

    // A word of the command line is echoed, and it may hold anything.
    private static int Complain(string message, int exitCode)
    {
        Console.Error.WriteLine(LogText.Escaped(message));
        return exitCode;
    }
}
