/*
 * Holds the authored restaurant type buttons for other code to read.
 */
namespace Tamsel.Cooking.Onboarding.Controls;

public sealed class TypeButtonView : Component
{
    [Authored]
    public IReadOnlyList<TypeButton> TypeButtons { get; private set; } = [];
}
