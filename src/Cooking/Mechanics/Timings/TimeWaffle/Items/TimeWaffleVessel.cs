using Tamsel.Cooking.Mechanics.Shared;

namespace Tamsel.Cooking.Mechanics.Timings;

/// <summary>
/// The waffle iron. Batter that arrives spreads over its plate and it shuts; when the step's bar has run out it opens
/// in steam, and the waffle jumps out onto a plate that slides in beside it.
/// </summary>
public class TimeWaffleVessel : Component
{
    private const int DoughTrack = 0;
    private const int LidTrack = 1;
    private const float DoughSettleSeconds = 0.5f;
    private const float WaffleRevealDelay = 0.15f;
    private const float JumpDelay = 0.5f;
    private const float JumpSeconds = 0.3f;
    private const float JumpPower = 1;
    private const float PlateSeconds = 0.5f;

    private static readonly Vector3 WaffleLanding = new(5.9f, 0, 0);
    private static readonly Vector3 PlatePlace = new(5.97f, -0.21f, 0);

    [Authored]
    private SpriteRenderer? _waffleSprite;

    [Authored]
    private SpriteMask? _waffleMask;

    [Authored]
    private SpriteRenderer? _plate;

    [Authored]
    private float _doughActionDelay;

    /// <summary>Not read: the step's bar says how long the waffle bakes.</summary>
    [Authored]
    public float DoughToCook { get; private set; } = 3;

    /// <summary>Placeholders of the batter that came in; one is added for each.</summary>
    [Authored]
    public List<Slot> Slots { get; private set; } = [];

    /// <summary>The iron's body: its batter on one track, its lid on the next.</summary>
    [Authored]
    public Rig? Container { get; private set; }

    [Authored]
    public Rig? Steam { get; private set; }

    [Authored]
    public string? Close { get; private set; }

    [Authored]
    public string? Closing { get; private set; }

    [Authored]
    public string? DoughAction { get; private set; }

    [Authored]
    public string? DoughIdle { get; private set; }

    [Authored]
    public string? Open { get; private set; }

    [Authored]
    public string? Opening { get; private set; }

    [Authored]
    public string? SteamIdle { get; private set; }

    public TimeWaffleSounds TimeWaffleSounds { get; set; } = new();
    public TimeWaffle? TimeWaffle { get; set; }

    /// <summary>The waffle has landed on the plate.</summary>
    public bool IsCompleted { get; private set; }

    public SpriteRenderer? WaffleSprite => _waffleSprite;
    public SpriteRenderer? Plate => _plate;

    private CancellationToken Token => TimeWaffle?.Token ?? DestroyToken;

    public virtual void ReactToIngredient(TimeWaffleItem item, Action? actionOnComplete)
    {
        item.OccupySlot();
        actionOnComplete?.Invoke();
    }

    /// <summary>The batter spreads, then the bar comes in and the lid shuts. Each new batter starts it again.</summary>
    public async Task PlayDoughAction()
    {
        try
        {
            if (_doughActionDelay > 0)
                await Wait.Seconds(_doughActionDelay, Token);
            if (Container is { } container && DoughAction is { } action)
            {
                container.Play(action, track: DoughTrack);
                container.Queue(DoughIdle, loop: true, track: DoughTrack);
            }
            await Wait.Seconds(DoughActionSeconds() + DoughSettleSeconds, Token);
            TimeWaffle?.ActivateProgressBar();
            PlayClosing();
        }
        catch (OperationCanceledException) when (Token.IsCancellationRequested) { }
        catch (Exception error)
        {
            TimeWaffleLog.DoughActionFailed(error);
        }
    }

    public void PlayClosing()
    {
        if (Container is not { } container || Closing is null)
            return;

        TimeWaffleSounds.WaffleClose.Play(this);
        container.Play(Closing, track: LidTrack);
        if (Close is null)
            return;

        TimeWaffleSounds.WaffleCookSound.Play(this);
        container.Queue(Close, loop: true, track: LidTrack);
    }

    /// <summary>The bar has run out: the batter's pose goes, and the iron opens on the waffle.</summary>
    public void OnCookingFinished()
    {
        if (Container is { } container)
        {
            container.Stop(DoughTrack, mix: 0);
            container.ResetSlots();
        }
        PlayOpening();
        PerformPlateMove();
    }

    public void PlayOpening()
    {
        if (Container is { } container && Opening is not null)
        {
            TimeWaffleSounds.WaffleOpen.Play(this);
            container.Play(Opening, track: LidTrack);
            EnableWaffle(WaffleRevealDelay).Forget();
            container.Queue(Open, loop: true, track: LidTrack);
        }
        PlaySteamIdle();
        PerformWaffleJump().Forget();
    }

    public async Task EnableWaffle(float delay)
    {
        await Wait.Seconds(delay, Token);
        _waffleSprite?.Node.Active = true;
        _waffleMask?.Node.Active = true;
    }

    public void PlaySteamIdle()
    {
        if (Steam is not { } steam)
            return;

        steam.Node.Active = true;
        if (SteamIdle is not null)
            steam.Loop(SteamIdle);
    }

    public void StopSteam() => Steam?.Node.Active = false;

    /// <summary>Half a second after the iron opens, the waffle hops out of it, whole, and lands on the plate.</summary>
    public async Task PerformWaffleJump()
    {
        await Wait.Seconds(JumpDelay, Token);
        TimeWaffleSounds.WaffleJump.Play(this);
        if (_waffleSprite is not { } waffle)
        {
            Land();
            return;
        }

        _ = waffle.Node.JumpLocal(WaffleLanding, JumpPower, JumpSeconds).OnComplete(Land);
        waffle.Masking = Masking.None;

        void Land()
        {
            IsCompleted = true;
            TimeWaffle?.GameCompletion();
        }
    }

    public void PerformPlateMove()
    {
        TimeWaffleSounds.SmallDishAppearSound.Play(this);
        _ = _plate?.Node.MoveLocal(PlatePlace, PlateSeconds);
    }

    private float DoughActionSeconds() =>
        Container?.Data?.FindAnimation(DoughAction) is { } animation
            ? animation.Duration
            : throw new InvalidOperationException($"The iron has no dough animation \"{DoughAction}\".");
}
