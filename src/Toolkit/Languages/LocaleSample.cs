namespace Tamsel.Toolkit.Languages;

/// <summary>Shows how <see cref="Locale"/> picks a file by language: each of its buttons names a code.</summary>
public sealed class LocaleSample : Component
{
    private const string SampleFile = "parental_gate_title";

    [Authored]
    private Image tempImage = null!;

    public void OnButtonPressed(string code)
    {
        Locale.SetShortCode(code);
        var path = Locale.LocalizedPathForResources(SampleFile);
        Log.Debug(path);
        if (App.Current.Content.Library.Locate(path) is null)
            return;

        tempImage.Sprite = App.Current.Content.Load<Sprite>(path);
    }
}
