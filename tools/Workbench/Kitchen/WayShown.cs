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
        using var watching = Watch(step, since);
        game.TryWaitUntil(() => Time.Now - since > watching.Waited.AgainAfter + FadeIn || step.HasEnded, patience);
        return watching.Waited;
    }

    /// <summary>Looks at the step now and after every frame, until disposed, for what shows the way.</summary>
    public Watching Watch(ICookable step, float since) => new(this, game, step, since);

    /// <summary>What has shown a step's way so far, looked for after every frame.</summary>
    public sealed class Watching : IDisposable
    {
        private readonly WayShown _way;
        private readonly HeadlessGame _game;
        private readonly ICookable _step;
        private readonly float _since;
        private bool _wasShown;

        internal Watching(WayShown way, HeadlessGame game, ICookable step, float since)
        {
            (_way, _game, _step, _since) = (way, game, step, since);
            Look();
            _game.Stepped += Look;
        }

        public Waited Waited { get; private set; } = new(null, null, null, null);

        public void Dispose() => _game.Stepped -= Look;

        private void Look()
        {
            var (way, hand, after) = (Of(_step), _way.IsHandSeen(), Time.Now - _since);
            var isShown = way is not null || hand;
            if (isShown && !_wasShown && Waited.Way is not null)
                Waited = Waited with { AgainAfter = Waited.AgainAfter ?? after };
            if (Waited.Way is null && way is not null)
                Waited = Waited with { Way = way, ShownAfter = after };
            if (Waited.HandAfter is null && hand)
                Waited = Waited with { HandAfter = after };
            _wasShown = isShown;
        }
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
