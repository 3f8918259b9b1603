namespace Tamsel.Toolkit.UIKit;

/// <summary>A column that can turn into a row.</summary>
public sealed class AdaptiveLayoutGroup : StackLayout
{
    public AdaptiveLayoutGroup() => IsVertical = true;
}
