namespace Tamsel.Engine.Input;

/// <summary>One finger in one frame, in screen pixels from the lower left corner.</summary>
public readonly record struct Touch(int Id, TouchPhase Phase, Vector2 Position, Vector2 Delta = default)
{
    /// <summary>The id of the mouse, which the host reports as a finger; a finger's id is 0 or more.</summary>
    public const int MouseId = -1;

    public bool IsLifted => Phase is TouchPhase.Ended or TouchPhase.Canceled;
}
