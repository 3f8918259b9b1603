namespace Tamsel.Cooking.Data;

/// <summary>Reads the enum values that are saved under their names.</summary>
internal static class StoredNames
{
    /// <summary>Null for a text that names no value, as one written by a newer release may.</summary>
    public static T? Parse<T>(string? text, bool ignoreCase = false)
        where T : struct, Enum =>
        Enum.TryParse<T>(text, ignoreCase, out var value)
        && value.ToString().Equals(text, StringComparison.OrdinalIgnoreCase)
        && Enum.IsDefined(value)
            ? value
            : null;
}
