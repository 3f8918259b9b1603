using Tamsel.Cooking.Data;
using Tamsel.Cooking.Hints;
using Tamsel.Cooking.Mechanics.Shared;
using Tamsel.Cooking.Services;
using Tamsel.Cooking.Session;
using Tamsel.Toolkit.Motion;

namespace Tamsel.Cooking.Mechanics.Painting;

/// <summary>Each ingredient in turn appears on the dish wherever a finger rubs, and becomes a layer of the result.</summary>
public sealed partial class Drawing : GameMechanic<DrawData, DrawSounds>
{
    private const float HintBrushExtra = 0.2f;
    private const float FillSeconds = 1;
    private const float CrossfadeSeconds = 0.5f;
    private const float SecondsBetweenRounds = 1;

    [Authored]
    private SpriteRenderer _board = null!;

    [Authored]
    private TweenMover _shelf = null!;

    [Authored]
    private SpriteRenderer _icon = null!;

    /// <summary>Carries the surfaces, the finished picture and the sound player to where a round is painted.</summary>
    [Authored]
    private Node _easel = null!;

    [Authored]
    private DrawSoundPlayer _drawSoundPlayer = null!;

    [Authored]
    private SpriteRenderer _resultPainting = null!;

    [Authored]
    private SpriteRenderer _finalPainting = null!;

    /// <summary>Paints unless the round's tool brings a brush of its own, such as one that changes colour.</summary>
    [Authored]
    private Brush _revealBrush = null!;

    /// <summary>How much must be painted, out of a hundred.</summary>
    [Authored]
    private float _maskPercent = 80;

    [Authored]
    private DrawAreaHint _areaHint = null!;

    [Authored]
    private Node _hintPaintableShape = null!;

    [Authored]
    private Brush _hintBrush = null!;

    /// <summary>For an ingredient that has no tool as its first template.</summary>
    [Authored]
    private Node _defaultTool = null!;

    [Authored]
    private MechanicParticles _splash = null!;

    private List<Ingredient> _ingredients = [];
    private Round? _round;
    private DrawTool? _tool;
    private Brush? _brush;
    private Vector2 _lastTouch;
    private Vector2 _dishPlace;
    private bool _isPressed = true;
    private bool _isListening;
    private int _currentIteration;
    private int _keptRounds;

    [Authored]
    public Paintable PaintableShape { get; private set; } = null!;

    /// <summary>A round is open, and fingers paint.</summary>
    public bool IsPainting => _isListening && !_isPressed;

    public override void BeginToCook(List<Ingredient> ingredients)
    {
        if (ingredients is [] || ingredients.Exists(item => item.ViewCount < (Data.HasManyIngredients ? 2 : 1)))
        {
            GiveUp("There is no picture to paint.");
            return;
        }

        _ingredients = OfChosenColor(ingredients);
        LayCanvas();
        Camera.MainOrNull?.CullingMask = LayerMask.All;
        if (Data.Board is not null)
            _board.Sprite = Data.Board;
        _board.Node.Position += Data.BoardOffset;
        _templates.Position += Data.TemplateOffset;
        _easel.Position += Data.DishOffset;
        _dishPlace = _easel.XY;
        CreateEnvironmentAsync().Forget();
    }

    /// <summary>The round under way counts as painted, even untouched; the rounds after it are left out.</summary>
    protected override void OnSkip()
    {
        StopListening();
        _drawSoundPlayer.OnRelease(_lastTouch);
        _tool?.PutAway();

        // A round already kept, in the pause before the next, is not handed on twice.
        if (_round is { } round && Math.Max(_currentIteration - 1, 0) >= _keptRounds)
            Keep(round);
        OnNextMechanic();
    }

    public override void EndToCook() => DrawingLog.Ended();

    public override void Destroy()
    {
        StopListening();
        _resultPainting.Node.KillTweens();
        _finalPainting.IfAlive()?.Node.KillTweens();
        base.Destroy();
    }

    protected override void OnUpdate()
    {
        _revealBrush.FollowsTouches = false;
        _brush?.FollowsTouches = IsPainting && InputController.s_isEnabled;
    }

    private List<Ingredient> OfChosenColor(List<Ingredient> ingredients)
    {
        var color = SessionData.SelectedBuffetColor;
        if (!Data.HasManyIngredients || color == BuffetResultColor.None)
            return ingredients;
        if (ingredients.Find(item => item.BuffetResultColor == color) is { } chosen)
        {
            DrawingLog.FilteredByColor(chosen, color);
            return [chosen];
        }

        DrawingLog.NoIngredientOfColor(color);
        return [ingredients[0]];
    }

    /// <summary>
    /// The first round; once it is laid out, the hint, which is made once, for its picture. The hand follows the way
    /// that the settings hold for this step.
    /// </summary>
    private async Task CreateEnvironmentAsync()
    {
        await InitIterationAsync(Token);
        if (HasEnded || Token.IsCancellationRequested)
            return;

        OfferHints(new DrawByPrefabPathHint(new(Hint.Items(_hintPaintableShape), _hintBrush, _resultPainting.Sprite)));
    }

    /// <summary>
    /// Lays out the next round on what the result holds now: its shelf and tool, the top layer as the canvas (which
    /// may fall in), the ingredient's picture on it, the surface, and where to paint.
    /// </summary>
    private async Task InitIterationAsync(CancellationToken token)
    {
        var ingredient = _ingredients[_currentIteration];
        ShowShelf(ingredient);
        TakeTool(ingredient);
        SetBrush(ingredient);
        var (top, offset) = LayTopLayer();
        if (Data.IsShowingAnimated)
            await AnimateLayer(top, token);

        // Each round is laid by the canvas's top layer where the dish lies, not by the one before: a round laid on a
        // canvas off the middle would otherwise go as far again from it.
        _easel.XY = _dishPlace + offset;
        _round = new Round(ingredient, ingredient.View, ingredient.GetViewAt(Data.HasManyIngredients ? 1 : 0));
        StartPainting(_round);
        await InitPaintableAsync(PaintableShape, _round.Picture, token);
        _currentIteration++;
        ShowWhereToPaint(ingredient);
    }

    /// <summary>The shelf goes, the round's picture moves from the easel onto the canvas, and after a pause the next.</summary>
    private void Finish()
    {
        PaintableShape.Node.Active = false;
        _isPressed = true;
        Sounds.ShelfDisappearSound.Play(_shelf);
        _shelf.Hide();
        Keep(_round!);
        NextAfterPauseAsync().Forget();
    }

    private async Task NextAfterPauseAsync()
    {
        await Wait.Seconds(SecondsBetweenRounds, Token);
        if (IsSkipping || Token.IsCancellationRequested)
            return;

        if (_currentIteration == _ingredients.Count)
            OnNextMechanic();
        else
            InitIterationAsync(Token).Forget();
    }

    private void OnNextMechanic()
    {
        Input?.Destroy();
        InvokeEnding();
    }

    private void ShowShelf(Ingredient ingredient)
    {
        _icon.Sprite = ingredient.Icon;
        OpenWhenSeen(() =>
        {
            Sounds.ShelfAppearSound.Play(_shelf);
            _shelf.Show();
        });
    }

    private void TakeTool(Ingredient ingredient)
    {
        _tool?.Node.Destroy();
        _tool = (ingredient.Prefabs.FirstOrDefault() ?? _defaultTool).Instantiate(Node).Get<DrawTool>();
        _tool?.Dip(ingredient.FirstColor);
    }

    /// <summary>The picture waits, unseen, for the paint.</summary>
    private void StartPainting(Round round)
    {
        var picture = round.Picture;
        (_resultPainting.Sprite, _resultPainting.Alpha) = (picture, 0);
        _drawSoundPlayer.Init(picture, Sounds.SauceSound);
    }

    /// <summary>
    /// A clean surface that reveals the picture, counted against its own shape. Once it holds the picture, the fingers
    /// are listened to and paint.
    /// </summary>
    private async Task InitPaintableAsync(Paintable paintable, Sprite texture, CancellationToken token)
    {
        paintable.Node.Active = true;
        paintable.Clear();
        (paintable.Sprite, paintable.Color) = (texture, Color.White);
        paintable.MakeCoat();
        while (paintable.Sprite is null)
            await Wait.Frame(token);

        StartListening();
        _isPressed = false;
    }

    private void StartListening()
    {
        if (_isListening)
            return;

        _isListening = true;
        InputController.OnHoldTouch += OnPress;
        InputController.OnMoveTouch += OnMoveTouch;
        InputController.OnReleaseTouch += ReleaseHandler;
    }

    private void StopListening()
    {
        if (!_isListening)
            return;

        _isListening = false;
        InputController.OnHoldTouch -= OnPress;
        InputController.OnMoveTouch -= OnMoveTouch;
        InputController.OnReleaseTouch -= ReleaseHandler;
    }

    private void SetBrush(Ingredient ingredient)
    {
        _brush = _revealBrush;
        if (_tool?.Node.Get<Brush>() is { } own)
            (_brush, own.Target) = (own, PaintableShape);
        (_brush.Radius, _hintBrush.Radius) = (ingredient.Radius, ingredient.Radius + HintBrushExtra);
    }

    private void ShowWhereToPaint(Ingredient ingredient)
    {
        if (Data.CustomHint is not { } custom)
        {
            _areaHint.CreateAreaHint(_resultPainting);
            _areaHint.CreateLine(_resultPainting);
            return;
        }

        _areaHint
            .ShowBuildInHintAsync(
                _resultPainting.Node,
                custom,
                ingredient.LastColor,
                Data.IsOverrideCustomPos,
                Data.HintCustomPosition.XY
            )
            .Forget();
    }

    /// <summary>The tool comes under a finger as it goes down; the sauce is heard once the finger moves.</summary>
    private void OnPress(Vector2 screenPosition, int finger)
    {
        if (!IsPainting)
            return;

        _lastTouch = screenPosition;
        _tool?.Follow(screenPosition, finger);
    }

    private void OnMoveTouch(Vector2 screenPosition, int finger)
    {
        OnPress(screenPosition, finger);
        if (IsPainting)
            _drawSoundPlayer.OnMove(screenPosition, finger);
    }

    /// <summary>On every release, enough of the picture painted ends the round.</summary>
    private void ReleaseHandler(Vector2 screenPosition, int finger)
    {
        _drawSoundPlayer.OnRelease(screenPosition);
        _tool?.Leave(screenPosition, finger);
        if (!PaintableShape.Node.Active)
            return;

        var enough = (100 - _maskPercent) * PaintableShape.Total / 100 > PaintableShape.Remaining;
        if (!enough || _isPressed)
            return;

        Sounds.FinishSound.Play(this);
        StopListening();
        PlayParticle(screenPosition);
        _tool?.PutAway();
        PaintedAsync(_round!).Forget();
        _areaHint.HideAsync(Data.CustomHint).Forget();
        Hints.DisableAllHints();
    }

    /// <summary>The finished picture fades in over the paint.</summary>
    private async Task PaintedAsync(Round round)
    {
        _resultPainting.Node.Active = true;
        await _resultPainting.Fade(1, FillSeconds).Eased(Ease.InSine).Until(Token);
        if (!IsSkipping && !Token.IsCancellationRequested)
            OnPaintingComplete(round);
    }

    private void OnPaintingComplete(Round round)
    {
        if (Data.HasManyIngredients)
            CrossfadeToFinishedSprite(round).Forget();
        else
            Finish();
    }

    private void PlayParticle(Vector2 screenPosition)
    {
        _splash.SetStartColor(_round!.Ingredient.FirstColor);
        _splash.Play(Camera.Main.ScreenToWorld(screenPosition).XY);
    }

    private async Task CrossfadeToFinishedSprite(Round round)
    {
        (_finalPainting.Sprite, _finalPainting.Node.Active) = (round.Finished, true);
        await _finalPainting.Fade(1, CrossfadeSeconds).Delayed(CrossfadeSeconds).Eased(Ease.InSine).Until(Token);
        if (IsSkipping || Token.IsCancellationRequested)
            return;

        (_resultPainting.Sprite, _resultPainting.Alpha) = (round.Finished, 1);
        (_finalPainting.Alpha, _finalPainting.Node.Active) = (0, false);
        Finish();
    }

    /// <param name="Picture">What the finger reveals.</param>
    /// <param name="Finished">What is left on the dish; usually the same.</param>
    private sealed record Round(Ingredient Ingredient, Sprite Picture, Sprite Finished);
}
