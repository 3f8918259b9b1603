using Tamsel.Cooking.Data;

namespace Tamsel.Cooking.Mechanics.Mixing;

// What it looks like and sounds like: its skin, the mixture's colours on its splashes, and its call for attention.
public sealed partial class MixerMachine
{
    private const string IdleClean = "idle-clean";
    private const string IdleDirty = "idle-dirty";
    private const string Stirring = "action";
    private const string Final = "final";
    private const string UsualSkin = "bakery";
    private const int StirringColors = 6;
    private const int SlotsOfAStem = 3;
    private const int PollMilliseconds = 500;

    [Authored]
    private Rig _mixerAnimation = null!;

    // Stems of the splash slots: each paints the three slots of its stem less its last letter, followed by 1, 2 and 3.
    [Authored]
    private string _mixingParticleColor1 = "";

    [Authored]
    private string _mixingParticleColor11 = "";

    [Authored]
    private string _mixingParticleColor2 = "";

    [Authored]
    private string _mixingParticleColor22 = "";

    [Authored]
    private string _mixingParticleColor3 = "";

    [Authored]
    private string _mixingParticleColor33 = "";

    // The bands of colour on its beaters and in the mixture, front and back, the first and its two more in colour 1.
    [Authored]
    private string _color1Front = "";

    [Authored]
    private string _color1Back = "";

    [Authored]
    private string _color2Front = "";

    [Authored]
    private string _color2Back = "";

    [Authored]
    private string _color3Front = "";

    [Authored]
    private string _color3Back = "";

    [Authored]
    private string _color4Front = "";

    [Authored]
    private string _color4Back = "";

    [Authored]
    private string _color5Front = "";

    [Authored]
    private string _color5Back = "";

    [Authored]
    private string _colorAction1 = "";

    [Authored]
    private string _colorAction11 = "";

    [Authored]
    private float _pulseDuration = 0.15f;

    [Authored]
    private float _pulseScale = 0.1f;

    [Authored]
    private float _timeBetweenPulses = 0.2f;

    [Authored]
    private float _pulseInterval = 5;

    /// <summary>A click of its own at each pulse, when it has one.</summary>
    [Authored]
    private AudioSource? _pulseAudioSource;

    [Authored]
    private AudioClip? _pulseSound;

    /// <summary>What it plays: a rig that stands in for the mixer's needs all of them.</summary>
    internal static readonly string[] Animations = [IdleClean, IdleDirty, Stirring, Final];

    private readonly Color[] _colors = new Color[StirringColors];
    private SkeletonFillVessel? _skeletonVessel;
    private Ingredient? _colorIngredient;
    private Vector2 _originalScale = Vector2.One;
    private bool _isUserInteracting;
    private bool _isInactivityMonitorCalled;
    private float _lastInteractionTime;

    private bool IsIdle => !_isUserInteracting && !IsMixing && !_isPlayingFinalAnimation;

    /// <summary>The vessel, when it is the cauldron, and the ingredient whose colours the mixture takes.</summary>
    public void InjectVessel(SkeletonFillVessel? vessel, Ingredient? colorIngredient) =>
        (_skeletonVessel, _colorIngredient) = (vessel, colorIngredient);

    /// <summary>A tool of another shape, for a vessel of its own; the restaurant's skin is put on it afterwards.</summary>
    public void Wear(RigData rig) => _mixerAnimation.Data = rig;

    /// <summary>It fades away over its final animation.</summary>
    public Task FadeSkeleton(float seconds, CancellationToken token) =>
        _mixerAnimation.Fade(0, seconds).Eased(Ease.OutQuad).Until(token);

    /// <summary>Most restaurants share the bakery's mixer; the others have their own.</summary>
    private static string SkinOf(PackType pack) =>
        pack
            is PackType.Sweets
                or PackType.Pizzeria
                or PackType.Kids
                or PackType.Sushi
                or PackType.Fastfood
                or PackType.Icecream
            ? UsualSkin
            : pack.ToString().ToLowerInvariant();

    private void Dress(PackType pack)
    {
        var skin = SkinOf(pack);
        if (skin.Length == 0)
            return;

        _mixerAnimation.Skin = skin;
        _mixerAnimation.ResetSlots();
    }

    /// <summary>
    /// It stirs in the mixture's colours: the colour ingredient's in a plain vessel, the cauldron's first six in the
    /// cauldron, and otherwise those it had.
    /// </summary>
    private void PlayActionWithColors()
    {
        _mixerAnimation.Posing -= Paint;
        _mixerAnimation.StopAll();
        _mixerAnimation.Loop(Stirring, mix: 0);
        _mixerAnimation.Posing += Paint;
        if (_skeletonVessel is null && _colorIngredient is { } paint)
            (_colors[0], _colors[1], _colors[2], _colors[3], _colors[4], _colors[5]) = (
                paint.FirstColor,
                paint.SecondColor,
                paint.ThirdColor,
                paint.FourthColor,
                paint.FifthColor,
                paint.SixthColor
            );
        else if (_skeletonVessel is { Colors.Count: >= StirringColors } cauldron)
            cauldron.Colors[..StirringColors].CopyTo(_colors);
    }

    // Every pose, since the animation sets the slots' own colours again.
    private void Paint(Rig rig)
    {
        string[] stems =
        [
            _mixingParticleColor1,
            _mixingParticleColor11,
            _mixingParticleColor2,
            _mixingParticleColor22,
            _mixingParticleColor3,
            _mixingParticleColor33,
        ];
        foreach (var (index, stem) in stems.Index())
        {
            for (var number = 1; number <= SlotsOfAStem && stem.Length > 0; number++)
                PaintSlot(rig, $"{stem[..^1]}{number}", _colors[index]);
        }
        PaintSlot(rig, _colorAction1, _colors[0]);
        PaintSlot(rig, _colorAction11, _colors[0]);
        string[][] bands =
        [
            [_color1Front, _color1Back],
            [_color2Front, _color2Back],
            [_color3Front, _color3Back],
            [_color4Front, _color4Back],
            [_color5Front, _color5Back],
        ];
        foreach (var (index, band) in bands.Index())
        {
            foreach (var slot in band)
                PaintSlot(rig, slot, _colors[index]);
        }
    }

    private static void PaintSlot(Rig rig, string name, Color color)
    {
        if (rig.FindSlot(name) is { } slot)
            slot.Color = color with { A = slot.Alpha };
    }

    private void StartInactivityMonitor()
    {
        if (_isInactivityMonitorCalled)
            return;

        _isInactivityMonitorCalled = true;
        InactivityMonitorAsync(_pulseCancellationToken.Token).Forget();
    }

    /// <summary>Left alone for a while, it pulses twice to be noticed, and again after each such while.</summary>
    private async Task InactivityMonitorAsync(CancellationToken token)
    {
        _lastInteractionTime = Time.Now;
        while (!token.IsCancellationRequested)
        {
            if (IsIdle && Time.Now - _lastInteractionTime >= _pulseInterval)
            {
                await DoublePulseAsync(token);
                _lastInteractionTime = Time.Now;
            }
            await Wait.Seconds(PollMilliseconds / 1000f, token);
        }
    }

    private async Task DoublePulseAsync(CancellationToken token)
    {
        if (!IsIdle || token.IsCancellationRequested)
            return;

        MechanicSounds.ShakeSound.Play(this);
        await PulseAsync(token);
        if (!IsIdle || token.IsCancellationRequested)
            return;

        await Wait.Seconds((int)(_timeBetweenPulses * 1000) / 1000f, token);
        if (!IsIdle || token.IsCancellationRequested)
            return;

        await PulseAsync(token);
    }

    private async Task PulseAsync(CancellationToken token)
    {
        if (!IsIdle || token.IsCancellationRequested)
            return;

        if (_pulseAudioSource is { } source && _pulseSound is { } click)
        {
            (source.Clip, source.Loop) = (click, false);
            source.Play();
        }
        var half = _pulseDuration / 2;
        _ = Node.Scale(_originalScale * (1 + _pulseScale), half).Eased(Ease.OutQuad);
        await Wait.Seconds(half, token);
        if (token.IsCancellationRequested)
            return;

        _ = Node.Scale(_originalScale, half).Eased(Ease.InQuad);
        await Wait.Seconds(half, token);
    }
}
