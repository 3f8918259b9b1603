using Tamsel.Cooking.Data;

namespace Tamsel.Cooking.Mechanics.Placing;

/// <summary>The shelf of shapes to choose from. It is authored out of sight, below the screen.</summary>
public sealed class ShelfMAS : Component
{
    public const int ButtonCount = 3;

    private const float SlideSeconds = 0.7f;
    private const float PopSeconds = 0.2f;

    [Authored]
    private List<PointerButton> _shapeButtons = [];

    private float _hiddenHeight;

    public IEnumerable<Node> Buttons => _shapeButtons.Select(button => button.Node).Where(node => node.Active);

    /// <summary>Slides in and pops the buttons up, one after another.</summary>
    /// <param name="select">Hears of the shape under the finger, and of null when the finger leaves it.</param>
    public Sequence Show(List<Ingredient> shapes, Action<Ingredient?> select, Action pick)
    {
        (Node.Active, _hiddenHeight) = (true, Node.LocalXY.Y);
        _shapeButtons.ForEach(button => button.Node.Active = false);
        var entrance = new Sequence(Node).Then(Node.MoveLocalY(0, SlideSeconds).Eased(Ease.OutSine));
        foreach (var (button, shape) in _shapeButtons.Zip(shapes))
        {
            (button.Node.Active, button.Node.LocalScale) = (true, Vector2.Zero);
            button.Init(shape);
            button.Selected += select;
            button.Picked += pick;
            entrance
                .Then(button.Node.Scale(1, PopSeconds).Eased(Ease.OutBack))
                .Call(() => button.IsActive = true)
                .Wait(PopSeconds);
        }
        return entrance;
    }

    public void Hide()
    {
        Node.KillTweens();
        _shapeButtons.ForEach(button => button.IsActive = false);
        Node.MoveLocalY(_hiddenHeight, SlideSeconds).Eased(Ease.InSine).OnComplete(() => Node.Active = false);
    }
}
