using Tamsel.Cooking.Data;
using Tamsel.Cooking.Hints;
using Tamsel.Cooking.Mechanics.Shared;
using Tamsel.Cooking.Session;

namespace Tamsel.Cooking.Mechanics.Cleaning;

/// <summary>The child rubs the skin off each ingredient in turn. What was made before passes through.</summary>
public sealed class Clean : GameMechanic<CleanData, CleanSounds>
{
    private const float AppearSeconds = 1;
    private const float SettleSeconds = 0.1f;
    private const float FadeSeconds = 0.7f;
    private const float SlideOutSeconds = 0.5f;
    private const float SlideOutDistance = 20;
    private const float ShineSwell = 0.06f;
    private const int ShineSwings = 4;
    private const float EffectsMoveScreen = 0.5f;
    private const float EffectsLockSeconds = 0.6f;

    [Authored]
    private SpriteRenderer _board = null!;

    [Authored]
    private PeelItem _itemPrefab = null!;

    /// <summary>Shown while an ingredient is being got ready, and hidden once it can be rubbed.</summary>
    [Authored]
    private Node? _blocker;

    [Authored]
    private FingerTool _peeler = null!;

    [Authored]
    private ParticleEmitter _stars = null!;

    [Authored]
    private HintSettings _hintSettings = null!;

    /// <summary>Once more of the skin than this is gone, lifting the finger takes off the rest.</summary>
    [Authored]
    private float _maskPercent = 80;

    private List<Ingredient> _ingredients = [];
    private PeelItem? _current;
    private bool _isPressed = true;
    private int _currentIteration;
    private Vector2 _currentDragPos;
    private bool _canPlayEffects = true;
    private Vector2 _prevDragPos;

    /// <summary>The skin's count of texels when the ingredient before was done.</summary>
    private float _counterTotal;

    /// <summary>What can be rubbed now; null while an ingredient comes or goes.</summary>
    public PeelItem? Item => _isPressed ? null : _current;

    public override void Init(MechanicData data, MechanicSounds? sounds)
    {
        base.Init(data, sounds);
        AdoptInput();
        CleanLog.Initialized(_blocker?.Active ?? false);
    }

    public override void BeginToCook(List<Ingredient> ingredients)
    {
        if (ingredients.Count == 0 || !ingredients.All(CleanData.CanBePeeled))
        {
            GiveUp("There is nothing that can be peeled.");
            return;
        }

        _ingredients = ingredients;
        _board.Sprite = Kitchenware.CuttingBoard;
        CreateEnvironmentAsync().Forget();
    }

    public override void EndToCook() => CleanLog.Ending();

    public override void SkipMechanic()
    {
        IsSkipping = true;
        Unsubscribe();
        _current?.Node.KillTweens();
        InvokeEnding();
    }

    public override void Destroy()
    {
        _current?.Node.KillTweens();
        base.Destroy();
    }

    private async Task CreateEnvironmentAsync()
    {
        await InitIterationAsync();
        await Hints.RegisterHintAsync([Hint.Path()], InputController, Type, _hintSettings);
    }

    private async Task InitIterationAsync()
    {
        _blocker?.Active = true;
        _current?.Node.Destroy();
        var item = _current = _itemPrefab.Instantiate(Node);
        item.Init(_ingredients[_currentIteration]);
        ResetBrush();
        await item.Node.Scale(1, AppearSeconds).From(Vector2.Zero).Eased(Ease.InOutSine).Until(Token);
        await InitPaintable(item);
    }

    private async Task InitPaintable(PeelItem item)
    {
        Sounds.AppearSound.Play(item);
        await Wait.Seconds(SettleSeconds, Token);
        SetBrush(item.Radius);
        item.Peel.Changed += OnModified;
        InputController.OnHold += OnHold;
        InputController.OnRelease += OnRelease;
        InputController.OnMove += OnDrag;
        InputController.OnRelease += ReleaseHandler;
        _isPressed = false;
        _currentIteration++;
        await Wait.Seconds(SettleSeconds, Token);
        _blocker?.Active = false;
    }

    private void OnHold(Vector2 screenPoint)
    {
        _currentDragPos = screenPoint;
        OnDrag(screenPoint);
    }

    private void OnDrag(Vector2 screenPoint)
    {
        _currentDragPos = screenPoint;
        var point = Camera.Main.ScreenToWorld(screenPoint).XY;
        _peeler.Follow(point);
        _current?.RubTo(point);
        if (Colliders.At(point) is not null)
            Hints.HandleUserActivity(screenPoint);
        else
            Hints.HandleUserInactivity(screenPoint);
    }

    private void OnRelease(Vector2 screenPoint)
    {
        _peeler.PutDown();
        _current?.Lift();
        Sounds.MoveSound.Stop(this);
    }

    /// <summary>Effects come only while the rubbing really changes the skin, at most one burst in a while.</summary>
    private void OnModified()
    {
        if (!_canPlayEffects || Vector2.Distance(_currentDragPos, _prevDragPos) <= EffectsMoveScreen)
            return;
        _canPlayEffects = false;
        PlayCleanEffects().Forget();
    }

    private async Task PlayCleanEffects()
    {
        _current?.PlayParticles(Camera.Main.ScreenToWorld(_currentDragPos).XY);
        if (!Sounds.MoveSound.IsPlaying(this))
            Sounds.MoveSound.Play(this);
        await Wait.Seconds(EffectsLockSeconds);
        _prevDragPos = _currentDragPos;
        _canPlayEffects = true;
    }

    /// <summary>A lift with enough of the skin gone fades the rest, and the ingredient is done.</summary>
    private void ReleaseHandler(Vector2 screenPoint)
    {
        if (_current is not { } item || _isPressed)
            return;
        var peel = item.Peel;

        // Each ingredient's skin counts its own texels, so two like ingredients in a row are each counted afresh;
        // a skin that has counted nothing yet is not tested.
        if (peel.Total == 0)
        {
            CleanLog.CounterNotReset(_counterTotal);
            return;
        }
        if (_maskPercent * peel.Total / 100f >= peel.Painted)
            return;

        InputController.OnRelease -= ReleaseHandler;
        peel.Changed -= OnModified;
        _isPressed = true;
        _stars.Spawn(item.Node.Position);
        _ = item.Node.PunchScale(ShineSwell, FadeSeconds, ShineSwings);
        _ = peel.Fade(0, FadeSeconds).Eased(Ease.Linear).OnComplete(() => Finish(item));
    }

    private void Finish(PeelItem item)
    {
        Unsubscribe();
        _counterTotal = item.Peel.Total;
        var sequence = new Sequence(item.Node);
        if (Data.EndTransition is null)
        {
            sequence.Call(() => Sounds.FinishSound.Play(item));
            sequence.Then(item.Node.MoveX(item.Node.LocalXY.X + SlideOutDistance, SlideOutSeconds).Eased(Ease.OutSine));
        }
        Hints.DisableAllHints();
        if (_currentIteration < _ingredients.Count)
            sequence.Call(() => CreateEnvironmentAsync().Forget());
        else
        {
            if (Data.EndTransition is null)
                sequence.Call(() => Common.AllFinishSound.Play(this));
            sequence.Call(InvokeEnding);
        }
    }

    private void SetBrush(float radius) => _current?.SetBrush(radius);

    private void ResetBrush() => _current?.SetBrush(0);

    private void Unsubscribe()
    {
        InputController.OnRelease -= ReleaseHandler;
        InputController.OnHold -= OnHold;
        InputController.OnRelease -= OnRelease;
        InputController.OnMove -= OnDrag;
        if (_current is { } item)
            item.Peel.Changed -= OnModified;
    }
}
