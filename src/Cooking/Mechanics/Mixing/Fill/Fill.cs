using Tamsel.Cooking.Data;
using Tamsel.Cooking.Hints;
using Tamsel.Cooking.Mechanics.Shared;
using Tamsel.Cooking.Session;

namespace Tamsel.Cooking.Mechanics.Mixing;

/// <summary>The child taps each ingredient, or drags it over the vessel, and it pours itself in. No move is wrong.</summary>
public sealed partial class Fill : GameMechanic<FillData, FillSounds>
{
    private const float FinalPause = 0.1f;
    private const float FinalFadeSeconds = 0.3f;

    private readonly List<FillItem> _items = [];

    [Authored]
    private float _dragThreshold = 0.1f;

    [Authored]
    private SpriteRenderer _finalSpriteRenderer = null!;

    [Authored]
    private ParticleEmitter? _touchStars;

    private FillInputHandler? _inputHandler;
    private bool _isFinishCalled;

    /// <summary>An ingredient can be picked up.</summary>
    public bool IsReady => _inputHandler is { IsEnabled: true, IsLocked: false };

    public override void BeginToCook(List<Ingredient> ingredients)
    {
        if (FindObstacle(ingredients) is { } obstacle)
        {
            GiveUp(obstacle);
            return;
        }

        PreserveInputLists();
        SetUpVessel();
        CreateIngredients(ingredients);
        Input?.Destroy();
        EnterAsync().Forget();
    }

    public override void EndToCook() { }

    public override void SkipMechanic()
    {
        if (HasEnded)
            return;

        IsSkipping = true;
        _inputHandler?.Cleanup();
        if (!_isFinishCalled && _items.Count > 0)
        {
            PlaceAllAtOnce();
            SaveResult();
        }
        Speakers.StopAllUnder(Node, fade: 0);
        InvokeEnding();
    }

    private string? FindObstacle(List<Ingredient> ingredients) =>
        ingredients.Count == 0 ? "There is nothing to put in."
        : (Data.Vessel ?? InputVessel) is null ? "There is no vessel to fill."
        : null;

    private async Task EnterAsync()
    {
        var (left, right) = (_leftIngredientsContainer, _rightIngredientsContainer);
        var (leftHome, rightHome) = (left.LocalPosition, right.LocalPosition);
        (left.LocalPosition, right.LocalPosition) = (
            leftHome with
            {
                X = LeftStart,
            },
            rightHome with
            {
                X = RightStart,
            }
        );
        await ShowVesselAsync();
        if (left.Children.Count > 0)
            await SlideInAsync(left, leftHome);
        await SlideInAsync(right, rightHome);
        if (!HasEnded)
            Listen();
    }

    private Task SlideInAsync(Node group, Vector3 home)
    {
        Sounds.SmallDishAppearSound.Play(this);
        var seconds = Vector3.Distance(group.LocalPosition, home) / Data.IngredientsMoveSpeed;
        return group.MoveLocal(home, seconds).Eased(_spawnAnimationCurve).Until(Token);
    }

    private void Listen()
    {
        _inputHandler = new FillInputHandler(InputController, _items, _dragThreshold);
        _inputHandler.OnItemInteractionEnded += Release;
        _inputHandler.OnNothingTouched += point => _touchStars?.Spawn(point.WithZ(0));
        _inputHandler.Enable();

        var hint = new FillCustomHint(new ExpandedHintData([.. _items], [_slotsContainer.Require<HintableItem>()]));
        if (Data.CustomSkin is { } skin)
            hint.SetCustomSkin(skin);
        OfferHints(hint);
    }

    private async Task FinishAsync()
    {
        if (_isFinishCalled || HasEnded)
            return;

        _isFinishCalled = true;
        Hints.DisableAllHints();
        _inputHandler?.Cleanup();
        Common.AllFinishSound.Play(this);
        SaveResult();
        await Wait.Seconds(FinalPause, Token);
        await ShowFinalSpriteAsync();
        if (Data.IsVesselHideAnimated)
            await MoveOutAsync();
        EndAfterDelay();
    }

    private Task ShowFinalSpriteAsync()
    {
        if (Data.FinalSprite is null)
            return Task.CompletedTask;

        (_finalSpriteRenderer.Sprite, _finalSpriteRenderer.Alpha) = (Data.FinalSprite, 0);
        _finalSpriteRenderer.Node.Position = Data.FinalSpritePosition;
        return _finalSpriteRenderer.Fade(1, FinalFadeSeconds).Until(Token);
    }
}
