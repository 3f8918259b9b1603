namespace Tamsel.Cooking.Mechanics.Timings;

/// <summary>Steam over the lid while the dumplings cook, and over a dumpling.</summary>
public interface ISteamerVFXController
{
    bool IsLidSteamActive { get; }

    void ShowLidSteam(Node? template, Node parent, string? animation);
    void HideLidSteam();
    void ShowDumplingSteam(Node? dumpling, Node? template, string? animation, float scale);
    void HideAllDumplingSteam();
    void Cleanup();
}
