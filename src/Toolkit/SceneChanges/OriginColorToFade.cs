namespace Tamsel.Toolkit.SceneChanges;

/// <summary>The curtain's colour before its first change.</summary>
public enum OriginColorToFade
{
    Black = 0,
    White = 1,
    Custom = 2,
}
