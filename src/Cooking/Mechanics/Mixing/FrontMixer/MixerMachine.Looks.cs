using Tamsel.Cooking.Data;

namespace Tamsel.Cooking.Mechanics.Mixing;

public sealed partial class MixerMachine
{
    private const string IdleClean = "idle-clean";
    private const string IdleDirty = "idle-dirty";
    private const string Stirring = "action";
    private const string Final = "final";
    private const string UsualSkin = "bakery";

    [Authored]
    private Rig _mixerAnimation = null!;

    /// <summary>The slots that take the mixture's colours, one after another.</summary>
    [Authored]
    private List<string> _paintedSlots = [];

    [Authored]
    private float _pulseDuration = 0.15f;

    [Authored]
    private float _pulseScale = 0.1f;

    [Authored]
    private float _timeBetweenPulses = 0.2f;

    [Authored]
    private float _pulseInterval = 5;

    private const int StirringColors = 6;

    private SkeletonFillVessel? _skeletonVessel;
    private Ingredient? _colorIngredient;
    private List<Color> _colors = [];
    private float _idleSeconds;
    private Tween? _pulse;

    /// <summary>The vessel, when it is the cauldron, and the ingredient whose colours the mixture takes.</summary>
    public void InjectVessel(SkeletonFillVessel? vessel, Ingredient? colorIngredient) =>
        (_skeletonVessel, _colorIngredient) = (vessel, colorIngredient);

    /// <summary>It fades away over its final animation.</summary>
    public Task FadeSkeleton(float seconds, CancellationToken token) =>
        _mixerAnimation.Fade(0, seconds).Eased(Ease.OutQuad).Until(token);

    /// <summary>
    /// Its splashes and drips take the colour ingredient's colours, or the cauldron's first six, and otherwise keep
    /// those they had.
    /// </summary>
    private void PaintStirring()
    {
        if (_skeletonVessel is null && _colorIngredient is { } paint)
            _colors =
            [
                paint.FirstColor,
                paint.SecondColor,
                paint.ThirdColor,
                paint.FourthColor,
                paint.FifthColor,
                paint.SixthColor,
            ];
        else if (_skeletonVessel is { Colors.Count: >= StirringColors } cauldron)
            _colors = cauldron.Colors[..StirringColors];
        for (var index = 0; index < _paintedSlots.Count && _colors.Count > 0; index++)
            _mixerAnimation.FindSlot(_paintedSlots[index])?.Color = _colors[index % _colors.Count];
    }

    private static string SkinOf(PackType pack) =>
        pack is PackType.Healthyfood or PackType.Tropicfood or PackType.Extremefood or PackType.Magic
            ? pack.ToString().ToLowerInvariant()
            : UsualSkin;

    private void Dress(PackType pack)
    {
        _mixerAnimation.Skin = SkinOf(pack);
        _mixerAnimation.Loop(IdleClean);
    }

    private void CallForAttention()
    {
        _idleSeconds = IsHold ? 0 : _idleSeconds + Time.Delta;
        if (_idleSeconds < _pulseInterval)
            return;

        _idleSeconds = 0;
        MechanicSounds.ShakeSound.Play(this);
        Pulse(times: 2);
    }

    private void Pulse(int times)
    {
        _pulse?.Kill();
        var pulses = new Sequence(Node);
        for (var count = 0; count < times; count++)
            pulses
                .Then(Node.Scale(1 + _pulseScale, _pulseDuration / 2))
                .Then(Node.Scale(1, _pulseDuration / 2).Eased(Ease.InQuad))
                .Wait(_timeBetweenPulses);
        _pulse = pulses;
    }
}
