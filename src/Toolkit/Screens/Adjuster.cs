namespace Tamsel.Toolkit.Screens;

/// <summary>The base of what lays itself out anew for a phone or a tablet, upright or on its side.</summary>
public abstract class Adjuster : Component
{
    private bool _isUpdateDue;

    public bool IsTablet => !ScreenUtils.IsThisPhone();
    public bool IsVertical => Screen.Width < Screen.Height;
    public bool IsHorizontal => !IsVertical;
    public bool IsVerticalPhone => !IsTablet && IsVertical;
    public bool IsHorizontalPhone => !IsTablet && IsHorizontal;
    public bool IsVerticalTablet => IsTablet && IsVertical;
    public bool IsHorizontalTablet => IsTablet && IsHorizontal;

    /// <summary>Runs at the end of a frame in which the component was enabled or its rectangle changed size.</summary>
    public virtual void UpdateLayout() { }

    protected override void OnEnable()
    {
        Node.UiRect.Resized += ScheduleUpdate;
        ScheduleUpdate();
    }

    protected override void OnDisable()
    {
        Node.Get<UiRect>()?.Resized -= ScheduleUpdate;
        _isUpdateDue = false;
    }

    private void ScheduleUpdate()
    {
        if (_isUpdateDue)
            return;

        _isUpdateDue = true;
        StartRoutine(async token =>
        {
            await Wait.EndOfFrame(token);
            _isUpdateDue = false;
            UpdateLayout();
        });
    }
}
