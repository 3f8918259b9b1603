/*
 * Chooses a sprite by the ice-cream form in the session data and puts it on a renderer. Apply runs
 * both when the data is injected and when the component is enabled, so the two can come in either
 * order; without the data or the renderer it does nothing.
 */
using Tamsel.Cooking.Data;
using Tamsel.Cooking.Session;

namespace Tamsel.Cooking.Mechanics.Placing;

/// <summary>A picture for one ice-cream form.</summary>
public sealed record IceCreamFormSpriteEntry
{
    public IceCreamForm Form { get; init; }
    public Sprite? Sprite { get; init; }
}

/// <summary>Shows behind the panel the picture of the ice-cream form that an earlier choice set.</summary>
public sealed class ChooseOnePanelBackdropSelector : Component, ISessionDataConsumer
{
    [Authored]
    private SpriteRenderer? _spriteRenderer;

    [Authored]
    private List<IceCreamFormSpriteEntry> _entries = [];

    private MechanicSessionData? _sessionData;

    public void InjectSessionData(MechanicSessionData sessionData)
    {
        _sessionData = sessionData;
        Apply();
    }

    public void Apply()
    {
        if (_sessionData is null || _spriteRenderer is null)
            return;

        var form = _sessionData.SelectedIceCreamForm;
        // The first entry for the form wins, even if its sprite is null. With no entry the
        // renderer keeps its picture and the form is logged.
        if (_entries.Find(entry => entry.Form == form) is { } entry)
            _spriteRenderer.Sprite = entry.Sprite;
        else
            ChooseOnePanelLog.NoBackdropFor(form);
    }

    protected override void OnEnable() => Apply();
}
