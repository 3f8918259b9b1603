/*
 * Creates and removes the steam over the lid and the dumplings. Both kinds are built by the Steam
 * helper, but the lid has one node at a time, while dumpling steam collects in a list until it is
 * hidden all at once. Cleanup clears both, and the controller can be used again afterwards.
 */
using Tamsel.Engine.Rigs;

namespace Tamsel.Cooking.Mechanics.Timings;

/// <inheritdoc cref="ISteamerVFXController"/>
public sealed class SteamerVFXController : ISteamerVFXController
{
    private Node? _lidSteamVFX;
    private readonly List<Node> _dumplingSteamVFXList = [];

    public bool IsLidSteamActive => _lidSteamVFX.IsAlive();

    public void ShowLidSteam(Node? template, Node parent, string? animation)
    {
        if (template is null)
        {
            SteamerPartsLog.NoLidSteamTemplate();
            return;
        }

        // Removes the earlier steam first; otherwise the field would be overwritten and the old
        // node could no longer be hidden from here.
        HideLidSteam();
        _lidSteamVFX = Steam(template, parent, animation);
        SteamerPartsLog.LidSteamShown();
    }

    public void HideLidSteam()
    {
        if (_lidSteamVFX.IsAlive())
            _lidSteamVFX.Destroy();
        _lidSteamVFX = null;
        SteamerPartsLog.LidSteamHidden();
    }

    public void ShowDumplingSteam(Node? dumpling, Node? template, string? animation, float scale)
    {
        if (template is null || dumpling is null)
        {
            SteamerPartsLog.NoDumplingSteamPieces();
            return;
        }

        var steam = Steam(template, dumpling, animation);
        // Replaces the template's own scale, which the lid's steam keeps. A scale of 0.5 gives 0.5
        // on both axes, relative to the dumpling it hangs under.
        steam.LocalScale = Vector2.One * scale;
        _dumplingSteamVFXList.Add(steam);
        SteamerPartsLog.DumplingSteamShown(dumpling.Name);
    }

    public void HideAllDumplingSteam()
    {
        // Steam hangs under its dumpling and may already be gone, so only living nodes are
        // destroyed.
        foreach (var steam in _dumplingSteamVFXList.Where(steam => steam.IsAlive()))
            steam.Destroy();
        _dumplingSteamVFXList.Clear();
        SteamerPartsLog.AllDumplingSteamHidden();
    }

    public void Cleanup()
    {
        HideLidSteam();
        HideAllDumplingSteam();
        SteamerPartsLog.VFXCleanedUp();
    }

    /// <summary>At the parent's place, upright, looping its animation if it has one.</summary>
    private static Node Steam(Node template, Node parent, string? animation)
    {
        // Only the XY place and the rotation are overwritten next; depth stays as instantiation
        // left it. A null animation or a node without a Rig leaves the steam unanimated, with no
        // log line.
        var steam = template.Instantiate(parent);
        (steam.XY, steam.Rotation) = (parent.XY, 0);
        if (animation is not null && steam.Get<Rig>() is { } rig)
            rig.Loop(animation);
        return steam;
    }
}
