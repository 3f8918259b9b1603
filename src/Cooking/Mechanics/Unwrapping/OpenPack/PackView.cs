using Tamsel.Engine.Rigs;

namespace Tamsel.Cooking.Mechanics.Unwrapping;

/// <summary>
/// What both packs show alike: a rig whose slots draw the cut line and the two halves of the scissors, the two ends of
/// the line, and the overlay that dims the room behind the pack.
/// </summary>
public abstract class PackView : Component, IPackLineView
{
    protected const int ActionTrack = 0;

    [Authored]
    private Rig? _skeletalAnimation;

    [Authored]
    private string _cutLineSlot = "";

    [Authored]
    private string _scissorsFrontSlot = "";

    [Authored]
    private string _scissorsBackSlot = "";

    /// <summary>The left end of the cut line, where a stroke begins.</summary>
    [Authored]
    private Node? _lineStart;

    [Authored]
    private Node? _lineEnd;

    [Authored]
    private SpriteRenderer? _fadeOverlay;

    public Rig? SkeletalAnimation => _skeletalAnimation.IfAlive();
    public Node? LineStart => _lineStart.IfAlive();
    public Node? LineEnd => _lineEnd.IfAlive();
    public SpriteRenderer? FadeOverlay => _fadeOverlay.IfAlive();

    /// <summary>Where the line's left end is in the world now; the origin without it.</summary>
    public Vector2 LineStartPosition => LineStart?.XY ?? Vector2.Zero;
    public Vector2 LineEndPosition => LineEnd?.XY ?? Vector2.Zero;

    protected PackToolSlots ToolSlots =>
        field ??= new PackToolSlots(SkeletalAnimation, _cutLineSlot, _scissorsFrontSlot, _scissorsBackSlot);

    protected override void OnDestroy() => ToolSlots.StopAllAlphaOverrides();

    protected Task MovePack(Vector3 position, float duration, Ease ease, CancellationToken token) =>
        SkeletalAnimation is { Node: var pack }
            ? pack.MoveLocal(position, duration).Eased(ease).Until(token)
            : Task.CompletedTask;
}
