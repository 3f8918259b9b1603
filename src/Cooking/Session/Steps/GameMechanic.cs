using Tamsel.Cooking.Data;
using Tamsel.Cooking.Hints;
using Tamsel.Cooking.Services;

namespace Tamsel.Cooking.Session;

/// <summary>
/// The base of every mini-game. It sits on the root of a template that extends <c>/mechanics/_mechanic.yaml</c>, and
/// holds all that the session hands a step by the time of <see cref="BeginToCook"/>.
/// </summary>
public abstract partial class GameMechanic<TData, TSounds> : Component, ICookable
    where TData : MechanicData
    where TSounds : MechanicSounds, new()
{
    private readonly CancellationTokenSource _life = new();
    private CancellationTokenRegistration _sessionEnd;
    private Node? _celebration;

    [Authored]
    public MechanicType Type { get; private set; }

    [Authored]
    public MechanicViewType ViewType { get; private set; }

    public Node View => Node;

    /// <summary>Whether the step's clean-up has run.</summary>
    protected bool IsCleanedUp { get; private set; }
    public bool IsItLastInDish { get; private set; }

    /// <summary>The step's record.</summary>
    public TData Data { get; private set; } = null!;

    /// <summary>What the step before made, inactive. Null if it made nothing, and once this step has destroyed it.</summary>
    public ResultContainer? Input
    {
        get => field is { IsDiscarded: false } ? field : null;
        private set;
    }

    /// <summary>Where this step leaves what it makes. It is inactive until the step shows it.</summary>
    public ResultContainer Result { get; private set; } = null!;

    /// <summary>Cancelled when this step is unloaded or its scene ends. Give it to every wait.</summary>
    public CancellationToken Token => _life.Token;

    /// <summary>Without a table of its own the step is silent.</summary>
    protected TSounds Sounds { get; private set; } = new();

    protected CommonSounds Common { get; private set; } = new();
    protected PackVariable PackVar { get; private set; } = new();
    protected ShapeVariable ShapeVar { get; private set; } = new();
    protected MechanicSessionData SessionData { get; private set; } = new();

    /// <summary>On the step's own node: it shows the step's background.</summary>
    private SpriteRenderer Background => Node.Require<SpriteRenderer>();
    protected KitchenwareData Kitchenware => PackVar.Value?.Kitchenware ?? new();
    protected InputController InputController => field ??= Node.Require<InputController>();
    protected Snapshooter Snapshooter => field ??= Node.Require<Snapshooter>();
    protected HintsService Hints => HintsService.Instance!;

    public void SetAsLastInDish() => IsItLastInDish = true;

    public void SetInput(ResultContainer? input)
    {
        if (input is not null)
            Input = Stow(input, "{Input-" + Type + "}");
    }

    public void SetResultContainer(ResultContainer? result)
    {
        if (result is not null)
            Result = Stow(result, "{Result-" + Type + "}");
    }

    public void InjectVariables(PackVariable packVar, ShapeVariable shapeVar) =>
        (PackVar, ShapeVar) = (packVar, shapeVar);

    public void InjectBackground(Sprite? sprite) => Background.Sprite = sprite;

    public void InjectCommonSounds(CommonSounds? sounds) => Common = sounds ?? Common;

    public void InjectPrefab(Node? celebration) => _celebration = celebration;

    public void InjectToken(CancellationToken token) => _sessionEnd = token.Register(_life.Cancel);

    public void InjectSessionData(MechanicSessionData sessionData)
    {
        SessionData = sessionData;
        foreach (var consumer in Node.GetAllInChildren<ISessionDataConsumer>(includeInactive: true))
        {
            if (consumer != this)
                consumer.InjectSessionData(sessionData);
        }
    }

    /// <summary>An override calls this first. A record or table of another kind is left out.</summary>
    public virtual void Init(MechanicData data, MechanicSounds? sounds)
    {
        if (data is TData record)
            Data = record;
        if (sounds is TSounds table)
            Sounds = table;
    }

    public abstract void BeginToCook(List<Ingredient> ingredients);

    /// <summary>
    /// After the step has ended and the next has covered it: the step's clean-up (<see cref="OnCleanup"/>), unless it
    /// has run already. Tweens of the step's nodes, its loops of sound and waits on <see cref="Token"/> need no
    /// stopping; a step overrides it only to say so or to let go of what it holds outside them.
    /// </summary>
    public virtual void EndToCook() => CleanupOnce();

    /// <summary>
    /// Runs the step's clean-up first, unless it has run already; an override releases what else it owns outside the
    /// step's node, and calls this last. The step is gone before the next one begins, so that nothing of its own
    /// clean-up, such as turning the hints off, reaches the next step.
    /// </summary>
    public virtual void Destroy()
    {
        CleanupOnce();
        _life.Cancel();
        Background.Sprite = null;
        KillFinishDelay();
        Node.Active = false;
        Node.DestroyNow();
    }

    /// <summary>
    /// Lets go of what the step holds outside its node, through <see cref="OnCleanup"/>, once: whichever comes first of
    /// the step's own finish, a skip, <see cref="EndToCook"/> and its unloading.
    /// </summary>
    protected void CleanupOnce()
    {
        if (IsCleanedUp)
            return;

        IsCleanedUp = true;
        OnCleanup();
    }

    /// <summary>The step's clean-up, which <see cref="CleanupOnce"/> runs: input, hints, loops and its own tweens.</summary>
    protected virtual void OnCleanup() { }

    /// <summary>Replaces the step's hints. The session turns them off when the step is over.</summary>
    protected void OfferHints(params IHintMover[] movers)
    {
        Hints.DisableAllHints();
        Hints.RegisterHintAsync(movers, InputController, Type).Forget();
    }

    /// <summary>Tells the hints that the child did the right thing.</summary>
    protected void ReportCorrect() => Hints.HandlePlayerActionAsync(Token, PlayerActionType.Correct).Forget();

    /// <summary>Tells the hints of a mistake; a few in a row bring the hand.</summary>
    protected void ReportWrong() => Hints.HandlePlayerActionAsync(Token, PlayerActionType.Wrong).Forget();

    /// <summary>Makes the input the step's result, in place of the empty one. Does nothing without an input.</summary>
    protected void AdoptInput()
    {
        if (Input is not { } input || input == Result)
            return;

        Result.Destroy();
        SetResultContainer(input);
    }

    /// <summary>
    /// Photographs these nodes and all below them, where they stand, and makes that the result's only layer. What is
    /// inactive is not in the picture.
    /// </summary>
    protected void SnapshotIntoResult(params IEnumerable<Node?> parts)
    {
        var picture = Snapshooter.GetSnapshotOf(parts);
        Result.ClearLayers();
        Result.AddLayer(picture);
    }

    /// <summary>Copies the input's colour order and dumplings into the result, as far as the record asks for it.</summary>
    protected void PreserveInputLists()
    {
        if (Input is not { } input || input == Result)
            return;

        if (Data.PreserveInputColorOrders)
            Result.SetOutputColorTypes(input.OutputColorTypeOrder);
        if (Data.PreserveInputDumplingInfo)
            Result.SetDumplingInfo(input.DumplingInfoList);
    }

    /// <summary>Override <see cref="Destroy"/> to let go of things when the step is unloaded.</summary>
    protected override void OnWake() => IsSkipping = false;

    protected override void OnDestroy()
    {
        CleanupOnce();
        _sessionEnd.Dispose();
        _life.Cancel();
        Node.Get<SpriteRenderer>()?.Sprite = null;
    }

    private static ResultContainer Stow(ResultContainer container, string name)
    {
        container.Node.Active = false;
        container.Node.Name = name;
        return container;
    }
}
