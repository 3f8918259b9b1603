namespace Tamsel.Engine.Input;

/// <summary>The current app's input in this frame. The mouse is a finger like any other.</summary>
public static class Touches
{
    /// <summary>Every finger on the screen, oldest first, those lifted in this frame included.</summary>
    public static ReadOnlySpan<Touch> All => App.Current.Input.Touches;

    public static Touch? First => All.IsEmpty ? null : All[0];
    public static bool WasBackPressed => App.Current.Input.WasBackPressed;

    /// <inheritdoc cref="InputStream.WasKeyPressed"/>
    public static bool WasKeyPressed(char letter) => App.Current.Input.WasKeyPressed(letter);

    /// <inheritdoc cref="InputStream.Arrows"/>
    public static Vector2 Arrows => App.Current.Input.Arrows;

    /// <summary>While false, a finger that comes down beside another is ignored.</summary>
    public static bool AllowsMany
    {
        get => App.Current.Input.AllowsMany;
        set => App.Current.Input.AllowsMany = value;
    }
}
