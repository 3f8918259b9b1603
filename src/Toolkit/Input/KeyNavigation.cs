namespace Tamsel.Toolkit.Input;

/// <summary>
/// Which button the arrow keys have chosen: the first in view when none is, then the nearest the way that they point.
/// An arrow acts once, again after a delay while held, and then at a steady rate.
/// </summary>
internal sealed class KeyNavigation
{
    private float _prevActionTime;
    private Vector2 _lastMoveVector;
    private int _consecutiveMoveCount;

    public Button? Selected { get; private set; }

    /// <summary>Whether a held arrow acts in this frame.</summary>
    public bool Repeats(Vector2 move, float now, float repeatDelay, float repeatInterval)
    {
        if (move == Vector2.Zero)
        {
            _consecutiveMoveCount = 0;
            return false;
        }

        var isSameWay = _consecutiveMoveCount > 0 && Vector2.Dot(move, _lastMoveVector) > 0;
        var wait = _consecutiveMoveCount == 1 ? repeatDelay : repeatInterval;
        if (isSameWay && now < _prevActionTime + wait)
            return false;

        _consecutiveMoveCount = isSameWay ? _consecutiveMoveCount + 1 : 1;
        (_lastMoveVector, _prevActionTime) = (move, now);
        return true;
    }

    /// <summary>Chooses the next button; false if there is none in view.</summary>
    public bool Move(Vector2 move)
    {
        var shown = ButtonsInView();
        var next =
            Selected is { IsRunning: true } from && shown.Contains(from)
                ? Nearest(from, shown, new Vector2(move.X, -move.Y)) ?? from
                : shown.FirstOrDefault();
        Select(next);
        return next is not null;
    }

    public void Deselect() => Select(null);

    private void Select(Button? button)
    {
        Selected?.IsSelected = false;
        Selected = button;
        Selected?.IsSelected = true;
    }

    // The way points down the screen where the arrow points up, for the screen's rows run downwards.
    private static Button? Nearest(Button from, List<Button> shown, Vector2 way)
    {
        var start = from.Node.ScreenPosition;
        Button? best = null;
        var bestScore = 0f;
        foreach (var button in shown)
        {
            var toward = button.Node.ScreenPosition - start;
            var along = Vector2.Dot(Vector2.Normalize(way), toward);
            if (button == from || along <= 0)
                continue;

            // Straight ahead and near counts most: the share of the way along it, over its distance.
            var score = along / toward.LengthSquared();
            if (score > bestScore)
                (best, bestScore) = (button, score);
        }
        return best;
    }

    /// <summary>
    /// The buttons that a finger on their middle would press, in the order of the scenes: only those with an image,
    /// which shows that they are chosen.
    /// </summary>
    private static List<Button> ButtonsInView() =>
        App
            .Current.Scenes.FindAll<Button>()
            .FindAll(button =>
                button is { CanBePressed: true, Image: not null }
                && Pointers.NodeAt(button.Node.ScreenPosition)?.IsWithin(button.Node) is true
            );
}
