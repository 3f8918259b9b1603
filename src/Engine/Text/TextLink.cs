namespace Tamsel.Engine.Text;

/// <summary>A stretch of a label between link tags.</summary>
/// <param name="Text">What shows of it, without any tags.</param>
public sealed record TextLink(string Id, string Text);
