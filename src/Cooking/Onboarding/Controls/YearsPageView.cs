/*
 * Holds the authored age buttons for other code to read.
 */
namespace Tamsel.Cooking.Onboarding.Controls;

public sealed class YearsPageView : Component
{
    [Authored]
    public IReadOnlyList<YearButton> YearButtons { get; private set; } = [];
}
