using Tamsel.Cooking.Hints;
using Tamsel.Cooking.Mechanics.Dough;
using Tamsel.Cooking.Mechanics.Painting;
using Tamsel.Cooking.Mechanics.Placing;
using Tamsel.Cooking.Mechanics.Topping;
using Tamsel.Cooking.Mechanics.Unwrapping;
using Tamsel.Cooking.Session;
using Tamsel.Workbench.Play;

namespace Tamsel.Workbench.Kitchen;

/// <summary>What shows a child who waits without touching what to do in a step, as the child would see it.</summary>
public sealed class WayShown(HeadlessGame game)
{
    /// <summary>What the hint service shows: a hand, a swell or a pulse of the things to touch.</summary>
    public const string ServiceHint = "hint";

    private const float SeenAlpha = 0.5f;

    // A way that shows again is watched this long, for the hand to fade in.
    private const float FadeIn = 1;

    /// <summary>
    /// What shows the way now, short of a hand, or null while nothing does. Some steps show it by themselves, without
    /// the hint service: the brush pulses, the cream's pointer does, the wrapped form plays its hint, the spatula
    /// wobbles.
    /// </summary>
    public static string? Of(ICookable step) =>
        step switch
        {
            FastBrush { IsPulsing: true, BrushView.Brush.IsSwollenByPulse: true } => "the brush pulses",
            WhipCream { CurrentTracing: { IsReady: true, Pointer.LocalScale.X: > 1.01f } } => "the cream's guides",
            TapToOpen { FormView.SkeletonView: { } form }
                when form.Current(TapToOpenSkeletonHint.HintTrack) is not null => "the form hints",
            IceCreamRolls { HintController.IsWobbleShowing: true } => "the spatula wobbles",
            _ when HintsService.Existing is not { IsShowing: true } => null,
            MakeAShape { IsShapeSet: false } => "the shelf swells",
            _ => ServiceHint,
        };

    /// <summary>
    /// Waits, touching nothing, until the way has begun to show a second time or the step ends, and tells what showed it first and
    /// when, when the hand came and when the way was shown again, in seconds after the step began.
    /// </summary>
    public Waited Wait(ICookable step, float since, float patience)
    {
        (string? Way, float? After) first = (null, null);
        (float? Hand, float? Again, bool WasShown) seen = (null, null, false);
        void Watch()
        {
            var way = Of(step);
            var hand = IsHandSeen();
            var isShown = way is not null || hand;
            if (isShown && !seen.WasShown && first.Way is not null)
                seen.Again ??= Time.Now - since;
            if (first.Way is null && way is not null)
                first = (way, Time.Now - since);
            if (seen.Hand is null && hand)
                seen.Hand = Time.Now - since;
            seen.WasShown = isShown;
        }

        game.Stepped += Watch;
        try
        {
            game.TryWaitUntil(() => Time.Now - since > seen.Again + FadeIn || step.HasEnded, patience);
        }
        finally
        {
            game.Stepped -= Watch;
        }
        return new Waited(first.Way, first.After, seen.Hand, seen.Again);
    }

    /// <summary>The hand counts once it is half faded in, with its fingertip on the screen.</summary>
    public bool IsHandSeen() =>
        game.App.Scenes.Find<HintCursorViewBase>() is { Node.IsActiveInScene: true } hand
        && hand.Node.GetInChildren<Renderer>() is { Alpha: >= SeenAlpha }
        && IsOnScreen(hand.Node.XY);

    private bool IsOnScreen(Vector2 world) =>
        game.OnScreen(world) is var point && Vector2.Clamp(point, Vector2.Zero, Screen.Size) == point;
}

/// <summary>What showed a waiting child the way first, and when; when the hand came; and when the way came again.</summary>
public sealed record Waited(string? Way, float? ShownAfter, float? HandAfter, float? AgainAfter);
