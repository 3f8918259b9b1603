namespace Tamsel.Toolkit.Languages.FontsGeneration;

/// <summary>The font that one language's texts are drawn in.</summary>
public sealed record FontData(string Language, string Font);
