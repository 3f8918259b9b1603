/*
 * Brings the cooking's progress bar on screen, starts it and passes on its finish. Initialize must
 * come first, as it creates the bar and parks it to the left; without a bar, Show and FadeOut do
 * nothing. Show slides the bar in and activates it on arrival, and the bar's OnFinish then leads
 * through HandleFinish to OnCookingFinished. Cleanup detaches and destroys the bar.
 */
using Tamsel.Cooking.Mechanics.Shared;
using Tamsel.Engine.UI;

namespace Tamsel.Cooking.Mechanics.Timings;

/// <inheritdoc cref="ISteamerProgressController"/>
public sealed class SteamerProgressController : ISteamerProgressController
{
    private const float HiddenOffset = 15;
    private const float ShowSeconds = 0.5f;
    private const float FadeSeconds = 0.5f;

    private TimeProgressBar? _progressBar;
    private Vector3 _targetPosition;
    private Vector3 _hiddenPosition;

    /// <summary>
    /// Starts with an empty handler, so it can be raised without a null check when nobody listens.
    /// </summary>
    public event Action OnCookingFinished = delegate { };

    /// <summary>
    /// True from the end of the slide, not from the call to Show, until the bar finishes, fades out
    /// or is cleaned up.
    /// </summary>
    public bool IsActive { get; private set; }
    public TimeProgressBar? ProgressBar => _progressBar;

    public void Initialize(Node? barTemplate, Node parent, float cookingDuration, Vector3 targetPosition)
    {
        if (barTemplate is null)
        {
            SteamerPartsLog.NoBarTemplate();
            return;
        }

        var node = barTemplate.Instantiate(parent);
        if (node.Get<TimeProgressBar>() is not { } bar)
        {
            SteamerPartsLog.BarTemplateLacksBar();
            return;
        }

        _progressBar = bar;
        bar.Init(null, isGreenByDefault: true);
        bar.SetTotalTime(cookingDuration);
        bar.OnFinish += HandleFinish;
        _targetPosition = targetPosition == Vector3.Zero ? node.LocalPosition : targetPosition;
        // Only X moves: a target X of 2 parks the bar at -13, with Y and Z unchanged.
        _hiddenPosition = _targetPosition with { X = _targetPosition.X - HiddenOffset };
        node.LocalPosition = _hiddenPosition;
        SteamerPartsLog.BarInitialized();
    }

    public void Show()
    {
        if (_progressBar is not { } bar)
            return;

        bar.Node.MoveLocal(_targetPosition, ShowSeconds)
            .Eased(Ease.OutBack)
            .OnComplete(() =>
            {
                bar.Activate();
                IsActive = true;
                SteamerPartsLog.BarShown();
            });
    }

    public void FadeOut()
    {
        if (_progressBar is not { } bar)
            return;

        IsActive = false;
        // Fading needs a UiGroup; one already on the bar is reused, so a second is not added.
        var group = bar.Node.Get<UiGroup>() ?? bar.Node.Add<UiGroup>();
        group
            .Fade(0, FadeSeconds)
            .OnComplete(() =>
            {
                bar.Node.Active = false;
                SteamerPartsLog.BarFadedOut();
            });
    }

    public void Cleanup()
    {
        if (_progressBar is { } bar)
        {
            bar.OnFinish -= HandleFinish;
            bar.Destroy();
        }
        _progressBar = null;
        IsActive = false;
        SteamerPartsLog.BarCleanedUp();
    }

    private void HandleFinish()
    {
        IsActive = false;
        SteamerPartsLog.BarFinished();
        OnCookingFinished();
    }
}
