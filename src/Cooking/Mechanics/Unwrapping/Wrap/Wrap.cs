using Tamsel.Cooking.Data;
using Tamsel.Cooking.Hints;
using Tamsel.Cooking.Services;
using Tamsel.Cooking.Session;

namespace Tamsel.Cooking.Mechanics.Unwrapping;

/// <summary>
/// The child rolls the dish up along an arrow: the drag is taken near where the roll has come to, and its way along
/// the arrow scrubs the roll's animation forwards, never back. Let go near the end and it rolls the rest by itself;
/// then the rolled dish is the step's picture, and it flies off.
/// </summary>
public sealed class Wrap : GameMechanic<WrapData, WrapSounds>, IChecked
{
    private const float NoLength = 1e-5f;

    /// <summary>The name of the picture of what the step before made, as the roll's sheet shows it.</summary>
    public const string LaidPictureName = "laid-sheet";

    [Authored]
    private SpriteRenderer? _arrowRenderer;

    [Authored]
    private Node? _arrowBottom;

    [Authored]
    private Node? _arrowTop;

    [Authored]
    private Node? _rollRoot;

    [Authored]
    private Node? _flyOutTarget;

    [Authored]
    private WrapProgressDriver? _progressDriver;

    private float _currentProgress;
    private bool _isHolding;
    private bool _isFinishCalled;
    private float _arrowLength;
    private Vector3 _arrowDir;
    private InputController _inputController = null!;
    private Camera? _camera;
    private CancellationToken _destroyToken;
    private Tween? _autoCompleteTween;
    private Tween? _flyOutDelayTween;
    private CancellationTokenSource? _hintCts;
    private WrapInputHandler? _inputHandler;
    private WrapView? _view;
    private List<Ingredient> _ingredients = [];

    public float CurrentProgress => _currentProgress;
    public bool IsHolding => _isHolding;
    public bool IsFinishCalled => _isFinishCalled;
    public bool IsAutoCompleting => _autoCompleteTween is { IsActive: true };
    public Node? ArrowBottom => _arrowBottom.IfAlive();
    public Node? ArrowTop => _arrowTop.IfAlive();
    public Node? RollRoot => _rollRoot.IfAlive();
    public WrapProgressDriver? ProgressDriver => _progressDriver.IfAlive();

    /// <summary>Where the roll has come to on the arrow, which a touch must land near.</summary>
    public Vector3 RollPoint =>
        ArrowBottom is { } bottom && ArrowTop is { } top
            ? bottom.Position + (top.Position - bottom.Position) * Numbers.Clamp01(_currentProgress)
            : Vector3.Zero;

    /// <summary>Where in the world the dish stays as it is laid at the size it is rolled at.</summary>
    public Vector2 RollScaleCentre => Node.XY + Data.RollScaleCentre;

    private bool HasArrowEnds => ArrowBottom is not null && ArrowTop is not null;

    public override void Init(MechanicData data, MechanicSounds? sounds)
    {
        base.Init(data, sounds);
        (_inputController, _camera, _destroyToken) = (InputController, Camera.MainOrNull, Token);
        _view = new WrapView(_arrowRenderer.IfAlive(), RollRoot, _flyOutTarget.IfAlive());
        if (ArrowBottom is { } bottom && ArrowTop is { } top)
        {
            if (Data.ArrowLength > 0)
                FitArrow(bottom, top, Data.ArrowLength);
            _view.EnlargeArrow(Data.RollScale, RollScaleCentre);
            _arrowLength = Vector3.Distance(bottom.Position, top.Position);
            if (_arrowLength > 0)
                _arrowDir = _arrowLength <= NoLength ? Vector3.Zero : (top.Position - bottom.Position) / _arrowLength;
        }
        _inputHandler = new WrapInputHandler(_inputController, _camera);
    }

    /// <summary>
    /// Lays the ends of the arrow so far apart about their middle, and draws the arrow between them, its head and tail
    /// as they are drawn.
    /// </summary>
    private void FitArrow(Node bottom, Node top, float length)
    {
        var (from, to) = (bottom.LocalPosition, top.LocalPosition);
        if (Vector3.Distance(from, to) <= NoLength)
            return;

        var middle = (from + to) / 2;
        var along = Vector3.Normalize(to - from) * (length / 2);
        (bottom.LocalPosition, top.LocalPosition) = (middle - along, middle + along);
        if (_arrowRenderer.IfAlive() is { Sprite: { } arrow } renderer)
            renderer.Size = new Vector2(arrow.Size.X - Vector3.Distance(from, to) + length, arrow.Size.Y);
    }

    public override void BeginToCook(List<Ingredient> ingredients)
    {
        _ingredients = ingredients ?? [];
        if (!HasArrowEnds || _arrowLength <= NoLength)
        {
            WrapLog.NoArrowEnds();
            EndOnNextFrameAsync().Forget();
            return;
        }

        ProgressDriver?.Init(_ingredients.FirstOrDefault());
        if (ProgressDriver is { ShowsSheet: true } driver && PictureOfInput() is { } laid)
            driver.LayOnSheet(laid);
        _view!.Enlarge(Data.RollScale, RollScaleCentre);
        _view.SettleLarger(Data.SettleScale, RollScaleCentre);
        if (_view.FadeArrow(Data.ArrowTargetAlpha, Data.ArrowFadeInDuration) is { } fade)
            fade.OnComplete(() => SetupHintAsync().Forget());
        else
            SetupHintAsync().Forget();
        SubscribeInput();
    }

    public IEnumerable<string> FindFaults()
    {
        if (ArrowBottom is not { } bottom || ArrowTop is not { } top)
            yield return "It needs both ends of its arrow, arrowBottom and arrowTop, or nothing can be rolled.";
        else if (Vector3.Distance(bottom.Position, top.Position) <= NoLength)
            yield return "The ends of its arrow lie on each other, so there is no way to roll along.";
        if (ProgressDriver is { SkeletonView: { } rig } driver && !rig.Has(driver.AnimationName))
            yield return $"The roll's rig has no animation '{driver.AnimationName}'.";
    }

    /// <summary>Leaves the rolled picture, unless the finished roll has left it already.</summary>
    protected override void OnSkip()
    {
        if (!_isFinishCalled)
            AddResultPicture();
        CleanupOnce();
        InvokeEnding();
    }

    /// <summary>What the step before made, in one picture that lies where it lay; none when it made nothing.</summary>
    private Sprite? PictureOfInput()
    {
        if (Input is not { } input || (input.GetMonoLayers().Count == 0 && input.GetIngredients().Count == 0))
            return null;

        var wasShown = input.Node.Active;
        input.Node.Active = true;
        var picture = Snapshooter.GetSnapshotOf(input.Node);
        input.Node.Active = wasShown;
        return new Sprite(picture) { Name = LaidPictureName };
    }

    private async Task SetupHintAsync()
    {
        CancelHint();
        var hintCts = _hintCts = CancellationTokenSource.CreateLinkedTokenSource(_destroyToken);
        var token = hintCts.Token;
        try
        {
            if (Data.HintDelay > 0)
                await Wait.Seconds(Data.HintDelay, token);
            var segment = new WrapHintSegment(_arrowBottom, _arrowTop);
            var mover = new EndToEndDragHint(new EndToEndHintData([], segment));
            await Hints.RegisterHintAsync([mover], _inputController, Data.Type, null, dismissOnEmptyTap: false);
            token.ThrowIfCancellationRequested();
            WrapLog.HintShown();
            Hints.ShowHint(token).Forget();
        }
        catch (OperationCanceledException) when (token.IsCancellationRequested) { }
    }

    private void SubscribeInput()
    {
        _inputHandler!.Listen(HandleHold, HandleMove, HandleRelease);
        _inputHandler.Enable();
    }

    /// <summary>Also stops the adapter taking touches.</summary>
    private void UnsubscribeInput() => _inputHandler?.StopListening(HandleHold, HandleMove, HandleRelease);

    private void HandleHold(Vector3 worldPos)
    {
        if (_isHolding || _isFinishCalled || !HasArrowEnds)
            return;

        if (Vector2.Distance(worldPos.XY, RollPoint.XY) > Data.GrabRadius)
            return;

        _isHolding = true;
        _autoCompleteTween?.Kill();
        _autoCompleteTween = null;
        CancelHint();
        Hints.DisableAllHints();
        Sounds.RollingLoopSound.Play(this);
        WrapLog.Grabbed(_currentProgress);
    }

    private void HandleMove(Vector3 worldPos)
    {
        if (!_isHolding || _isFinishCalled || !HasArrowEnds || _arrowLength <= 0)
            return;

        var t = Numbers.Clamp01(Vector3.Dot(worldPos - ArrowBottom!.Position, _arrowDir) / _arrowLength);
        if (t > _currentProgress)
        {
            _currentProgress = t;
            ProgressDriver?.SetProgress(t);
        }
        if (_currentProgress >= 1)
            Finish();
    }

    private void HandleRelease(Vector3 worldPos)
    {
        if (!_isHolding)
            return;

        _isHolding = false;
        Sounds.RollingLoopSound.Stop(this);
        WrapLog.Released(_currentProgress);
        if (_currentProgress >= Data.AutoCompleteThreshold)
            AutoComplete();
    }

    private void CancelHint()
    {
        _hintCts?.Cancel();
        _hintCts?.Dispose();
        _hintCts = null;
    }

    private void AutoComplete()
    {
        if (!_isFinishCalled)
            WrapLog.AutoCompleting(_currentProgress);
        _autoCompleteTween = Tween
            .Value(_currentProgress, 1, Data.AutoCompleteDuration, SetProgress)
            .Eased(Ease.OutQuad)
            .For(this)
            .OnComplete(Finish);

        void SetProgress(float progress)
        {
            _currentProgress = progress;
            ProgressDriver?.SetProgress(progress);
        }
    }

    private void Finish()
    {
        if (_isFinishCalled)
            return;

        _isFinishCalled = true;
        Sounds.RollingLoopSound.Stop(this);
        ProgressDriver?.SetProgress(1);

        // An arrow left across the rolled dish would ask for a drag that no longer does anything.
        _view?.FadeArrowOut(Data.ArrowFadeInDuration);
        AddResultPicture();
        WrapLog.Finished(Data.RollResultSprite is not null);
        _flyOutDelayTween = Tween.After(Data.FinalPauseDuration, StartFlyOut).Unscaled().For(this);
    }

    private void AddResultPicture()
    {
        if (Data.RollResultSprite is { } picture)
            Result.AddLayer(picture, Vector2.Zero);
    }

    private void StartFlyOut()
    {
        WrapLog.FlyingOut();
        Sounds.FlyOutSound.Play(this);
        if (_view?.StartFlyOut(Data.FlyOutDuration) is { } flight)
            flight.For(this).OnComplete(EndAfterFlight);
        else
            EndAfterFlight();
    }

    private void EndAfterFlight()
    {
        Common.AllFinishSound.Play(this);
        CleanupOnce();
        InvokeEnding();
    }

    protected override void OnCleanup()
    {
        UnsubscribeInput();
        CancelHint();
        HintsService.Instance?.DisableAllHints();
        _flyOutDelayTween?.Kill();
        _autoCompleteTween?.Kill();
        _view?.Cleanup();
        Sounds.RollingLoopSound.Stop(this);
    }

    /// <summary>The hand's stroke, from the arrow's bottom to its top, wherever those stand when it begins.</summary>
    public sealed class WrapHintSegment(Node? start, Node? end) : IHintableSegment
    {
        public Vector2 StartPosition => start.IfAlive()?.XY ?? Vector2.Zero;
        public Vector2 EndPosition => end.IfAlive()?.XY ?? Vector2.Zero;
    }
}
