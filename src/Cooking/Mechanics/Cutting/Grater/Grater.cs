using Tamsel.Cooking.Data;
using Tamsel.Cooking.Hints;
using Tamsel.Cooking.Session;

namespace Tamsel.Cooking.Mechanics.Cutting;

/// <summary>
/// A grater slides in and the product drops onto it; the child presses on the product and rubs it up and down. All
/// the way the finger goes along the grater counts, and as it adds up the product is eaten from one side, drifts
/// toward the blades, and a heap of gratings grows below. Once the rubbing is enough, product and grater fly up and
/// the step ends. It leaves nothing in its result: the next step brings the gratings in its own picture.
/// </summary>
public sealed class Grater : GameMechanic<GraterData, GraterSounds>
{
    /// <summary>A finger held still so long stops the gratings and their sound.</summary>
    public const float ParticleStopDelay = 0.1f;

    /// <summary>What the grater stands on: the restaurant's own board, where it has one.</summary>
    [Authored]
    private SpriteRenderer? _board;

    private GraterView? _view;
    private GraterInputHandler? _inputHandler;
    private GraterMechanicsData? _data;
    private List<Ingredient> _ingredients = [];
    private float _totalMovement;
    private bool _isComplete;
    private float _lastGratingTime;

    /// <summary>Particles and sound run: a stillness stops them once, and the next rub starts them again.</summary>
    private bool _isGrating;
    private SoundEvent? _currentGratingSound;

    public float Progress =>
        _data is { TotalDistance: > 0 } data ? Math.Clamp(_totalMovement / data.TotalDistance, 0, 1) : 0;

    public bool IsComplete => _isComplete;

    public GraterView? GraterView => _view;

    public GraterMechanicsData? Tuning => _data;

    public GraterInputHandler? InputHandler => _inputHandler;

    /// <summary>The product can be taken: the slides are over and grating has not ended.</summary>
    public bool IsReady => _inputHandler is { IsEnabled: true } && !_isComplete;

    private Node ProductOwner => _view?.Product ?? Node;

    public override void BeginToCook(List<Ingredient> ingredients)
    {
        _ingredients = ingredients;
        _data = Data.GraterMechanicsData;
        _view = Node.Get<GraterView>();
        if (FindObstacle() is { } obstacle)
        {
            GraterLog.NothingToGrate(obstacle);
            EndOnNextFrameAsync().Forget();
            return;
        }

        if (_board is { } board)
            board.Sprite = Kitchenware.GraterBoard ?? board.Sprite;
        var (data, view) = (_data!, _view!);
        var product = ingredients[0];
        view.SetProductAppearance(product.View, product.GraterProductRotation);
        view.Initialize(data);
        view.PileView?.SetSprites(Data.PileSpriteHolder);
        view.PileView?.Initialize(data);
        view.SpawnGratingParticles(Data.GratingParticlesPrefab, Data.GratingParticlesPosition);

        _inputHandler = new GraterInputHandler(InputController, view.ProductCollider, data)
        {
            ProductPosition = () => ProductOwner.XY,
        };
        _inputHandler.OnDragStart += HandleDragStart;
        _inputHandler.OnDragDelta += HandleDragDelta;
        _inputHandler.OnDragEnd += HandleDragEnd;
        (_totalMovement, _isComplete) = (0, false);
        StartGameAsync().Forget();
    }

    public override void EndToCook() => GraterLog.EndToCook();

    /// <summary>Ends at once, without the fly-out or its sounds; the pile stays until the step is gone.</summary>
    protected override void OnSkip()
    {
        _inputHandler?.Cleanup();
        Hints.DisableAllHints();
        InvokeEnding();
    }

    /// <summary>Run once by the base: at the step's unloading or the component's destruction.</summary>
    protected override void OnCleanup() => TearDown();

    protected override void OnUpdate()
    {
        if (!_isGrating || _inputHandler is not { IsDragging: true } || _lastGratingTime <= 0)
            return;

        if (Time.Now - _lastGratingTime > ParticleStopDelay)
        {
            _isGrating = false;
            _view?.StopGratingParticles();
            StopGratingSound();
        }
    }

    /// <summary>The input, the grating sound and particles and the pile, let go of by the base's clean-up.</summary>
    private void TearDown()
    {
        if (_inputHandler is { } handler)
        {
            handler.OnDragStart -= HandleDragStart;
            handler.OnDragDelta -= HandleDragDelta;
            handler.OnDragEnd -= HandleDragEnd;
            handler.Cleanup();
            _inputHandler = null;
        }
        StopGratingSound();
        if (_view.IsAlive())
        {
            _view.StopGratingParticles();
            _view.DestroyGratingParticles();
            _view.PileView.IfAlive()?.ClearPile();
        }
        (_view, _data) = (null, null);
    }

    private string? FindObstacle() =>
        _data is null ? "the step has no graterMechanicsData."
        : _view is null ? "the template has no GraterView."
        : _ingredients is not [{ ViewCount: > 0 }, ..] ? "it has no product with a picture."
        : null;

    private async Task StartGameAsync()
    {
        var token = Token;
        try
        {
            var view = _view!;
            view.HideForIntro();
            await UntilSeen();
            Sounds.ProductAppearSound.Play(ProductOwner);
            await view.PlayIntroAsync(token);
            Sounds.GraterSlideInSound.Play(view.GraterObject ?? Node);
            _inputHandler?.Enable();
            await RegisterHintAsync(token);
        }
        catch (OperationCanceledException) when (token.IsCancellationRequested) { }
    }

    private async Task RegisterHintAsync(CancellationToken token)
    {
        token.ThrowIfCancellationRequested();
        var data = _data!;
        var hint = new GraterUpDownHint(new EndToEndHintData([], new GraterSlideAxisSegment(data)), data.HintCycles);
        await Hints.RegisterHintAsync([hint], InputController, MechanicType.None, null, dismissOnEmptyTap: false);
    }

    private void HandleDragStart() => GraterLog.PlayerStartedDragging();

    private void HandleDragDelta(float deltaY, float absDelta)
    {
        if (_isComplete || _view is not { } view)
            return;

        view.StartGratingParticles();
        (_lastGratingTime, _isGrating) = (Time.Now, true);
        view.MoveProduct(deltaY);
        _totalMovement += absDelta;
        var progress = Progress;
        view.UpdateMaskByProgress(progress);
        view.PileView?.UpdateProgress(progress);
        PlayGratingSoundIfNeeded();
        if (progress < 1)
            return;

        _isComplete = true;
        GraterLog.GratingComplete();
        FinishGameAsync().Forget();
    }

    /// <summary>One grating sound after another, each picked afresh, for as long as the rubbing goes on.</summary>
    private void PlayGratingSoundIfNeeded()
    {
        if (Sounds.GratingSounds is not [_, ..] sounds)
            return;
        if (_currentGratingSound is not null && _currentGratingSound.IsPlaying(ProductOwner))
            return;

        _currentGratingSound = Chance.Pick(sounds);
        _currentGratingSound?.Play(ProductOwner);
    }

    private void StopGratingSound()
    {
        if (_currentGratingSound is null)
            return;

        _currentGratingSound.Stop(ProductOwner.IfAlive());
        _currentGratingSound = null;
    }

    private void HandleDragEnd()
    {
        _view?.StopGratingParticles();
        StopGratingSound();
        GraterLog.DragEnded(Progress);
    }

    private async Task FinishGameAsync()
    {
        var token = Token;
        try
        {
            _inputHandler?.Disable();
            Hints.DisableAllHints();
            _view?.StopGratingParticles();
            StopGratingSound();
            Sounds.FlyOutSound.Play(ProductOwner);
            if (Data.EndTransition is null)
                Common.AllFinishSound.Play(this);
            await _view!.PlayFinishAsync(token);
            InvokeEnding();
        }
        catch (OperationCanceledException) when (token.IsCancellationRequested) { }
    }
}
