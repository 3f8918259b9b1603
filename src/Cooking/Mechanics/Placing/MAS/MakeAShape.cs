/*
 * Runs one cooking step from the choice of a shape to the reveal of the cut piece. BeginToCook
 * sets a lone shape at once or opens the shelf, whose callbacks preview, drop and pick shapes.
 * SetShape then wires the dot's events to the tracing handlers, places an instance of the outline
 * and builds the path from it. The tracing passes points until it calls Finish, which unhooks the
 * dot and starts the reveal that ends the step. _isShapeSet closes the choice, and _isFinishing
 * marks that the reveal has begun.
 */
using Tamsel.Cooking.Data;
using Tamsel.Cooking.Hints;
using Tamsel.Cooking.Mechanics.Shared;
using Tamsel.Cooking.Services;
using Tamsel.Cooking.Session;
using Tamsel.Engine.Audio;
using Tamsel.Toolkit.Motion;

namespace Tamsel.Cooking.Mechanics.Placing;

/// <summary>
/// The child picks a shape and cuts it out of the dough by leading a dot round its outline. Later steps of the dish
/// follow that form.
/// </summary>
public sealed partial class MakeAShape : GameMechanic<MASData, MasSounds>
{
    private const string RolledInputName = "{Input-LayerDough}";
    private const float PreviewSeconds = 0.15f;
    private const float AppearSeconds = 0.6f;
    private const float RevealSeconds = 2;
    private const float StartSpriteDepth = -2;

    [Authored]
    private ShelfMAS _shelf = null!;

    /// <summary>Shows the shape under the finger; the chosen one becomes its child.</summary>
    [Authored]
    private SpriteRenderer _template = null!;

    [Authored]
    private SpriteRenderer _shapeResult = null!;

    [Authored]
    private ShapeMAS _starPrefab = null!;

    [Authored]
    private ShapeMAS _squarePrefab = null!;

    [Authored]
    private ShapeMAS _circlePrefab = null!;

    [Authored]
    private SpriteRenderer _board = null!;

    /// <summary>What is cut.</summary>
    [Authored]
    private SpriteRenderer _substance = null!;

    private List<Ingredient> _ingredients = [];
    /// <summary>
    /// Null until a preview or a choice. It first holds what OutlineOf gives, and ShowField
    /// replaces that with an instance, so that fading and hiding it leave the prefab as it was.
    /// </summary>
    private ShapeMAS? _currentShape;
    private Ingredient? _ingredientKey;
    private TargetController? _targetController;
    private MechanicParticles _particles = null!;
    private Node _startDot = null!;
    private bool _isShapeSet;

    public bool IsShapeSet => _isShapeSet;

    public override void Init(MechanicData data, MechanicSounds? sounds)
    {
        base.Init(data, sounds);
        if (!_line.InWorld)
        {
            MakeAShapeLog.LineNotInWorld();
            _line.InWorld = true;
        }
        // Without a canvas the sprite comes from Input's top layer, so it must be read before
        // Input is destroyed below.
        _substance.Sprite = Data.InputCanvas is { } canvas ? PackManager.GetSprite(canvas) : Input?.GetTopLayer();
        _dragDot.Active = false;
        Input?.Destroy();
        if (Data.IsDestroyInput)
            App.Scenes.Find(RolledInputName, includeInactive: true)?.Destroy();
    }

    public override void BeginToCook(List<Ingredient> ingredients)
    {
        // One unusable ingredient stops the whole step, even if the others could be cut.
        // _ingredients is set only after this check, so OnSkip then finds an empty list and
        // returns at once.
        if (ingredients.Find(shape => shape.ViewCount == 0 || OutlineOf(shape) is null) is not null)
        {
            GiveUp("There is no shape to cut.");
            return;
        }

        _ingredients = ingredients;
        (_board.Sprite, _board.Enabled) = (Data.BoardSkin ?? Kitchenware.LayerBoard, !Data.IsTurnOffBoard);
        if (ingredients.Count < 2)
            SetShape(ingredients[0]);
        else
        {
            OpenWhenSeen(() =>
            {
                Sounds.ShelfAppearSound.Play(this);
                _shelf.Show(ingredients, OnSelect, OnPick, OnDeselect);
            });
        }
    }

    public override void EndToCook() => MakeAShapeLog.Ending();

    protected override void OnSkip()
    {
        if (_ingredients is not [var first, ..])
            return;

        // A step that is already revealing its shape has handed it on.
        if (!_isFinishing)
        {
            ShapeVar.SetValue(first.Form);
            _shapeResult.Sprite = first.View;
            Result.AddLayer(first.View);
        }
        if (Data.IsDestroyInput)
            App.Scenes.Find(RolledInputName, includeInactive: true)?.Destroy();
        InvokeEnding();
    }

    protected override void OnDestroy()
    {
        MakeAShapeLog.Destroyed(_moveToTaskCount, _totalLinePointsAdded, _invalidPointsBlocked, _isMoveToRunning);
        // Ends the frame wait of a running movement, so that it does not go on adding points to a
        // line that is about to be cleared.
        CancelMovementTask();
        _line.Points.Clear();
        _line.KillTweens();
        _targetController?.Destroy();
        base.OnDestroy();
    }

    public void OnSelect(string name)
    {
        // The shelf's buttons are out of the hints' reach: a touch on one is reported, so that the hand leaves it.
        Hints.HandlePlayerActionAsync(Token, PlayerActionType.Correct).Forget();
        _ingredientKey = _ingredients.Find(ingredient => ingredient.Name == name);
        if (_ingredientKey is not null)
            PreviewShape(_ingredientKey);
    }

    public void OnDeselect()
    {
        // Cleared so that lifting the finger after sliding off a button picks nothing.
        _ingredientKey = null;
        _template.KillTweens();
        _template.Fade(0, PreviewSeconds);
    }

    public void OnPick()
    {
        if (_ingredientKey is not null)
            SetShape(_ingredientKey);
    }

    /// <summary>The outline of the shape under the finger, over the substance; nothing once a shape is chosen.</summary>
    public void PreviewShape(Ingredient ingredient)
    {
        if (_isShapeSet)
            return;

        // A form of the dish's own previews its own outline, as it is the one that will be cut.
        _currentShape = OutlineOf(ingredient);
        Sounds.SelectShapeSound.Play(_shelf);
        // An earlier preview may still be fading. The new one fades out for 0.15 s, swaps the
        // sprite while nothing shows and fades in for 0.15 s, 0.3 s in all.
        _template.KillTweens();
        new Sequence(_template.Node)
            .Then(_template.Fade(0, PreviewSeconds))
            .Call(() => _template.Sprite = _currentShape?.View.Sprite)
            .Then(_template.Fade(1, PreviewSeconds));
    }

    /// <summary>
    /// The order matters: ShowField needs _currentShape and replaces it with the instance whose
    /// samples ParseShape reads. ShowField also zeroes the line counters, so it must run before
    /// ParseShape starts the line.
    /// </summary>
    public void SetShape(Ingredient ingredient)
    {
        if (_isShapeSet)
            return;

        // Set before the rest, so that a second pick or a late preview returns at its guard and
        // the dot's handlers are not subscribed twice.
        _isShapeSet = true;
        Sounds.SetShapeSound.Play(_shelf);
        _template.KillTweens();
        _template.Alpha = 0;
        ShapeVar.SetValue(ingredient.Form);
        _currentShape = OutlineOf(ingredient);
        _shapeResult.Sprite = ingredient.View;

        var dot = _dragDot.Require<DraggableDot>();
        dot.Init(_offsetTap);
        // Finish takes these three handlers off again, so a change here needs its match there.
        dot.OnDotHold += OnHold;
        dot.OnDotRelease += OnRelease;
        dot.OnDotDrag += OnDrag;
        _targetController = new TargetController(InputController, dot);
        _targetController.Enable();

        foreach (var child in _shelf.Node.Children)
            child.Get<Button>()?.Interactable = false;
        Sounds.ShelfDisappearSound.Play(_shelf);
        _shelf.Hide();
        ShowField();
        ParseShape();
    }

    /// <summary>
    /// Forms other than star, square and circle use Data.DefaultShape; when that is null,
    /// BeginToCook gives up.
    /// </summary>
    private ShapeMAS? OutlineOf(Ingredient ingredient) =>
        ingredient.Form switch
        {
            ShapeType.Star => _starPrefab,
            ShapeType.Square => _squarePrefab,
            ShapeType.Circle => _circlePrefab,
            _ => Data.DefaultShape,
        };

    /// <summary>The chosen outline fades in over the substance, and the dot grows at its start.</summary>
    private void ShowField()
    {
        _currentShape = _currentShape!.Instantiate(_template.Node);
        _currentShape.View.Alpha = 0;
        _ = _currentShape.View.Fade(1, AppearSeconds).Eased(Ease.Linear);
        _particles = Node.Require<MechanicParticles>();
        _startDot = _currentShape.GetStartDot();

        _dragDot.LocalScale = Vector2.Zero;
        _dragDot.Position = _startDot.Position.XY.WithZ(_dragDot.Position.Z);
        _dragDot.Active = true;
        _startDot.LocalScale = Vector2.Zero;

        // Taken from the dot's new position, so it must follow the move above: a dot at Z 1 puts
        // the line's start at Z -1.
        LineStart.Node.Position = _dragDot.Position + Vector3.UnitZ * StartSpriteDepth;
        SetLineColor();
        (_totalLinePointsAdded, _invalidPointsBlocked, _currentLinePointCount) = (0, 0, 0);
        _dragDot.Scale(1, AppearSeconds).OnComplete(InitGame);
    }

    /// <summary>Once the dot has grown: it beckons, the line's start shows, and the hint is offered.</summary>
    private void InitGame()
    {
        _dragDot.Require<Pulse>().Play();
        LineStart.Enabled = true;
        CreateHintAsync().Forget();
    }

    /// <summary>
    /// GetHintPoints is passed as a method and not as a list, so that the hint can ask for the
    /// points still to pass when it is shown.
    /// </summary>
    private async Task CreateHintAsync() =>
        await Hints.RegisterHintAsync(
            [new MoveByPathHint(new PathHintData([_dragDot.Require<DraggableDot>()], GetHintPoints))],
            InputController,
            MechanicType.None,
            customHintSettings: null,
            dismissOnEmptyTap: false
        );

    /// <summary>
    /// The tracing calls this at the end of the path, and only while _isFinishing is false, so that
    /// the result is not added twice.
    /// </summary>
    private void Finish()
    {
        _targetController?.Disable();
        Hints.DisableAllHints();
        var dot = _dragDot.Require<DraggableDot>();
        dot.OnDotHold -= OnHold;
        dot.OnDotRelease -= OnRelease;
        dot.OnDotDrag -= OnDrag;
        _particles.Stop();
        Sounds.TracingSound.Stop(dot);
        Sounds.FinishSound.Play(this);

        _isFinishing = true;
        _currentShape!.View.Enabled = false;
        if (Data.HasResult)
            Result.AddLayer(_shapeResult.Sprite!);

        _dragDot.Active = false;
        // One factor for both axes makes the result as wide as the outline and keeps its
        // proportions: an outline 6 wide over a sprite 4 wide gives 1.5.
        var k = _currentShape.View.Bounds.Width / _shapeResult.Sprite!.Size.X;
        (_shapeResult.Node.LocalScale, _shapeResult.Node.Active) = (new Vector2(k), true);
        RevealAsync().Forget();
    }

    /// <summary>
    /// The four fades run together for 2 seconds, so awaiting the line's is enough. If Token cuts
    /// the wait short, neither the clean-up nor the ending follows.
    /// </summary>
    private async Task RevealAsync()
    {
        _ = _shapeResult.Fade(1, RevealSeconds).From(0);
        _ = _substance.Fade(0, RevealSeconds);
        _ = LineStart.Fade(0, RevealSeconds);
        if (!await _line.Fade(0, RevealSeconds).QuietlyUntil(Token))
            return;

        // The substance shows this texture until its fade is over, so it is destroyed only now,
        // while the node still leads to it.
        Snapshooter.DestroyTexture(_substance.Sprite?.Texture);
        _substance.Node.Destroy();
        _line.Node.Active = false;
        InvokeEnding();
    }
}
