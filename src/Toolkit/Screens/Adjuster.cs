namespace Tamsel.Toolkit.Screens;

/// <summary>The base of what lays itself out anew for a phone or a tablet, upright or on its side.</summary>
public abstract class Adjuster : Component
{
    private bool _isActivationProcessComplete;

    public bool IsTablet => !ScreenUtils.IsThisPhone();
    public bool IsVertical => Screen.Width < Screen.Height;
    public bool IsHorizontal => !IsVertical;
    public bool IsVerticalPhone => !IsTablet && IsVertical;
    public bool IsHorizontalPhone => !IsTablet && IsHorizontal;
    public bool IsVerticalTablet => IsTablet && IsVertical;
    public bool IsHorizontalTablet => IsTablet && IsHorizontal;

    /// <summary>Runs at the end of each frame in which the component was enabled or its rectangle changed size, once for each such change.</summary>
    public virtual void UpdateLayout() { }

    protected override void OnEnable()
    {
        _isActivationProcessComplete = true;
        Node.UiRect.Resized += ScheduleUpdate;
        ScheduleUpdate();
    }

    protected override void OnDisable()
    {
        _isActivationProcessComplete = false;
        Node.Get<UiRect>()?.Resized -= ScheduleUpdate;
    }

    private void ScheduleUpdate() =>
        StartRoutine(async token =>
        {
            await Wait.EndOfFrame(token);
            if (_isActivationProcessComplete)
                UpdateLayout();
        });
}
