/*
 * Moves the adult check's panel on and off the screen, fades its canvas and fits that canvas to
 * the screen's shape. EnterAsync calls FadeIn, then SwingIn or PlaceInTheMiddle; ClosePopup awaits
 * SwingOut before FadeOut, and a wrong answer plays Shake. Fades act on the canvas group and the
 * other motions on the panel, so both can run at once.
 */
using Tamsel.Toolkit.Screens;

namespace Tamsel.Toolkit.ParentalGateMathUtils;

public sealed partial class ParentalGateMath
{
    private const float FadeSeconds = 0.1f;
    private const float EnterSeconds = 0.7f;
    private const float LeaveSeconds = 0.5f;
    private const float HiddenAngle = 90;
    private const float ShakeDistance = 10;
    private const float ShakeStepSeconds = 0.2f;
    private const float TabletAspectLimit = 1.55f;
    private const float TabletShortSide = 1170;
    private const float PhoneShortSide = 940;

    [Authored]
    private UiRect _popupTransform = null!;

    /// <summary>On the canvas, which is inactive while the check is hidden.</summary>
    [Authored]
    private UiGroup _canvasGroup = null!;

    [Authored]
    private CanvasScaler _canvasScaler = null!;

    /// <summary>A screen's height below the lower right corner, counted from the middle of the canvas.</summary>
    private Vector2 HiddenPoint =>
        (new Vector2(ScreenUtils.ScreenWidthUI(), -ScreenUtils.ReferenceHeight) - Screen.Size / 2)
        / _canvasScaler.Node.Require<Canvas>().ScaleFactor;

    public void SetVerticalOrientation() => SetUpCanvasScale(isVertical: true);

    public void SetHorizonatalOrientation() => SetUpCanvasScale(isVertical: false);

    private void SetUpCanvasScale(bool isVertical)
    {
        // A ratio of 1.33 takes 1170 and one of 1.78 takes 940. The reference is square, so Match
        // alone sets the two orientations apart.
        var shortSide = ScreenUtils.GetAspectRatio() < TabletAspectLimit ? TabletShortSide : PhoneShortSide;
        (_canvasScaler.ReferenceSize, _canvasScaler.Match) = (new Vector2(shortSide), isVertical ? 0 : 1);
    }

    private void FadeIn()
    {
        SetUpCanvasScale(isVertical: Screen.Height >= Screen.Width);
        // The action that ClosePopup runs may show the check again during FadeOut, whose ending
        // would then switch the canvas off under the new sum.
        _canvasGroup.KillTweens();
        (_canvasGroup.Alpha, _canvasGroup.CatchesPointer, _canvasGroup.Node.Active) = (0, true, true);
        _canvasGroup.Fade(1, FadeSeconds);
    }

    private void FadeOut()
    {
        _canvasGroup.CatchesPointer = false;
        _canvasGroup
            .Fade(0, FadeSeconds)
            .OnComplete(() =>
            {
                _canvasGroup.Node.Active = false;
                _pictures.SetAside();
            });
    }

    /// <summary>
    /// Undoes the place and quarter turn that SwingOut left behind.
    /// </summary>
    private void PlaceInTheMiddle() =>
        (_popupTransform.AnchoredPosition, _popupTransform.Node.LocalRotation) = (Vector2.Zero, 0);

    /// <summary>
    /// Needs FadeIn first, because HiddenPoint divides by the scale of the canvas set up there.
    /// </summary>
    private Tween SwingIn()
    {
        (_popupTransform.AnchoredPosition, _popupTransform.Node.LocalRotation) = (HiddenPoint, HiddenAngle);
        return new Sequence(_popupTransform)
            .Then(_popupTransform.MoveAnchored(Vector2.Zero, EnterSeconds).Eased(Ease.OutBack))
            .With(_popupTransform.Node.RotateLocal(0, EnterSeconds).Eased(Ease.OutSine));
    }

    private Tween SwingOut() =>
        new Sequence(_popupTransform)
            .Then(_popupTransform.MoveAnchored(HiddenPoint, LeaveSeconds).Eased(Ease.InBack))
            .With(_popupTransform.Node.RotateLocal(HiddenAngle, LeaveSeconds).Eased(Ease.InSine));

    /// <summary>
    /// The sum starts to shrink after 0.2 seconds and needs 0.2 more, while the last two steps take
    /// 0.4, so it is gone before WrongSolutionAnimation writes the next.
    /// </summary>
    private Tween Shake(Action atFirstTurn) =>
        new Sequence(_popupTransform)
            .Then(_popupTransform.MoveAnchoredX(-ShakeDistance, ShakeStepSeconds).Eased(Ease.OutSine))
            .Call(atFirstTurn)
            .Then(_popupTransform.MoveAnchoredX(ShakeDistance, ShakeStepSeconds).Eased(Ease.InOutSine))
            .Then(_popupTransform.MoveAnchoredX(0, ShakeStepSeconds).Eased(Ease.InOutSine));
}
