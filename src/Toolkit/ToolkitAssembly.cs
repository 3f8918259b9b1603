namespace Tamsel.Toolkit;

/// <summary>Names this assembly in a content library's closed list of types.</summary>
public static class ToolkitAssembly;
