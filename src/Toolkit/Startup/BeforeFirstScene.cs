using Tamsel.Toolkit.Analytics;

namespace Tamsel.Toolkit.Startup;

/// <summary>What the toolkit sets going as an app starts, before its first scene is loaded.</summary>
public static class BeforeFirstScene
{
    /// <summary>May be repeated: each piece starts once an app.</summary>
    public static void Run()
    {
        ApplicationLifecycleObserver.Initialize();
        AppSetIdManager.Initialize();
    }
}
