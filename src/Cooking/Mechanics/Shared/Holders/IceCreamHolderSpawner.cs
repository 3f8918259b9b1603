/*
 * Keeps one instance of the template that matches the session's selected holder. Spawning happens
 * on enabling if the data is already there, or when session data is injected; disabling destroys
 * the instance.
 */
using Tamsel.Cooking.Session;

namespace Tamsel.Cooking.Mechanics.Shared;

/// <summary>Shows the holder that the child chose earlier in the dish, under its own node, while it is enabled.</summary>
public sealed class IceCreamHolderSpawner : Component, ISessionDataConsumer
{
    [Authored]
    private IceCreamHolderData? _holderData;

    [Authored]
    private MechanicSessionData? _sessionData;

    [Authored]
    private Vector3 _localPosition;

    private Node? _instance;

    public void InjectSessionData(MechanicSessionData sessionData)
    {
        _sessionData = sessionData;
        Spawn();
    }

    public void Spawn()
    {
        // Without session data the enum's default value is looked up. When no template is found,
        // this returns before the destroy below, so a holder already shown stays.
        if (_holderData?.GetHolderPrefab(_sessionData?.SelectedIceCreamHolder ?? default) is not { } template)
            return;

        _instance?.Destroy();
        _instance = template.Instantiate(Node);
        _instance.LocalPosition = _localPosition;
    }

    protected override void OnEnable()
    {
        if (_holderData is not null && _sessionData is not null)
            Spawn();
    }

    protected override void OnDisable()
    {
        _instance?.Destroy();
        _instance = null;
    }
}
