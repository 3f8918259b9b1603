using Tamsel.Toolkit.Storage;

namespace Tamsel.Cooking.DevTools;

/// <summary>Forgets every stored setting. It hides itself when it wakes, and shows only when it is turned on by hand.</summary>
public sealed class CustomClearCache : ClearCache
{
    public void ClearCache()
    {
        Prefs.DeleteAll();
        Prefs.Save();
    }

    protected override void OnWake() => Node.Active = false;
}
