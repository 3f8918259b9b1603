namespace Tamsel.Toolkit.ParentalGateMathUtils;

/// <summary>The key that takes back a half-typed answer. It slides in beside the answer while there is one.</summary>
public sealed class ClearKey : Component
{
    private const float ShowSeconds = 0.2f;
    private const float HideSeconds = 0.1f;
    private const float HiddenScale = 0.8f;
    private const float SlideDistance = 27;

    [Authored]
    private UiGroup _group = null!;

    private float _originX;

    /// <summary>It slides in beside the answer, and away at once or in a tenth of a second.</summary>
    public void EnableClearButton(bool enable, bool withAnimation = true)
    {
        if (enable)
        {
            HideNow();
            _group.CatchesPointer = true;
            Slide(alpha: 1, _originX, scale: 1, ShowSeconds);
        }
        else if (withAnimation)
        {
            Stop();
            Slide(alpha: 0, _originX + SlideDistance, HiddenScale, HideSeconds);
        }
        else
            HideNow();
    }

    private void HideNow()
    {
        Stop();
        (_group.Alpha, Node.UiRect.AnchoredX, Node.LocalScale) = (0, _originX + SlideDistance, new(HiddenScale));
    }

    protected override void OnWake() => _originX = Node.UiRect.AnchoredX;

    private void Stop()
    {
        this.KillTweens();
        _group.CatchesPointer = false;
    }

    private void Slide(float alpha, float x, float scale, float seconds) =>
        new Sequence(this)
            .Then(_group.Fade(alpha, seconds))
            .With(Node.UiRect.MoveAnchoredX(x, seconds).Eased(Ease.OutSine))
            .With(Node.Scale(scale, ShowSeconds));
}
