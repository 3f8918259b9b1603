using Tamsel.Toolkit.Screens;

namespace Tamsel.Cooking.Mechanics.Shared;

/// <summary>
/// Lays its node out anew on a phone: <see cref="Apply"/> moves the node by an offset and scales it. A tablet keeps the
/// node as it is authored.
/// </summary>
public sealed class PhonePlacement : Component
{
    /// <summary>Added to the node's local position, in world units.</summary>
    [Authored]
    private Vector2 _offset;

    [Authored]
    private float _scale = 1;

    private bool _isApplied;

    /// <summary>Once; on a tablet it does nothing.</summary>
    public void Apply()
    {
        if (_isApplied || !ScreenUtils.IsThisPhone())
            return;
        _isApplied = true;
        Node.LocalPosition += new Vector3(_offset, 0);
        Node.LocalScale *= _scale;
    }
}
