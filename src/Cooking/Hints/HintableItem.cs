namespace Tamsel.Cooking.Hints;

/// <summary>Something that a hint can point at, pick up or make move.</summary>
public class HintableItem : Component
{
    /// <summary>A subject belongs to the targets of the same key. Two unset keys are the same.</summary>
    [Authored]
    public string? KeyName { get; private set; }

    /// <summary>Off for an item that is done with, so that hints only show what is left to do.</summary>
    [Authored]
    public bool IsEligible { get; private set; } = true;

    public Vector2 Position => Node.XY;
    public SpriteRenderer? SpriteView => Node.Get<SpriteRenderer>();
    public Rig? RigView => Node.Get<Rig>();

    public void SetKeyName(string? keyName) => KeyName = keyName;

    public void SetEligibility(bool value) => IsEligible = value;
}
