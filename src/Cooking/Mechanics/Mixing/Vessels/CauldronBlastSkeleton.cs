using Tamsel.Toolkit.Lists;

namespace Tamsel.Cooking.Mechanics.Mixing;

/// <summary>
/// The burst over the cauldron, out of sight between bursts. It has three variants, each played once in a shuffled
/// order before any comes again. The slots are named for the first variant, two to a colour ("exp_1-1" and "exp_1-1-top"),
/// and read for the others with its number in place of the 1.
/// </summary>
public sealed class CauldronBlastSkeleton : Component
{
    private const string FirstVariantPrefix = "exp_1-";
    private const int Variants = 3;

    [Authored]
    private string _fillBlastColor1 = "";

    [Authored]
    private string _fillBlastColor12 = "";

    [Authored]
    private string _fillBlastColor2 = "";

    [Authored]
    private string _fillBlastColor22 = "";

    [Authored]
    private string _fillBlastColor3 = "";

    [Authored]
    private string _fillBlastColor32 = "";

    [Authored]
    private string _fillBlastColor4 = "";

    [Authored]
    private string _fillBlastColor42 = "";

    [Authored]
    private Rig _rig = null!;

    /// <summary>The variant's number follows it: "blast2".</summary>
    [Authored]
    private string _animationName = "";

    private Color _color1;
    private Color _color2;
    private Color _color3;
    private Color _color4;
    private List<int>? _shuffledIndexes;
    private int _currentIndex;
    private Engine.Rigs.Playback? _blast;

    /// <summary>The variant of the burst that plays, or played last.</summary>
    public int CurrentVariant => _currentIndex;

    public void PlayActionWithColors(Color c1, Color c2, Color c3, Color c4)
    {
        Node.Active = true;
        _currentIndex = NextVariant();
        _rig.StopAll();
        _blast = _rig.Play($"{_animationName}{_currentIndex}", loop: false, mix: 0);
        _blast?.Completed += OnBlastComplete;
        _rig.Posing -= TintSlots;
        _rig.Posing += TintSlots;
        (_color1, _color2, _color3, _color4) = (c1, c2, c3, c4);
    }

    protected override void OnWake() => Node.Active = false;

    protected override void OnDestroy() => _rig.Posing -= TintSlots;

    private int NextVariant()
    {
        _shuffledIndexes ??= [];
        if (_shuffledIndexes.Count == 0)
        {
            _shuffledIndexes.AddRange(Enumerable.Range(1, Variants));
            Collections.Shuffle(_shuffledIndexes);
        }
        var next = _shuffledIndexes[0];
        _shuffledIndexes.RemoveAt(0);
        return next;
    }

    private void TintSlots(Rig rig)
    {
        Tint(rig, _fillBlastColor1, _fillBlastColor12, _color1);
        Tint(rig, _fillBlastColor2, _fillBlastColor22, _color2);
        Tint(rig, _fillBlastColor3, _fillBlastColor32, _color3);
        Tint(rig, _fillBlastColor4, _fillBlastColor42, _color4);
    }

    private void Tint(Rig rig, string first, string second, Color color)
    {
        foreach (var name in (ReadOnlySpan<string>)[first, second])
        {
            if (rig.FindSlot(InVariant(name)) is { } slot)
                slot.Color = color.WithAlpha(slot.Alpha);
        }
    }

    /// <summary>The name of a first-variant slot as the running variant calls it.</summary>
    private string InVariant(string name)
    {
        if (name.Contains(FirstVariantPrefix, StringComparison.Ordinal))
            return $"exp_{_currentIndex}{name[5..]}";

        FillLog.BlastSlotWithoutPrefix(name);
        return name;
    }

    private void OnBlastComplete()
    {
        FillLog.BlastComplete();
        _blast?.Completed -= OnBlastComplete;
        _rig.Posing -= TintSlots;
        Node.Active = false;
    }
}
