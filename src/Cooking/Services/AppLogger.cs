namespace Tamsel.Cooking.Services;

/// <summary>How much the app logs where nobody reads along: errors alone.</summary>
public static class AppLogger
{
    /// <summary>
    /// Lets through errors and nothing else. Our lines carry no stack traces but those of exceptions, which are
    /// errors, so there is nothing further to strip from plain lines and warnings.
    /// </summary>
    public static void Initialize() => App.Current.Log.Threshold = LogLevel.Error;
}
