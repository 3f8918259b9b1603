/*
 * Plays the salt step's magic ending. CreateProgressParticles runs once the ingredient is known,
 * and ManualParticleEmission thickens its sparkles while the container salts. FinishAsync then
 * starts TransformResult, which brings the cloud and swaps the pictures behind it. Control splits
 * there: TransformResult only changes the dish, while the end of the cloud's animation calls
 * TransitionHandler, which leads to PlayFinish and the saved result. The two share _newDish, shown
 * by the first and hidden by the second, and _resultSkinIndex.
 */
using Tamsel.Cooking.Data;

namespace Tamsel.Cooking.Mechanics.Topping;

// The magic: sparkles gather while the child salts, and behind a cloud the dish becomes a finished picture.
public sealed partial class Salt
{
    private const string TransformAnimation = "action";
    /// <summary>
    /// Shared with the closing wait of ChangeFrontDishAsync, so a new value for the constant moves
    /// both.
    /// </summary>
    private const float SecondsBeforeSmoke = SaltConstants.s_delayBeforeEnd;
    private const float SmokeSeconds = 2.5f;
    private const float SecondsUntilCovered = 0.5f;
    private const float ChangeSeconds = 0.3f;

    [Authored]
    private Rig _animationTransition = null!;

    [Authored]
    private ParticleEmitter _smoke = null!;

    [Authored]
    private SpriteRenderer _newDish = null!;

    [Authored]
    private SpriteRenderer _dishTopping = null!;

    /// <summary>The plate's own picture, kept while the record's plate is shown; the changed dish lies on it.</summary>
    private Sprite? _outputPlate;

    /// <summary>
    /// Stays null when the ingredient brings no usable template; the sparkles are then skipped.
    /// </summary>
    private ProgressParticles? _progressParticles;
    /// <summary>
    /// Kept so that the same delegate can be unsubscribed; a fresh lambda would not match it.
    /// </summary>
    private Action? _transitionHandler;
    private int _resultSkinIndex;

    private void CreateProgressParticles()
    {
        // Needs at least two templates: of [a, b, c], b supplies the sparkles, and c stops them if
        // it carries ProgressParticles itself.
        if (!Data.HasTransformStage || Data.HasSaltDish || _ingredient?.Prefabs is not [.., var template, var last])
            return;
        if (last.Get<ProgressParticles>() is not null)
            return;

        _progressParticles = template.Get<ProgressParticles>()?.Instantiate(Node);
        if (_progressParticles is not { } particles)
            return;

        // Over the vessel, which has come to the middle.
        if (Result.GetCurrentVessel() is not null)
            particles.Node.LocalPosition = particles.Node.Position with { X = 0 };
        particles.SetEmission(0);
    }

    /// <summary>
    /// Ramps from nothing to the full rate: 1 second into a duration of 4 gives a quarter. It
    /// starts with the tilt, whereas the container counts its salting time only after it, so the
    /// peak comes before the salting ends.
    /// </summary>
    private async Task ManualParticleEmission(float duration)
    {
        if (_progressParticles is not { } particles || duration <= 0)
            return;

        Hints.DisableAllHints();

        var (elapsed, max) = (0f, particles.MaxEmissionRate);
        while (elapsed < duration)
        {
            if (Token.IsCancellationRequested)
                return;
            // Letting go in instant-finish mode jumps to the full rate below; cancellation above
            // leaves the rate alone.
            if (Container is { IsHold: false, HasInstantFinishMode: true })
                break;

            elapsed += Time.Delta;
            particles.SetEmission(max * Numbers.Clamp01(elapsed / duration));
            await Wait.Frame(Token);
        }
        particles.SetEmission(max);
    }

    /// <summary>Ends when the dish has changed; the cloud's end then finishes the step.</summary>
    private async Task TransformResult()
    {
        TakeDishOffVessel();
        // The smoke takes 1 + 2.5 seconds, so a wand's cloud starts 3.5 seconds after this point.
        if (Data.IsSaltContainerAnimated)
            await SmokeAsync();

        PlayCloud();
        // This wait ignores the step's token, so the check after it is what stops the swap once
        // the step is cancelled.
        await Wait.Seconds(SecondsUntilCovered, CancellationToken.None);
        if (Token.IsCancellationRequested)
            return;

        _progressParticles?.Stop();
        if (Data.IsSaltContainerAnimated)
            await TakeVesselAwayAsync();

        if (_ingredient is { ViewCount: > 0 } pictured)
        {
            // The index is remembered so that the burst in TransitionHandler matches the picture
            // chosen here.
            _resultSkinIndex = Chance.Between(0, pictured.ViewCount);
            _newDish.Sprite = pictured.GetViewAt(_resultSkinIndex);
        }
        _newDish.Node.Active = true;
        ChangePlate();
        if (_ingredient is not { } ingredient)
            return;
        if (IsFront)
            await ChangeFrontDishAsync(ingredient);
        else if (ingredient.ViewCount > 0)
            await ChangeTopDishAsync();
    }

    private void TransitionHandler(Engine.Rigs.Playback entry)
    {
        entry.Completed -= _transitionHandler;
        (_animationTransition.Node.Active, _newDish.Node.Active) = (false, false);
        if (Data.HasTransformParticles)
            _ingredient?.Prefabs.ElementAtOrDefault(_resultSkinIndex)?.Instantiate(Node);
        else
            SaltLog.NoTransformParticles(_ingredient);
        Common.AllFinishSound.Play(this);
        _stars.Spawn(Dish.Node.Position, Node);
        PlayFinish().Forget();
    }

    private async Task SmokeAsync()
    {
        await Wait.Seconds(SecondsBeforeSmoke, Token);
        _smoke.Node.XY = Dish.Position;
        _smoke.Play();
        _progressParticles?.SetEmission(0);
        Sounds.MagicSmokeSound.Play(this);
        await Wait.Seconds(SmokeSeconds, Token);
    }

    private void PlayCloud()
    {
        var cloud = _animationTransition.Node;
        if (Data.IsSetAnimationTransitionPosition)
            (cloud.LocalXY, cloud.LocalScale) = (Data.AnimationTransitionPosition.XY, Data.AnimationTransitionScale.XY);
        cloud.Active = true;
        // The finish hangs on this entry, as its Completed event is what calls TransitionHandler.
        if (_animationTransition.Play(TransformAnimation) is { } entry)
        {
            _transitionHandler = () => TransitionHandler(entry);
            entry.Completed += _transitionHandler;
        }
        Sounds.MagicTransformSound.Play(this);
    }

    private async Task TakeVesselAwayAsync()
    {
        _smoke.Stop();
        if (Result.GetCurrentVessel() is { } vessel)
            _ = vessel.Scale(0, ChangeSeconds).OnComplete(() => vessel.Active = false);
        // Waits half the shrinking time, 0.15 of 0.3 seconds, so the dish changes while the vessel
        // is still dwindling.
        await Wait.Seconds(ChangeSeconds / 2, Token);
    }

    private void ChangePlate()
    {
        if (_outputPlate is not null)
            (_plate.Sprite, _plate.Node.Rotation) = (_outputPlate, 0);
        if (!Data.HasOutputPlate)
            _plate.Enabled = false;
    }

    /// <summary>
    /// Cross-fades the two pictures, then gives the new one to DishView, which must hold it before
    /// TransitionHandler hides _newDish. The cloud therefore has to last beyond 0.5 + 0.3 seconds.
    /// </summary>
    private async Task ChangeTopDishAsync()
    {
        _grains.Node.Active = false;
        FadeAsync(DishView, 0).Forget();
        await FadeAsync(_newDish, 1);
        (DishView.Sprite, DishView.Alpha) = (_newDish.Sprite, 1);
    }

    private async Task ChangeFrontDishAsync(Ingredient ingredient)
    {
        _grains.Node.Active = false;
        if (Data.IsTopping)
        {
            (_dishTopping.Sprite, _dishTopping.Node.LocalXY) = (ingredient.View, Data.DishToppingPosition.XY);
            FadeAsync(_dishTopping, 1).Forget();
            return;
        }

        if (ingredient.ViewCount > 0)
            DishView.Sprite = ingredient.View;
        // The second template, if there is one, stands in for the hidden dish.
        if (ingredient.Prefabs is [_, { } presentation, ..])
        {
            Dish.Node.Active = false;
            presentation.Instantiate(Node).GetInChildren<SaltPotion>()?.Offer(ingredient.View);
            await Wait.Seconds(SaltConstants.s_delayBeforeEnd, Token);
        }
    }

    private Task FadeAsync(SpriteRenderer picture, float alpha) =>
        picture.Fade(alpha, ChangeSeconds).Eased(Ease.Linear).Until(Token);
}
