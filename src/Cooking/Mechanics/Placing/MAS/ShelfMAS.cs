using Tamsel.Cooking.Data;

namespace Tamsel.Cooking.Mechanics.Placing;

/// <summary>The shelf of three shapes to choose from. It is authored out of sight, below the screen.</summary>
public sealed class ShelfMAS : Component
{
    public const int ButtonCount = 3;

    /// <summary>How long each button swells, and how long the shelf rests before the next one does.</summary>
    public const float PopSeconds = 0.2f;
    public const float PauseSeconds = 0.2f;

    private const float SlideSeconds = 0.7f;
    private const float AttentionScale = 1.2f;

    /// <summary>How high the shelf comes up, as a share of the screen's height from its bottom.</summary>
    private const float ShownHeight = 425f / 1080;

    [Authored]
    private List<PointerButton> _shapeButtons = [];

    private Sequence? _animSequence;
    private float _hiddenY;

    public bool IsActive { get; private set; }

    /// <summary>Shown, with every button that it shows come up and answering.</summary>
    public bool IsReady => IsActive && _shapeButtons.Where(button => button.Node.Active).All(button => button.IsActive);

    /// <summary>Where the buttons that it shows stand in the world, in the order in which they swell.</summary>
    public List<Vector2> ShownButtonPoints =>
        [.. _shapeButtons.Where(button => button.Node.Active).Select(button => button.Node.XY)];

    /// <summary>The buttons' swelling, once one has been started.</summary>
    public Sequence? AttentionAnimation => _animSequence;

    /// <summary>Slides in and pops the buttons up, one after another; each answers once it has grown.</summary>
    public void Show(List<Ingredient> ingredients, Action<string> select, Action pick, Action away)
    {
        if (ingredients.Count != ButtonCount)
            MakeAShapeLog.NotThreeIngredients();

        (Node.Active, _hiddenY) = (true, Node.LocalXY.Y);
        _shapeButtons.Skip(ingredients.Count).ToList().ForEach(spare => spare.Node.Active = false);
        foreach (var (button, ingredient) in _shapeButtons.Zip(ingredients))
        {
            button.Node.LocalScale = Vector2.Zero;
            button.Node.Name = ingredient.Name;
            button.Init(ingredient.Icon, ingredient.PressedIcon);
        }

        var entrance = new Sequence(Node).Then(Node.MoveLocalY(ShownY, SlideSeconds).Eased(Ease.OutSine));
        foreach (var button in _shapeButtons.Take(ingredients.Count))
        {
            entrance
                .Then(button.Node.Scale(1, PopSeconds).Eased(Ease.OutBack))
                .Call(() => button.InitCallbacks(select, pick, away))
                .Wait(PauseSeconds);
        }
        IsActive = true;
    }

    public void Hide()
    {
        _animSequence?.Kill();
        IsActive = false;
        Node.MoveLocalY(_hiddenY, SlideSeconds).Eased(Ease.InSine).OnComplete(() => Node.Active = false);
    }

    /// <summary>The buttons swell one after another, to draw a child's eye.</summary>
    public void PlayShapeButtonsAnim()
    {
        _animSequence = new Sequence(Node);
        foreach (var button in _shapeButtons)
        {
            _animSequence
                .Then(button.Node.Scale(AttentionScale, PopSeconds).Eased(Ease.InSine))
                .Then(button.Node.Scale(1, PopSeconds).Eased(Ease.OutSine))
                .Wait(PauseSeconds);
        }
    }

    /// <summary>The swelling stops where it is, and the buttons take their own size again.</summary>
    public void StopShapeButtonsAnim()
    {
        _animSequence?.Kill();
        foreach (var button in _shapeButtons)
            button.Node.LocalScale = Vector2.One;
    }

    /// <summary>On the canvas, whose middle is its origin.</summary>
    private float ShownY => (ShownHeight - 0.5f) * (Node.Parent?.Get<UiRect>()?.Size.Y ?? 0);
}
