namespace Tamsel.Cooking.Session;

/// <summary>
/// The one door through which a step's pictures from its record and ingredients pass before they are shown, so that a
/// restaurant could restyle them in one place. Today every picture passes as it is.
/// </summary>
public static class PackManager
{
    public static Sprite? GetSprite(Sprite? sprite) => sprite;
}
