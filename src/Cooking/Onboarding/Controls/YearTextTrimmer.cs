namespace Tamsel.Cooking.Onboarding.Controls;

/// <summary>Takes the number off the front of its label's "3 years", where a picture shows the number already.</summary>
public sealed class YearTextTrimmer : Component
{
    public void Trim()
    {
        var label = Node.Require<Label>();
        label.Text = string.Concat(label.Text.SkipWhile(character => !char.IsLetter(character)));
    }
}
