using Tamsel.Cooking.Hints;

namespace Tamsel.Cooking.Mechanics.Cutting;

/// <summary>The product's way along the blade, at the height where it now is; read afresh each time.</summary>
public sealed class SlicerBladeHintSegment : IHintableSegment
{
    private readonly Node? _slicerRoot;
    private readonly Node? _product;
    private readonly float _startOffset;
    private readonly float _endOffset;
    private readonly Vector2 _localDir;

    /// <param name="productCollider">Not kept: the hint aims at it, and the way does not need it.</param>
    public SlicerBladeHintSegment(Node? slicerRoot, Node? product, Collider? productCollider, SlicerPadData data)
    {
        (_slicerRoot, _product) = (slicerRoot, product);
        (_startOffset, _endOffset) = (data.MinDragOffset, data.MaxDragOffset);
        _localDir = Vector2.FromAngle(data.BladeAngle);
    }

    public Vector2 StartPosition => WorldPositionAtOffset(_startOffset);
    public Vector2 EndPosition => WorldPositionAtOffset(_endOffset);

    public float CurrentAxisOffset => _product is null ? 0 : Vector2.Dot(_product.LocalXY, _localDir);

    public Vector2 WorldPositionAtOffset(float offset)
    {
        if (_product is null || _slicerRoot is null)
            return Vector2.Zero;

        return _slicerRoot.ToWorld(_product.LocalXY - _localDir * CurrentAxisOffset + _localDir * offset);
    }
}
