using Tamsel.Cooking.Data;

namespace Tamsel.Cooking.Mechanics.Topping;

// The magic: sparkles gather while the child salts, and behind a cloud the dish becomes a finished picture.
public sealed partial class Salt
{
    private const string TransformAnimation = "action";
    private const float SecondsBeforeSmoke = 1;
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

    /// <summary>Takes the place of the step's own plate under the changed dish.</summary>
    [Authored]
    private Sprite _outputPlate = null!;

    private ProgressParticles? _progressParticles;

    private void CreateProgressParticles()
    {
        if (!Data.HasTransformStage || Data.HasSaltDish || _ingredient?.Prefabs is not [.., var template, var last])
            return;
        if (last.Get<ProgressParticles>() is not null)
            return;

        _progressParticles = template.Get<ProgressParticles>()?.Instantiate(Node);
        _progressParticles?.SetEmission(0);
        if (Result.GetCurrentVessel() is { } vessel)
            _progressParticles?.Node.LocalPosition = vessel.Position with { X = 0 };
    }

    private async Task ManualParticleEmission(float duration)
    {
        if (_progressParticles is not { } particles)
            return;

        var elapsed = 0f;
        while (elapsed < duration && Container.Progress < 1)
        {
            elapsed += Time.Delta;
            particles.SetEmission(particles.MaxEmissionRate * Numbers.Clamp01(elapsed / duration));
            await Wait.Frame(Token);
        }
        particles.SetEmission(particles.MaxEmissionRate);
    }

    private async Task TransformResultAsync()
    {
        TakeDishOffVessel();
        if (Data.IsSaltContainerAnimated)
            await SmokeAsync();

        var cloud = PlayCloudAsync();
        await Wait.Seconds(SecondsUntilCovered, Token);
        _progressParticles?.Stop();
        if (Data.IsSaltContainerAnimated)
            await TakeVesselAwayAsync();

        var skinIndex = Chance.Between(0, _ingredient?.ViewCount ?? 0);
        ChangePlate();
        if (_ingredient is { ViewCount: > 0 } ingredient)
            await (IsFront ? ChangeFrontDishAsync(ingredient) : ChangeTopDishAsync(ingredient.GetViewAt(skinIndex)));
        await cloud;
        if (Data.HasTransformParticles)
            _ingredient?.Prefabs.ElementAtOrDefault(skinIndex)?.Instantiate(Node);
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

    private async Task PlayCloudAsync()
    {
        var cloud = _animationTransition.Node;
        if (Data.IsSetAnimationTransitionPosition)
            (cloud.LocalXY, cloud.LocalScale) = (Data.AnimationTransitionPosition, Data.AnimationTransitionScale);
        cloud.Active = true;
        Sounds.MagicTransformSound.Play(this);
        await _animationTransition.PlayAsync(TransformAnimation, Token);
        cloud.Active = false;
    }

    private async Task TakeVesselAwayAsync()
    {
        _smoke.Stop();
        if (Result.GetCurrentVessel() is { } vessel)
            _ = vessel.Scale(0, ChangeSeconds).OnComplete(() => vessel.Active = false);
        await Wait.Seconds(ChangeSeconds / 2, Token);
    }

    private void ChangePlate()
    {
        if (Data.Plate is not null)
            (_plate.Sprite, _plate.Node.Rotation) = (_outputPlate, 0);
        _plate.Enabled = Data.HasOutputPlate;
    }

    private async Task ChangeTopDishAsync(Sprite finished)
    {
        (_newDish.Sprite, _grains.Node.Active) = (finished, false);
        await Task.WhenAll(FadeAsync(DishView, 0), FadeAsync(_newDish, 1));
        (DishView.Sprite, DishView.Alpha, _newDish.Alpha) = (finished, 1, 0);
    }

    private Task ChangeFrontDishAsync(Ingredient ingredient)
    {
        _grains.Node.Active = false;
        if (Data.IsTopping)
        {
            (_dishTopping.Sprite, _dishTopping.Node.LocalXY) = (ingredient.View, Data.DishToppingPosition);
            return FadeAsync(_dishTopping, 1);
        }

        DishView.Sprite = ingredient.View;
        if (ingredient.Prefabs is [_, var presentation, ..])
        {
            Dish.Node.Active = false;
            presentation.Instantiate(Node).GetInChildren<SaltPotion>()?.Offer(ingredient.View);
        }
        return Task.CompletedTask;
    }

    private Task FadeAsync(SpriteRenderer picture, float alpha) =>
        picture.Fade(alpha, ChangeSeconds).Eased(Ease.Linear).Until(Token);
}
