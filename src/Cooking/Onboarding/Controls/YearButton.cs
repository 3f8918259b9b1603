using Tamsel.Toolkit.Languages;

namespace Tamsel.Cooking.Onboarding.Controls;

/// <summary>One age to choose, with a birthday cake that hops when it is chosen.</summary>
public sealed class YearButton : Component
{
    [Authored]
    private TwoStateButton _button = null!;

    [Authored]
    private Rig _cake = null!;

    private bool _isSelected;

    /// <summary>Not raised for a click on the age that is selected already.</summary>
    public event Action<YearButton>? OnClicked;

    [Authored]
    public YearEnum YearEnum { get; private set; }

    [Authored]
    public Localize YearText { get; private set; } = null!;

    public bool IsSelected => _isSelected;

    public void SetIsSelected(bool isSelected)
    {
        _isSelected = isSelected;
        _button.SetIsEnabled(isSelected);
    }

    protected override void OnWake()
    {
        _button.OnClicked_Disabled += InvokeEvent;
        SetIsSelected(false);
    }

    private void InvokeEvent()
    {
        _cake.PlayOver("tap");
        OnClicked?.Invoke(this);
    }
}
