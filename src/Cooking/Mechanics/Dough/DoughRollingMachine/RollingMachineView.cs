namespace Tamsel.Cooking.Mechanics.Dough;

/// <summary>
/// The machine's rig: each round's fall and rollout on a track of its own, so that every pancake keeps its last pose,
/// and the tints of the dough inside and of the round's pancake, kept whatever the animations do and faded in when
/// batter lands.
/// </summary>
public sealed partial class RollingMachineView : Component
{
    private const float DefaultFadeDuration = 0.3f;

    [Authored]
    private Rig? _skeletonView;

    private readonly Dictionary<string, Color> _slotColors = [];
    private readonly Dictionary<string, Color> _startSlotColors = [];
    private readonly Dictionary<string, Color> _targetSlotColors = [];
    private DoughRollingMachineData? _machineData;
    private string?[]? _fallAnimations;
    private string?[]? _actionAnimations;
    private string?[]? _idleAnimations;
    private string? _finalAnimation;
    private string? _currentColorTypeId;
    private CancellationTokenSource? _fadeCancellationTokenSource;
    private bool _isFading;
    private bool _isHooked;

    public Rig? Skeleton => _skeletonView;
    public bool IsFading => _isFading;
    public string? CurrentColorTypeId => _currentColorTypeId;
    public IReadOnlyDictionary<string, Color> SlotColors => _slotColors;

    public void Init(
        DoughRollingMachineData? machineData,
        string?[]? fallAnimations,
        string?[]? actionAnimations,
        string?[]? idleAnimations,
        string? finalAnimation
    )
    {
        (_machineData, _fallAnimations, _actionAnimations, _idleAnimations, _finalAnimation) = (
            machineData,
            fallAnimations,
            actionAnimations,
            idleAnimations,
            finalAnimation
        );
        _skeletonView ??= Node.Get<Rig>();
        Hook();
        DoughRollingLog.MachineViewInitialized();
    }

    public void PlayFallAnimation(int iteration, Action? onComplete) =>
        PlayRoundAnimation(_fallAnimations, iteration, "Fall", loop: false, onComplete);

    public void PlayActionAnimation(int iteration, Action? onComplete) =>
        PlayRoundAnimation(_actionAnimations, iteration, "Action", loop: false, onComplete);

    public void PlayIdleAnimation(int iteration) =>
        PlayRoundAnimation(_idleAnimations, iteration, "Idle", loop: true, onComplete: null);

    /// <summary>On the first track, over the first pancake's rollout.</summary>
    public void PlayFinalAnimation(Action? onComplete)
    {
        if (_finalAnimation is null)
        {
            DoughRollingLog.NoFinalAnimation();
            onComplete?.Invoke();
            return;
        }

        DoughRollingLog.PlayingFinal(_finalAnimation);
        Play(_finalAnimation, loop: false, onComplete, track: 0);
    }

    /// <summary>The entry for the round, or none past either end.</summary>
    public static string? GetAnimationForIteration(string?[]? animations, int iteration) =>
        animations is not null && iteration >= 0 && iteration < animations.Length ? animations[iteration] : null;

    /// <summary>The slot's colour is kept from now on; an empty name does nothing.</summary>
    public void SetSlotColor(string? slotName, Color color)
    {
        if (string.IsNullOrEmpty(slotName))
            return;

        _slotColors[slotName] = color;
        ApplyColorToSlot(slotName, color);
    }

    /// <summary>Paints one slot; a slot that the skeleton lacks is passed over.</summary>
    public void ApplyColorToSlot(string? slotName, Color color)
    {
        if (string.IsNullOrEmpty(slotName) || _skeletonView is not { Data: not null } rig)
            return;

        rig.FindSlot(slotName)?.Color = color;
    }

    public void ReapplyAllColors()
    {
        foreach (var (name, color) in _slotColors)
            ApplyColorToSlot(name, color);
    }

    /// <summary>After every pose of the machine.</summary>
    public void OnUpdateLocal(Rig skeleton) => ReapplyAllColors();

    protected override void OnEnable()
    {
        if (_skeletonView is not null)
            Hook();
    }

    protected override void OnDisable() => Unhook();

    protected override void OnDestroy() => CancelOngoingFade();

    private void PlayRoundAnimation(string?[]? animations, int iteration, string kind, bool loop, Action? onComplete)
    {
        if (GetAnimationForIteration(animations, iteration) is not { } animation)
        {
            DoughRollingLog.NoRoundAnimation(kind, iteration);
            onComplete?.Invoke();
            return;
        }

        DoughRollingLog.PlayingRoundAnimation(kind, iteration, animation);
        Play(animation, loop, onComplete, track: iteration);
    }

    private void Play(string? animation, bool loop, Action? onComplete, int track)
    {
        if (_skeletonView is not { Data: not null } rig)
        {
            DoughRollingLog.MachineSkeletonMissing();
            onComplete?.Invoke();
            return;
        }
        if (!rig.Has(animation))
        {
            DoughRollingLog.AnimationReferenceMissing();
            onComplete?.Invoke();
            return;
        }
        if (rig.Play(animation, loop, track) is not { } playback)
        {
            DoughRollingLog.FailedToPlayOnTrack(track);
            onComplete?.Invoke();
            return;
        }

        if (onComplete is not null && !loop)
            playback.OnComplete(onComplete);
        ReapplyAllColors();
    }

    private void Hook()
    {
        Unhook();
        if (_skeletonView is not { } rig)
            return;

        rig.Posing += OnUpdateLocal;
        _isHooked = true;
    }

    private void Unhook()
    {
        if (!_isHooked || _skeletonView is not { } rig)
            return;

        rig.Posing -= OnUpdateLocal;
        _isHooked = false;
    }
}
