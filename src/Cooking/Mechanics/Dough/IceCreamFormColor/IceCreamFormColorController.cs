using Tamsel.Cooking.Session;

namespace Tamsel.Cooking.Mechanics.Dough;

/// <summary>
/// Shows the ice-cream form that the child chose earlier in the dish, its layers tinted from the bottom up with the
/// colours that the dish gathered, in their order.
/// </summary>
public sealed class IceCreamFormColorController : Component, ISessionDataConsumer
{
    private const int LayerCount = 3;

    [Authored]
    private IceCreamFormColorData? _formColorData;

    /// <summary>Where the form stands, and its parent; without one, the controller's own node.</summary>
    [Authored]
    private Node? _spawnPoint;

    private MechanicSessionData? _sessionData;
    private Node? _currentInstance;

    public Node? CurrentInstance => _currentInstance;

    public void InjectSessionData(MechanicSessionData sessionData)
    {
        _sessionData = sessionData;
        Apply(sessionData);
    }

    public void Apply(MechanicSessionData? sessionData)
    {
        if (sessionData is null)
        {
            IceCreamFormColorLog.NoSessionData();
            return;
        }
        if (_formColorData is null)
        {
            IceCreamFormColorLog.NoFormTable();
            return;
        }

        var form = sessionData.SelectedIceCreamForm;
        if (_formColorData.GetFormPrefab(form) is not { } template)
        {
            IceCreamFormColorLog.NoTemplate(form);
            return;
        }

        _currentInstance.IfAlive()?.Destroy();
        var parent = _spawnPoint.IfAlive() ?? Node;
        _currentInstance = template.Instantiate(parent);
        (_currentInstance.Position, _currentInstance.Rotation) = (parent.Position, parent.Rotation);
        IceCreamFormColorLog.Instantiated(form);
        if (_currentInstance.Get<IceCreamFormRef>() is { } formRef)
            ApplyColors(sessionData, formRef);
        else
            IceCreamFormColorLog.NoFormRef();
    }

    /// <summary>Bottom, middle and top take the first three colours; those after are not used.</summary>
    public static void ApplyColors(MechanicSessionData sessionData, IceCreamFormRef formRef)
    {
        var colors = sessionData.ColorOrder;
        if (colors is not { Count: > 0 })
        {
            IceCreamFormColorLog.NoColors();
            return;
        }

        (SpriteRenderer? Layer, Action<Color> Note)[] layers =
        [
            (formRef.BotRenderer, IceCreamFormColorLog.BotColor),
            (formRef.MidRenderer, IceCreamFormColorLog.MidColor),
            (formRef.TopRenderer, IceCreamFormColorLog.TopColor),
        ];
        foreach (var (index, (layer, note)) in layers.Index())
        {
            if (colors.Count <= index || layer is null)
                continue;

            layer.Color = colors[index];
            note(colors[index]);
        }
        IceCreamFormColorLog.Applied(Math.Min(colors.Count, LayerCount));
    }

    protected override void OnEnable() => Apply(_sessionData);

    protected override void OnDestroy() => _currentInstance.IfAlive()?.Destroy();
}
