namespace Tamsel.Cooking.Reporting;

/// <summary>One entry of a pipeline event's payload. An enum value travels as its name.</summary>
public readonly record struct MmpParam(string Key, object? Value);
