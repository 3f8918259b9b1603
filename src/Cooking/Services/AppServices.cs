using Tamsel.Toolkit;

namespace Tamsel.Cooking.Services;

/// <summary>The root of the app-wide services that no code creates. The first scene holds it.</summary>
public sealed class AppServices : ComponentSingleton<AppServices>
{
    private const string Template = "scenes/services.yaml";

    /// <summary>Puts the services in place for an app that does not pass through the first scene. May be repeated.</summary>
    public static void Install()
    {
        if (Existing is null)
            App.Current.Content.Load<Node>(Template).Instantiate();
    }
}
