namespace Tamsel.Toolkit.Variables;

/// <summary>Answers a <see cref="GameEvent"/> with calls bound in content, while it runs.</summary>
public sealed class GameEventListener : Component
{
    [Authored]
    public GameEvent Event { get; private set; } = null!;

    [Authored]
    public Signal Response { get; private set; } = new();

    public void OnEventInvoked() => Response.Raise();

    protected override void OnEnable() => Event.AddListener(this);

    protected override void OnDisable() => Event.RemoveListener(this);
}
