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

    // The hint's zigzag, in shares of the picture.
    private static readonly Vector2[] HintPath =
    [
        new(0.25f, 0.72f),
        new(0.75f, 0.72f),
        new(0.2f, 0.45f),
        new(0.8f, 0.45f),
        new(0.35f, 0.22f),
    ];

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

    private readonly List<Round> _rounds = [];
    private DrawTool? _tool;
    private Brush? _brush;
    private Vector2 _lastTouch;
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

        Camera.MainOrNull?.CullingMask = LayerMask.All;
        if (Data.Board is not null)
            _board.Sprite = Data.Board;
        _board.Node.XY += Data.BoardOffset;
        LayCanvas();
        PlanRounds(OfChosenColor(ingredients));
        if (_rounds.Count == 0)
        {
            GiveUp("There is nothing to spread on.");
            return;
        }

        CreateEnvironmentAsync().Forget();
    }

    /// <summary>The round under way counts as painted, even untouched; the rounds after it are left out.</summary>
    protected override void OnSkip()
    {
        StopListening();
        _drawSoundPlayer.OnRelease(_lastTouch);
        _tool?.PutAway();

        // A round already kept, in the pause before the next, is not handed on twice.
        var current = Math.Max(_currentIteration - 1, 0);
        if (current >= _keptRounds)
            Keep(_rounds[current]);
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

    /// <summary>The first round; once it is laid out, the hint, which is made once, for its picture.</summary>
    private async Task CreateEnvironmentAsync()
    {
        var first = _rounds[0];
        await InitIterationAsync(Token);
        if (HasEnded || Token.IsCancellationRequested)
            return;

        var path = Array.ConvertAll(HintPath, BoundsOf(first.Picture, first.Place).At);
        OfferHints(
            new DrawByPrefabPathHint(new(Hint.Items(_hintPaintableShape), _hintBrush, first.Picture) { Path = path })
        );
    }

    /// <summary>Lays out the next round: its shelf, its canvas, its surface, and where to paint.</summary>
    private async Task InitIterationAsync(CancellationToken token)
    {
        var round = _rounds[_currentIteration];
        ShowShelf(round.Ingredient);
        if (Data.IsShowingAnimated && _templates.Children is [.., var topObject])
            await AnimateLayer(topObject, token);
        StartPainting(round);
        _currentIteration++;
        ShowWhereToPaint(round.Ingredient);
    }

    /// <summary>The shelf goes, the round's picture moves from the easel onto the canvas, and after a pause the next.</summary>
    private void Finish()
    {
        PaintableShape.Node.Active = false;
        _isPressed = true;
        Sounds.ShelfDisappearSound.Play(_shelf);
        _shelf.Hide();
        Keep(_rounds[_currentIteration - 1]);
        NextAfterPauseAsync().Forget();
    }

    private async Task NextAfterPauseAsync()
    {
        await Wait.Seconds(SecondsBetweenRounds, Token);
        if (IsSkipping || Token.IsCancellationRequested)
            return;

        if (_currentIteration == _rounds.Count)
            OnNextMechanic();
        else
            InitIterationAsync(Token).Forget();
    }

    private void OnNextMechanic()
    {
        Input?.Destroy();
        InvokeEnding();
    }

    private static Rect BoundsOf(Sprite picture, Vector2 place) =>
        new(place - picture.Size / 2, place + picture.Size / 2);

    private void ShowShelf(Ingredient ingredient)
    {
        _icon.Sprite = ingredient.Icon;
        if (ingredient.Icon is null)
            return;

        Sounds.ShelfAppearSound.Play(_shelf);
        _shelf.Show();
    }

    private void StartPainting(Round round)
    {
        var (ingredient, picture, _, place) = round;
        _easel.XY = place;
        _resultPainting.Sprite = picture;
        _drawSoundPlayer.Init(picture, Sounds.SauceSound);
        _tool?.Node.Destroy();
        _tool = (ingredient.Prefabs.FirstOrDefault() ?? _defaultTool).Instantiate(Node).Get<DrawTool>();
        _tool?.Dip(ingredient.FirstColor);
        SetBrush(ingredient);
        InitPaintable(PaintableShape, picture);
    }

    /// <summary>
    /// A clean surface that reveals the picture, counted against its own shape; it is ready at once, and the fingers
    /// are listened to.
    /// </summary>
    private void InitPaintable(Paintable paintable, Sprite texture)
    {
        paintable.Node.Active = true;
        paintable.Clear();
        (paintable.Sprite, paintable.Color) = (texture, Color.White);
        paintable.MakeCoat();
        StartListening();
        _isPressed = false;
    }

    private void StartListening()
    {
        if (_isListening)
            return;

        _isListening = true;
        InputController.OnHoldTouch += OnTouch;
        InputController.OnMoveTouch += OnTouch;
        InputController.OnReleaseTouch += ReleaseHandler;
    }

    private void StopListening()
    {
        if (!_isListening)
            return;

        _isListening = false;
        InputController.OnHoldTouch -= OnTouch;
        InputController.OnMoveTouch -= OnTouch;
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
                Data.HintCustomPosition
            )
            .Forget();
    }

    private void OnTouch(Vector2 screenPosition, int finger)
    {
        if (!IsPainting)
            return;

        _lastTouch = screenPosition;
        _drawSoundPlayer.OnMove(screenPosition, finger);
        _tool?.Follow(screenPosition, finger);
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
        PaintedAsync(_rounds[_currentIteration - 1]).Forget();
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
        _splash.SetStartColor(_rounds[_currentIteration - 1].Ingredient.FirstColor);
        _splash.Play(Camera.Main.ScreenToWorld(screenPosition).XY);
    }

    private async Task CrossfadeToFinishedSprite(Round round)
    {
        (_finalPainting.Sprite, _finalPainting.Node.Active) = (round.Finished, true);
        await _finalPainting.Fade(1, CrossfadeSeconds).Delayed(CrossfadeSeconds).Eased(Ease.InSine).Until(Token);
        if (!IsSkipping && !Token.IsCancellationRequested)
            Finish();
    }

    /// <param name="Picture">What the finger reveals.</param>
    /// <param name="Finished">What is left on the dish; usually the same.</param>
    /// <param name="Place">Of both, in the world.</param>
    private sealed record Round(Ingredient Ingredient, Sprite Picture, Sprite Finished, Vector2 Place);
}
