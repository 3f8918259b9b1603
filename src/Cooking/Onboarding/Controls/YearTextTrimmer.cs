namespace Tamsel.Cooking.Onboarding.Controls;

/// <summary>Takes the number off the front of its label's "3 years", where a picture shows the number already.</summary>
public sealed class YearTextTrimmer : Component
{
    /// <summary>On the same node when it is not authored.</summary>
    [Authored]
    private Label? _text;

    /// <summary>Trims once the frame's updates are done, so that whatever set the text in them has set it.</summary>
    public void Trim() => TrimAsync().Forget();

    private async Task TrimAsync()
    {
        await Wait.AfterUpdates(DestroyToken);
        if ((_text ??= Node.Get<Label>()) is { } label)
            label.Text = string.Concat(label.Text.SkipWhile(character => !char.IsLetter(character)));
    }
}
