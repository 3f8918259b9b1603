using Tamsel.Cooking.Data;
using Tamsel.Cooking.Hints;
using Tamsel.Cooking.Session;
using Tamsel.Engine.Audio;

namespace Tamsel.Cooking.Mechanics.Placing;

/// <summary>The child picks a shape and cuts it out of the dough. Later steps of the dish follow that form.</summary>
public sealed partial class MakeAShape : GameMechanic<MASData, MasSounds>
{
    private const string RolledInputName = "{Input-LayerDough}";
    private const float PreviewSeconds = 0.15f;

    [Authored]
    private ShelfMAS _shelf = null!;

    /// <summary>Shows the shape under the finger; the chosen one becomes its child.</summary>
    [Authored]
    private SpriteRenderer _template = null!;

    [Authored]
    private SpriteRenderer _board = null!;

    [Authored]
    private SpriteRenderer _substance = null!;

    [Authored]
    private ShapeMAS _starPrefab = null!;

    [Authored]
    private ShapeMAS _squarePrefab = null!;

    [Authored]
    private ShapeMAS _circlePrefab = null!;

    private List<Ingredient> _shapes = [];
    private Ingredient? _selected;
    private Ingredient? _chosen;

    public override void Init(MechanicData data, MechanicSounds? sounds)
    {
        base.Init(data, sounds);
        _substance.Sprite = Data.InputCanvas ?? Input?.GetTopLayer();
        if (Data.IsDestroyInput)
            App.Scenes.Find(RolledInputName, includeInactive: true)?.Destroy();
    }

    public override void BeginToCook(List<Ingredient> ingredients)
    {
        _shapes = ingredients.FindAll(shape => shape.ViewCount > 0 && OutlineOf(shape)?.GetSplineDots().Count > 2);
        if (_shapes.Count == 0)
        {
            GiveUp("There is no shape to cut.");
            return;
        }

        Input?.Destroy();
        (_board.Sprite, _board.Enabled) = (Data.BoardSkin ?? Kitchenware.LayerBoard, !Data.IsTurnOffBoard);
        if (_shapes is [var only])
            SetShape(only);
        else
            OfferShapes();
    }

    public override void EndToCook() { }

    public override void SkipMechanic()
    {
        if (!HasEnded && !_isFinishing && _shapes is [var first, ..])
        {
            ShapeVar.SetValue((_chosen ?? first).Form);
            Result.AddLayer((_chosen ?? first).View);
        }
        IsSkipping = true;
        InvokeEnding();
    }

    private ShapeMAS? OutlineOf(Ingredient shape) =>
        shape.Form switch
        {
            ShapeType.Star => _starPrefab,
            ShapeType.Square => _squarePrefab,
            ShapeType.Circle => _circlePrefab,
            _ => Data.DefaultShape,
        };

    private void OfferShapes()
    {
        Sounds.ShelfAppearSound.Play(this);
        _shelf
            .Show(_shapes, PreviewShape, OnPick)
            .OnComplete(() => OfferHints(Hint.Wave(_shelf.Buttons), Hint.Tap(_shelf.Buttons)));
    }

    private void PreviewShape(Ingredient? shape)
    {
        if (shape == _selected)
            return;

        _selected = shape;
        _template.KillTweens();
        _template.Fade(shape is null ? 0 : 1, PreviewSeconds);
        if (shape is null)
            return;

        _template.Sprite = OutlineOf(shape)!.View.Sprite;
        Sounds.SelectShapeSound.Play(_shelf);
    }

    private void OnPick()
    {
        if (_selected is null)
            return;

        Sounds.ShelfDisappearSound.Play(_shelf);
        _shelf.Hide();
        SetShape(_selected);
    }

    private void SetShape(Ingredient shape)
    {
        (_chosen, _template.Enabled) = (shape, false);
        Hints.DisableAllHints();
        Sounds.SetShapeSound.Play(_shelf);
        ShapeVar.SetValue(shape.Form);
        BeginTracing(OutlineOf(shape)!.Instantiate(_template.Node));
    }
}
