using Tamsel.Toolkit.Screens;

namespace Tamsel.Cooking.Session;

/// <summary>A pause in which nothing is drawn and no touch is taken, for steps that look alike where they meet.</summary>
public sealed class InstantTransition : MechanicTransition
{
    public override bool HidesScreen => false;

    public override Task ExecuteShowAsync(Node parent, bool isSkipping) =>
        ScreenTransition.Instance.ShowBlinds(TransitionDelay, transparent: true);

    public override Task ExecuteHideAsync(Node parent, bool isSkipping) => ScreenTransition.Instance.HideBlinds(0);
}
