namespace Tamsel.Workbench.Checks;

/// <summary>
/// Every sound that the game names must be given one: a record or component that content loads may not leave a
/// sound event empty, for the game would play silence there.
/// </summary>
internal sealed class SoundRules
{
    private readonly ContentCheck _check;
    private readonly ContentStore _content = App.Current.Content;

    public SoundRules(ContentCheck check)
    {
        _check = check;
        _content.Loaded += Check;
    }

    private void Check(object loaded, Place place) =>
        _check.Report(place, _content.UnsetSounds(loaded).Select(key => $"{loaded.GetType().Name} has no {key}."));
}
