namespace Tamsel.Cooking.Restaurant;

/// <summary>A panel with a scrolling strip, which grows out of the button that opens it and shrinks back into it.</summary>
public abstract class RestaurantPopup : Component
{
    private const float MoveSeconds = 0.3f;

    [Authored]
    private Node _openButton = null!;

    /// <summary>Covers the screen while the popup is open, and closes it when tapped.</summary>
    [Authored]
    private Button _backdrop = null!;

    private Tween? _motion;

    public event Action? Closing;

    public bool IsOpened { get; private set; }

    [Authored]
    protected Node Panel { get; private set; } = null!;

    [Authored]
    protected ScrollView Strip { get; private set; } = null!;

    public virtual void ShowPopup()
    {
        (IsOpened, Panel.Active, _backdrop.Node.Active) = (true, true, true);
        (Panel.XY, Panel.LocalScale) = (_openButton.XY, Vector2.Zero);
        Strip.Progress = Vector2.Zero;

        // A child's second tap on the button must not close what the first has opened.
        _backdrop.Interactable = false;
        Fly(Node.XY, scale: 1, Ease.OutSine).OnComplete(() => _backdrop.Interactable = true);
    }

    public void HidePopup()
    {
        if (!IsOpened)
            return;

        (IsOpened, _backdrop.Node.Active) = (false, false);
        Fly(_openButton.XY, scale: 0, Ease.InSine).OnComplete(() => Panel.Active = false);
        Closing?.Invoke();
    }

    private Tween Fly(Vector2 goal, float scale, Ease ease)
    {
        _motion?.Kill();
        return _motion = new Sequence(Panel)
            .Then(Panel.Move(goal, MoveSeconds).Eased(ease))
            .With(Panel.Scale(scale, MoveSeconds).Eased(ease));
    }
}
