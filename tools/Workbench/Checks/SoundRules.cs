namespace Tamsel.Workbench.Checks;

/// <summary>
/// Every sound that the game names must be given one: a record or component that content loads may not leave a
/// sound event empty, for the game would play silence there.
/// </summary>
internal static class SoundRules
{
    /// <summary>Holds everything that the current app's content loads from now on to these rules.</summary>
    public static void Watch(ContentCheck check)
    {
        var content = App.Current.Content;
        content.Loaded += (loaded, place) =>
            check.Report(place, content.UnsetSounds(loaded).Select(key => $"{loaded.GetType().Name} has no {key}."));
    }
}
