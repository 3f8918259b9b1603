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

    private float _idleSeconds;
    private Tween? _pulse;

    /// <summary>Colours its splashes and drips. With no colours they stay as they are drawn.</summary>
    public void Paint(List<Color> colors)
    {
        for (var index = 0; index < _paintedSlots.Count && colors.Count > 0; index++)
            _mixerAnimation.FindSlot(_paintedSlots[index])?.Color = colors[index % colors.Count];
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
