using Tamsel.Cooking.Session;

namespace Tamsel.Cooking.Mechanics.Mixing;

/// <summary>Puts in place the mask that shapes the glass to the ice-cream form that the child chose earlier.</summary>
public sealed class JuicerSpriteMaskController : Component
{
    private const int JumpVibrato = 1;
    private const float JumpElasticity = 0.1f;

    /// <summary>Where the mask stands, and its parent; without one, the controller's own node.</summary>
    [Authored]
    private Node? _spawnPoint;

    private Node? _currentInstance;

    public Node? CurrentInstance => _currentInstance.IfAlive();

    public void Apply(MechanicSessionData? sessionData, JuicerMaskSpritesData? masks)
    {
        if (sessionData is null)
        {
            JuicerLayersLog.NoSessionData();
            return;
        }
        if (masks is null)
        {
            JuicerLayersLog.NoMaskTable();
            return;
        }

        var form = sessionData.SelectedIceCreamForm;
        if (masks.GetMaskPrefab(form) is not { } template)
        {
            JuicerLayersLog.NoMaskMade(form);
            return;
        }

        _currentInstance.IfAlive()?.DestroyNow();
        var parent = _spawnPoint.IfAlive() ?? Node;
        _currentInstance = template.Instantiate(parent);
        (_currentInstance.Position, _currentInstance.Rotation) = (parent.Position, parent.Rotation);
        JuicerLayersLog.MaskInstantiated(form, _currentInstance.Position);
    }

    /// <summary>The same jump as the glass's at the end, so that the shaped glass goes with it.</summary>
    public Tween Jump(Vector2 by, float seconds) =>
        Node.PunchPosition(by, seconds, JumpVibrato, JumpElasticity).Eased(Ease.OutQuad);

    protected override void OnDestroy() => _currentInstance.IfAlive()?.Destroy();
}
