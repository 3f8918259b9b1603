namespace Tamsel.Engine;

/// <summary>An app's logical screen and the way it is held.</summary>
public sealed class ScreenState(ScreenShape shape)
{
    public event Action? Turned;

    public ScreenShape Shape => shape;
    public bool IsPortrait { get; private set; }
    public int Width => IsPortrait ? ScreenShape.Height : shape.Width;
    public int Height => IsPortrait ? shape.Width : ScreenShape.Height;
    public Vector2 Size => new(Width, Height);

    /// <summary>The pixels along each side that a notch or a bar of the system may hide. A window has none.</summary>
    public Edges SafeInsets { get; set; }

    /// <summary>Turns the screen, if it is one that can turn.</summary>
    public void Turn(bool toPortrait)
    {
        if (!shape.CanTurn || IsPortrait == toPortrait)
            return;

        IsPortrait = toPortrait;
        Guard.Raise(Turned);
    }
}
