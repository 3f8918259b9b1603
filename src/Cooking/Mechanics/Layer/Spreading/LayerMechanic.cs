using Tamsel.Cooking.Data;
using Tamsel.Cooking.Hints;
using Tamsel.Cooking.Session;

namespace Tamsel.Cooking.Mechanics.Layer;

/// <summary>A step in which a mass comes to cover a surface, glows, and is handed on as one picture.</summary>
public abstract class LayerMechanic<TData, TSounds> : GameMechanic<TData, TSounds>
    where TData : MechanicData
    where TSounds : MechanicSounds, new()
{
    [Authored]
    private SpriteRenderer _areaHint = null!;

    [Authored]
    private ParticleEmitter _sparkles = null!;

    [Authored]
    private float _glowScale = 1.03f;

    /// <summary>Of each half of the glow.</summary>
    [Authored]
    private float _glowSeconds = 0.5f;

    [Authored]
    private bool _flashesCrust = true;

    private Task? _glow;

    [Authored]
    public SpreadMass Mass { get; private set; } = null!;

    public SpreadCounter SpreadCounter { get; private set; } = null!;

    /// <summary>The surface is covered and the glow has begun; never cleared.</summary>
    public bool IsGlowing => _glow is not null;

    /// <summary>As the glow begins, which the step ends after.</summary>
    public override bool TellsEndNear => true;

    protected Node AreaHint => _areaHint.Node;
    protected virtual SoundEvent? GlowSound => Common.AllFinishSound;

    public sealed override void BeginToCook(List<Ingredient> ingredients)
    {
        if (Data.FindFaults(ingredients).FirstOrDefault() is { } fault)
            GiveUp(fault);
        else
            Begin(ingredients[0]);
    }

    protected override void OnSkip()
    {
        UnsubscribeFromInput();
        End();
    }

    public override void EndToCook()
    {
        if (Input != Result)
            Input?.Destroy();
    }

    protected abstract void Begin(Ingredient ingredient);

    protected abstract void UnsubscribeFromInput();

    protected abstract void SaveResult();

    protected void Lay(Ingredient ingredient, SpreadCounter surface, float pieceRadius)
    {
        SpreadCounter = surface;
        Mass.Init(ingredient, surface, pieceRadius);
        (_areaHint.Sprite, _areaHint.Size) = (surface.Outline, surface.Shape.Size);
        AreaHint.XY = surface.Node.XY;

        // The outline first shows in a hint, in a frame that has enough to do without moving it onto the card.
        App.Find<Stage>()?.ShowAhead(_areaHint);
    }

    /// <summary>
    /// What the snapshot camera sees with the mass on the snapshot layer, the step at the middle and the nodes given
    /// hidden meanwhile. The mass draws its pieces in place of themselves, so nothing of them shows but the mass.
    /// </summary>
    protected Texture PhotographMass(params ReadOnlySpan<Node> hidden)
    {
        foreach (var node in hidden)
            node.Active = false;
        Mass.Node.Layer = ICookable.SNAPSHOTS;
        var picture = Snapshooter.GetSnapshot(Node, Vector2.Zero);
        foreach (var node in hidden)
            node.Active = true;
        Mass.Node.Layer = 0;
        return picture;
    }

    protected void HintAtEmptyCells() =>
        OfferHints(new EmptyCellsHint(new PathHintData(Hint.Items(AreaHint), SpreadCounter.GetEmptyCellsPath)));

    /// <summary>What a stroke leads to: more in the middle while that is thin, and the glow once all is covered.</summary>
    protected void FollowStroke(ParticleController deck)
    {
        if (SpreadCounter.IsCenterThin)
            deck.AddBunchParticles(Vector2.Zero);
        if (SpreadCounter.IsRolledOut && !IsGlowing)
            _glow = GlowResult();
    }

    /// <summary>Ends the step after a tool's exit and the glow, which begins now unless it has already.</summary>
    protected async Task Finish(Task? exit = null)
    {
        UnsubscribeFromInput();
        await (exit ?? Task.CompletedTask);
        if (_glow is not null)
            await _glow;
        SpreadingLog.FinishMiddle();
        if (!IsGlowing)
        {
            _glow = GlowResult();
            await _glow;
        }
        SpreadingLog.FinishEnd();
        End();
    }

    /// <summary>Ends the step as soon as the glow, which begins now unless it has already, is over.</summary>
    protected async Task GlowThenFinish()
    {
        _glow ??= GlowResult();
        await _glow;
        End();
    }

    /// <summary>The crust flashes and the layer swells, then both go back, a little slower at the end.</summary>
    private async Task GlowResult()
    {
        SayEndNear();
        GlowStarted();
        GlowSound.Play(this);
        _sparkles.Play();
        var (crust, scale) = (Mass.Crust, Mass.Node.LocalScale);
        var flash = _flashesCrust ? Color.White : crust;
        await Tween.Value(0, 1, _glowSeconds, Shine).Eased(Ease.OutSine).For(Mass).Until(Token);
        await Tween.Value(1, 0, _glowSeconds, Shine).Eased(Ease.InSine).For(Mass).Until(Token);
        Glowed();

        void Shine(float share)
        {
            Mass.Crust = Color.Lerp(crust, flash, share);
            Mass.Node.LocalScale = scale * float.Lerp(1, _glowScale, share);
        }
    }

    /// <summary>The surface is covered, and the glow begins.</summary>
    protected virtual void GlowStarted() { }

    /// <summary>The glow is over.</summary>
    protected virtual void Glowed() { }

    /// <summary>Photographs the mass and ends the step; touches are already let go, or stay until the step is gone.</summary>
    protected void End()
    {
        // A skip must not photograph the glow. Completing it may itself end the step.
        Mass.CompleteTweens();
        if (HasEnded)
            return;

        SaveResult();
        InvokeEnding();
    }
}
