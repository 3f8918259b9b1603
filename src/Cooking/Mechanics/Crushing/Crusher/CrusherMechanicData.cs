using Tamsel.Cooking.Data;

namespace Tamsel.Cooking.Mechanics.Crushing;

/// <summary>The blender's settings: where items land, where the extended form's items start, and the liquid's colours.</summary>
public sealed class CrusherMechanicData : DataAsset
{
    [Authored]
    private RigData? _skeletonData;

    [Authored]
    private List<CrusherSlotMapping> _slotMappings = [];

    [Authored]
    private List<Vector3> _extendedSpawnPositions = [Vector3.Zero, Vector3.Zero, Vector3.Zero];

    [Authored]
    private List<SlotColorData> _defaultLiquidSlotColors = [];

    [Authored]
    private List<SlotColorData> _liquidSlotColors = [];

    [Authored]
    private bool _hasColorCombinations;

    [Authored]
    private List<BuffetResultColorSlotMapping> _colorCombinations = [];

    [Authored]
    private float _grabScale = 0.85f;

    /// <summary>The blender's own build; the step reads the rig on its template instead.</summary>
    public RigData? SkeletonData => _skeletonData;
    public IReadOnlyList<CrusherSlotMapping> SlotMappings => _slotMappings;
    public IReadOnlyList<Vector3> ExtendedSpawnPositions => _extendedSpawnPositions;
    public IReadOnlyList<SlotColorData> DefaultLiquidSlotColors => _defaultLiquidSlotColors;
    public IReadOnlyList<SlotColorData> LiquidSlotColors => _liquidSlotColors;
    public bool HasColorCombinations => _hasColorCombinations;
    public float GrabScale => _grabScale;

    /// <summary>The liquid for a buffet colour, or the static one where the colours do not depend on it.</summary>
    public IReadOnlyList<SlotColorData> GetLiquidSlotColors(BuffetResultColor buffetColor)
    {
        if (!_hasColorCombinations)
            return _liquidSlotColors;

        if (_colorCombinations.Find(entry => entry.Color == buffetColor) is { } combination)
            return combination.LiquidSlotColors;

        CrusherLog.NoColorCombination(buffetColor);
        return _liquidSlotColors;
    }
}
