using System.Buffers;
using System.Diagnostics.CodeAnalysis;

namespace Tamsel.Engine.Storage;

/// <summary>Checks for names that come from outside and are to become files. The rules are the same on every system.</summary>
public static class FileNames
{
    private const int LongestName = 200;

    private static readonly SearchValues<char> Forbidden = SearchValues.Create("/\\:*?\"<>|");

    /// <summary>True for the name of one file, which cannot lead into another folder.</summary>
    public static bool IsPlain([NotNullWhen(true)] string? name) =>
        name is { Length: > 0 and <= LongestName }
        && name[^1] is not ('.' or ' ')
        && !name.AsSpan().ContainsAny(Forbidden)
        && !name.Any(char.IsControl);

    /// <summary>True for plain names joined by "/", which cannot lead out of the folder they start in.</summary>
    public static bool IsPlainPath([NotNullWhen(true)] string? path) => path?.Split('/').All(IsPlain) == true;
}
