namespace Tamsel.Toolkit.Screens;

/// <summary>The colour of the curtain before it is first drawn.</summary>
public enum OriginColorToFade
{
    Black,
    White,
    Custom,
}
