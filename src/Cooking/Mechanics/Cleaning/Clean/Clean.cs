using Tamsel.Cooking.Data;
using Tamsel.Cooking.Hints;
using Tamsel.Cooking.Mechanics.Shared;
using Tamsel.Cooking.Session;

namespace Tamsel.Cooking.Mechanics.Cleaning;

/// <summary>
/// The child rubs the skin off each ingredient in turn, on one surface that takes each skin afresh. What was made before
/// passes through.
/// </summary>
public sealed partial class Clean : GameMechanic<CleanData, CleanSounds>
{
    private const int SkinView = 0;
    private const int CleanView = 1;
    private const int FirstCrumbView = 2;
    private const float AppearSeconds = 1;
    private const float SettleSeconds = 0.1f;
    private const float FadeSeconds = 0.7f;
    private const float SlideOutSeconds = 0.5f;
    private const float SlideOutDistance = 20;

    [Authored]
    private SpriteRenderer _board = null!;

    /// <summary>The clean ingredient, under its skin.</summary>
    [Authored]
    private SpriteRenderer _template = null!;

    /// <summary>Under the clean ingredient, and going with it.</summary>
    [Authored]
    private SpriteRenderer? _shadow;

    /// <summary>The skin as a picture, while the surface that is rubbed is got ready.</summary>
    [Authored]
    private SpriteRenderer _peel = null!;

    /// <summary>The skin that the finger rubs away, which counts what it has lost.</summary>
    [Authored]
    private Paintable _paintableShape = null!;

    [Authored]
    private Brush _revealBrush = null!;

    /// <summary>Once more of the skin than this share, in percent, is gone, lifting the finger takes off the rest.</summary>
    [Authored]
    private float _maskPercent = 80;

    /// <summary>Shown while an ingredient is being got ready, and hidden once it can be rubbed.</summary>
    [Authored]
    private Node? _blocker;

    private List<Ingredient> _ingredients = [];
    private bool _isPressed = true;
    private int _currentIteration;

    /// <summary>The skin's count of texels when the ingredient before was done.</summary>
    private float _counterTotal;

    /// <summary>The skin fades after a lift that took enough of it.</summary>
    private Tween? _fade;

    private MechanicParticles Particles => field ??= Node.Require<MechanicParticles>();

    /// <summary>The skin that can be rubbed now; null while an ingredient comes, fades or goes.</summary>
    public Paintable? Surface => _isPressed || _fade is not null ? null : _paintableShape;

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
        Camera.MainOrNull?.CullingMask = LayerMask.All;
        CreateEnvironmentAsync().Forget();
    }

    public override void EndToCook() => CleanLog.Ending();

    protected override void OnSkip()
    {
        RemoveInputHandlers();
        _template.Node.KillTweens();
        InvokeEnding();
    }

    public override void Destroy()
    {
        _template.Node.KillTweens();
        base.Destroy();
    }

    private async Task CreateEnvironmentAsync()
    {
        await InitIterationAsync();
        await Hints.RegisterHintAsync([Hint.Path()], InputController, Type);
    }

    /// <summary>The next ingredient grows in, clean under its skin, and its skin becomes the surface to rub.</summary>
    private async Task InitIterationAsync()
    {
        var ingredient = _ingredients[_currentIteration];
        _blocker?.Active = true;
        ResetBrush();
        _template.Sprite = ingredient.GetViewAt(CleanView);
        _shadow?.Sprite = _template.Sprite;
        FitCollider(_template);
        _template.Node.LocalPosition = _template.Node.LocalPosition with { X = 0, Y = 0 };
        _template.Node.LocalScale = Vector2.Zero;
        var skin = ingredient.GetViewAt(SkinView);
        _peel.Sprite = skin;

        // Read while the skin's pixels are still in memory: its first showing moves them onto the card, and read after
        // the ingredient has grown in, they were made again on the frame loop in the frame that the rubbing began.
        var curls = CurlsColorOf(ingredient, skin);
        _peel.Node.LocalScale = Vector2.Zero;
        _peel.Node.Active = true;
        _ = _peel.Node.Scale(1, AppearSeconds).Eased(Ease.InOutSine);
        await _template.Node.Scale(1, AppearSeconds).Eased(Ease.InOutSine).Until(Token);
        await InitPaintable(_paintableShape, ingredient, curls);
    }

    private async Task InitPaintable(Paintable surface, Ingredient ingredient, Color curls)
    {
        var skin = ingredient.GetViewAt(SkinView);
        surface.Node.Active = true;
        (surface.Sprite, surface.Alpha) = (skin, 1);
        Sounds.AppearSound.Play(surface);
        ShowCrumbsOf(ingredient, curls);
        await Wait.Seconds(SettleSeconds, Token);

        SetBrush(ingredient.Radius);
        _peel.Node.Active = false;
        surface.Changed += OnModified;
        InputController.OnHold += OnHold;
        InputController.OnRelease += OnRelease;
        InputController.OnMove += OnDrag;
        InputController.OnRelease += ReleaseHandler;
        _isPressed = false;
        _currentIteration++;
        await Wait.Seconds(SettleSeconds, Token);
        _blocker?.Active = false;
    }

    /// <summary>What flies off: the ingredient's own crumbs, or curls in the colour of its skin.</summary>
    private void ShowCrumbsOf(Ingredient ingredient, Color curls)
    {
        if (HasCrumbs(ingredient))
            Particles.SetSprites(ingredient.GetViewsRange(FirstCrumbView, ingredient.ViewCount - FirstCrumbView));
        Particles.SetStartColor(curls);
    }

    /// <summary>Its own crumbs are shown as they are; curls take the colour of its skin.</summary>
    private static Color CurlsColorOf(Ingredient ingredient, Sprite skin) =>
        HasCrumbs(ingredient) ? Color.White : SpriteColors.Typical(skin, skin.Bounds.Min, skin.Bounds.Max);

    private static bool HasCrumbs(Ingredient ingredient) => ingredient.ViewCount > FirstCrumbView;

    /// <summary>A lift with enough of the skin gone fades the rest, and the ingredient is done.</summary>
    private void ReleaseHandler(Vector2 screenPoint)
    {
        if (!_paintableShape.Node.Active)
            return;

        // The surface counts its skin's texels as soon as it takes it, so only a surface without a skin has no count.
        var total = _paintableShape.Total;
        if (total == 0)
        {
            CleanLog.CounterNotReset(_counterTotal);
            return;
        }
        if (_maskPercent * total / 100f >= _paintableShape.Painted || _isPressed)
            return;

        InputController.OnRelease -= ReleaseHandler;
        _paintableShape.Changed -= OnModified;
        CelebrateSkinOff();
        _fade = _paintableShape.Fade(0, FadeSeconds).Eased(Ease.Linear).OnComplete(Finish);
    }

    /// <summary>The ingredient is done: it slides away, unless a transition takes it on, and the next one comes.</summary>
    private void Finish()
    {
        RemoveInputHandlers();
        _isPressed = true;
        _counterTotal = _paintableShape.Total;
        _paintableShape.Node.Active = false;
        _paintableShape.Alpha = 1;
        _fade = null;

        var sequence = new Sequence(_template.Node);
        if (Data.EndTransition is null)
        {
            sequence.Call(() => Sounds.FinishSound.Play(_paintableShape));
            var away = _template.Node.LocalXY.X + SlideOutDistance;
            sequence.Then(_template.Node.MoveX(away, SlideOutSeconds).Eased(Ease.OutSine));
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

    private void SetBrush(float radius) => _revealBrush.Radius = radius;

    private void ResetBrush() => _revealBrush.Radius = 0;

    private void RemoveInputHandlers()
    {
        InputController.OnRelease -= ReleaseHandler;
        InputController.OnHold -= OnHold;
        InputController.OnRelease -= OnRelease;
        InputController.OnMove -= OnDrag;
    }

    /// <summary>The clean picture's own outline, for telling a touch on it from one beside it.</summary>
    private static void FitCollider(SpriteRenderer picture)
    {
        picture.Node.Get<PolygonCollider>()?.RemoveNow();
        picture.Node.Add(new PolygonCollider { IsTrigger = true });
    }
}
