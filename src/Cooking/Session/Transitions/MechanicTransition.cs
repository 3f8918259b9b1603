using Tamsel.Toolkit.Screens;

namespace Tamsel.Cooking.Session;

/// <summary>A way of covering the screen between two steps, and of uncovering it again; by default, the curtain.</summary>
public abstract class MechanicTransition : DataAsset
{
    /// <summary>Handed to the curtain, which fades over half of it.</summary>
    public float TransitionDelay { get; init; } = 2;

    /// <summary>Whether the child sees nothing of the steps while it stands, so that a frame may take its time.</summary>
    public virtual bool HidesScreen => true;

    /// <param name="parent">Where an overlay goes.</param>
    /// <param name="isSkipping">The change must happen at once.</param>
    public virtual Task ExecuteShowAsync(Node parent, bool isSkipping) =>
        ScreenTransition.Instance.ShowBlinds(isSkipping ? 0 : TransitionDelay);

    /// <inheritdoc cref="ExecuteShowAsync"/>
    public virtual Task ExecuteHideAsync(Node parent, bool isSkipping) =>
        ScreenTransition.Instance.HideBlinds(isSkipping ? 0 : TransitionDelay);
}
