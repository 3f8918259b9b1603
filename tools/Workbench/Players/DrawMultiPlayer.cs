using Tamsel.Cooking.Mechanics.Painting;
using Tamsel.Cooking.Mechanics.Placing;
using Tamsel.Workbench.Kitchen;

namespace Tamsel.Workbench.Players;

/// <summary>
/// Picks a colour where the dish lets it, paints each cookie well, and presses the button. A colour picked later would
/// turn every cookie begun into it, so it picks once.
/// </summary>
internal sealed class DrawMultiPlayer : Player<DrawingMulti>
{
    private const int StrokesBetweenLifts = 6;
    private const float LookSeconds = 0.6f;

    protected internal override void Play()
    {
        WaitUntil(() => Mechanic.IsReady);
        var cookies = Mechanic.Cookies.ToList();
        var surfaces = Mechanic.Surfaces.ToList();
        var icons = Mechanic.ShelfIcons.ToList();
        if (Mechanic.Data.IsManualColorSelection && Hand.Choose(icons) is { } icon)
            Hand.Tap(icon);
        for (var index = 0; index < cookies.Count; index++)
            Paint(cookies[index], surfaces[index]);
        Wait(LookSeconds);
        while (true)
            Hand.Tap(Find<FinishButton>());
    }

    /// <summary>Presses the cookie, which readies its surface, then rubs where it is barest until it is painted enough.</summary>
    private void Paint(Node cookie, Paintable surface)
    {
        Hand.Press(cookie);
        while (!IsPaintedEnough(surface))
        {
            for (var stroke = 0; stroke < StrokesBetweenLifts; stroke++)
                Hand.Trace(surface.FindUnpainted(spacing: 0.8f).Take(2));
            Hand.Lift();
        }
        Hand.Lift();
    }

    /// <summary>As a child would judge it: the step itself counts no share, and ends by its button.</summary>
    private bool IsPaintedEnough(Paintable surface) => surface.PaintedShare * 100 >= 100 - Mechanic.Data.MaskPercent;
}
