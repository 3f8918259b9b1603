using Tamsel.Cooking.Data;

namespace Tamsel.Cooking.Hints;

/// <summary>
/// Shows how to serve the first dish: a hand takes hold of it on the table and carries its picture to the guest. It
/// lies on a canvas and has nothing to do with <see cref="HintsService"/>.
/// </summary>
public sealed class HintGameMenu : Component
{
    private const float DishAlpha = 0.8f;
    private const float ServedScale = 0.55f;
    private const float HoldSeconds = 0.7f;
    private const float RestSeconds = 0.5f;

    /// <summary>Where it lies unless it is following a dish. If not set, where it lay at first.</summary>
    [Authored]
    private Node? _canvasParent;

    [Authored]
    private Image _imageDish = null!;

    [Authored]
    private Rig _rigDish = null!;

    [Authored]
    private Rig _handView = null!;

    [Authored]
    private string _nameAnimTap = "tap-2";

    [Authored]
    private string _nameAnimReset = "reset";

    [Authored]
    private float _timeFadeHint = 0.3f;

    [Authored]
    private float _timeDurationHint = 1.5f;

    private Routine? _hint;

    /// <param name="subject">The dish on the table. The hand starts at its first child.</param>
    /// <param name="posEnd">In the world.</param>
    public void PlayAnimationHint(Node? subject, Vector2 posEnd, Vector2 size, Sprite spriteDish, float scale)
    {
        if (!subject.IsAlive())
            return;

        _imageDish.Sprite = spriteDish;
        _imageDish.SetNativeSize();
        _imageDish.Node.UiRect.OwnSize = size;
        Play(subject, posEnd, _imageDish, scale);
    }

    /// <summary>The same for a dish that is a rig.</summary>
    public void PlayAnimationHint(Node? subject, Vector2 posEnd, Vector2 size, RigData skeletonData, float scale)
    {
        if (!subject.IsAlive())
            return;

        _rigDish.Data = skeletonData;
        _rigDish.Node.UiRect.OwnSize = size;
        Play(subject, posEnd, _rigDish, scale);
    }

    public void PlayAnimationTap() => _handView.Play(_nameAnimTap);

    public void PlayAnimationReset() => _handView.Play(_nameAnimReset);

    /// <summary>Stops and hides it. Once a dish has been eaten this does nothing, and a running hint plays out.</summary>
    public void DeactivateHint()
    {
        if (ControllerProgressData.GetInstance().HasNotEatenFirstDishYet())
            PutAway();
    }

    private void Play(Node subject, Vector2 goal, Renderer dish, float scale)
    {
        PutAway();
        dish.Node.LocalScale = new Vector2(scale);

        // Below the dish, so that it follows while the table scrolls.
        Node.XY = (subject.Children is [var first, ..] ? first : subject).XY;
        Node.SetParent(subject);
        Node.Active = true;
        _hint = Routine.Start(token => ServeAsync(goal, dish, token), DestroyToken);
    }

    private async Task ServeAsync(Vector2 goal, Renderer dish, CancellationToken token)
    {
        await FadeAsync(1, dish, token);
        await Wait.Seconds(_timeFadeHint, token);
        PlayAnimationTap();
        await Wait.Seconds(HoldSeconds, token);

        Node.SetParent(_canvasParent);
        _ = dish.Node.Scale(ServedScale, _timeDurationHint).Eased(Ease.InOutSine).KilledBy(token);
        await Node.Move(goal, _timeDurationHint).Eased(Ease.InOutSine).Until(token);

        PlayAnimationReset();
        await Wait.Seconds(RestSeconds, token);
        await FadeAsync(0, dish, token);
        Node.Active = false;
    }

    private Task FadeAsync(float alpha, Renderer dish, CancellationToken token)
    {
        dish.Fade(alpha * DishAlpha, _timeFadeHint).Eased(Ease.InSine).KilledBy(token);
        return _handView.Fade(alpha, _timeFadeHint).Eased(Ease.InSine).Until(token);
    }

    private void PutAway()
    {
        _hint?.Stop();
        _handView.Alpha = _rigDish.Alpha = 0;
        _imageDish.Color = Color.White.WithAlpha(0);
        Node.SetParent(_canvasParent ??= Node.Parent);
        Node.Active = false;
    }
}
