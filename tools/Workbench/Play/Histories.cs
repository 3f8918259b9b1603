using Tamsel.Cooking.Data;
using Tamsel.Cooking.Hub;
using Tamsel.Cooking.Services;
using Tamsel.Toolkit.Themes;

namespace Tamsel.Workbench.Play;

/// <summary>Gives a game a past before its first scene is opened.</summary>
public static class Histories
{
    private const string ThemeFile = "data/ThematicContent.yaml";

    /// <summary>As if the child were in the restaurant: its scene opens on it, and so does the map.</summary>
    public static void ComeFrom(this HeadlessGame game, PackType pack)
    {
        game.App.MakeCurrent();
        AppServices.Install();
        var progress = ControllerProgressData.GetInstance();
        var hosts = game.App.Content.Load<PackCharTypes>("data/PackCharTypes.yaml");
        progress.SetCurrentCharacter(hosts.GetPackChar(pack)?.CharType ?? progress.GetCurrentCharacter());
        progress.SetCurrentPackType(pack);
        progress.State = State.CharacterScene;
        Prefs.SetString(CameraData.LastPackKey, $"{pack}".ToLowerInvariant());
    }

    /// <summary>As if the seasonal theme's popup had been answered, so that the hub does not show it.</summary>
    public static void ChooseTheme(this HeadlessGame game, bool isOn)
    {
        game.App.MakeCurrent();
        game.App.Content.Load<ThematicContent>(ThemeFile).ThematicEventSettings.SaveAsShownAtLeastOnce();
        ThematicMode.SaveChoice(isOn);
    }
}
