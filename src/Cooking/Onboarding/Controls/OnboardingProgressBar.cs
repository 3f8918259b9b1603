/*
 * Shows progress as a filled image and a thumb anchored at the same share, both set in
 * SetProgress; steps are turned into a share first.
 */
namespace Tamsel.Cooking.Onboarding.Controls;

/// <summary>Shows how far the pages have come. It hangs from the top of the screen, clear of any notch.</summary>
public sealed class OnboardingProgressBar : Component
{
    private const float NotchGap = 5;

    [Authored]
    private Image _fillImage = null!;

    [Authored]
    private UiRect _thumb = null!;

    [Authored]
    private int _currentStep;

    [Authored]
    private int _totalSteps = 1;

    /// <summary>
    /// The cast keeps the fraction: step 1 of 4 gives 0.25, where whole-number division would give
    /// 0.
    /// </summary>
    public void SetStep(int step) => SetProgress((float)(_currentStep = step) / _totalSteps);

    public void SetProgress(float progress)
    {
        var share = _fillImage.FillAmount = Math.Clamp(progress, 0, 1);
        _thumb.AnchorMin = _thumb.AnchorMin with { X = share };
        _thumb.AnchorMax = _thumb.AnchorMax with { X = share };
        _thumb.AnchoredPosition = Vector2.Zero;
    }

    protected override void OnStart()
    {
        SetStep(_currentStep);
        ApplySafeAreaTopInset();
    }

    private void ApplySafeAreaTopInset()
    {
        var inset = App.Screen.SafeInsets.Top;
        if (inset <= 0 || Node.RootCanvas is not { ScaleFactor: > 0 and var scale })
            return;

        var bar = Node.UiRect;
        // Dividing by the scale turns the inset into canvas units: inset 90, scale 2 and height 20
        // give -60. Min only ever lowers the bar.
        bar.AnchoredY = MathF.Min(bar.AnchoredY, -(inset / scale + bar.Height / 2 + NotchGap));
    }
}
