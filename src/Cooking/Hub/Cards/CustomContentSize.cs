using Tamsel.Toolkit.Screens;

namespace Tamsel.Cooking.Hub;

/// <summary>Gives a grid that is laid out for a tablet its margins and width on a phone and on a long phone.</summary>
public sealed class CustomContentSize : Component
{
    [Authored]
    private GridLayout _gridLayoutGroup = null!;

    [Authored]
    private float _leftPadding;

    [Authored]
    private float _topPadding;

    [Authored]
    private float _contentSize;

    [Authored]
    private float _leftPaddingPhone;

    [Authored]
    private float _contentSizePhone;

    protected override void OnStart()
    {
        var padding = _gridLayoutGroup.Padding;
        if (ScreenUtils.IsLongPhone())
            Apply(padding with { Left = _leftPadding, Top = _topPadding }, _contentSize);
        else if (ScreenUtils.IsPhone())
            Apply(padding with { Left = _leftPaddingPhone }, _contentSizePhone);
    }

    private void Apply(Edges padding, float width) => (_gridLayoutGroup.Padding, Node.UiRect.Width) = (padding, width);
}
