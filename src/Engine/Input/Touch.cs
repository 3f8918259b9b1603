namespace Tamsel.Engine.Input;

/// <summary>One finger in one frame, in screen pixels from the lower left corner.</summary>
public readonly record struct Touch(int Id, TouchPhase Phase, Vector2 Position, Vector2 Delta = default)
{
    public bool IsLifted => Phase is TouchPhase.Ended or TouchPhase.Canceled;
}
