using Tamsel.Cooking.Data;
using Tamsel.Toolkit.Storage;

namespace Tamsel.Cooking.DevTools;

/// <summary>Forgets every stored setting and starts the game over, as at its first launch.</summary>
public sealed class TempClearCash : ClearCache
{
    public void ClearCashAndExit()
    {
        Prefs.DeleteAll();
        Prefs.Save();
        App.Scenes.Load(nameof(State.Intro));
    }
}
