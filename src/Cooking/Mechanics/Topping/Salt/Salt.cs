using Tamsel.Cooking.Data;
using Tamsel.Cooking.Hints;
using Tamsel.Cooking.Mechanics.Shared;
using Tamsel.Cooking.Services;
using Tamsel.Cooking.Session;

namespace Tamsel.Cooking.Mechanics.Topping;

/// <summary>The child holds a shaker or a wand over the dish, and a snapshot of the seasoned dish is the result.</summary>
public sealed partial class Salt : GameMechanic<SaltData, SaltSounds>
{
    private const float VesselSpeed = 5;

    private TargetController _targetController = null!;
    private Ingredient? _ingredient;
    private bool _isFinishing;

    public SaltContainer Container { get; private set; } = null!;

    /// <summary>Once the dish is seasoned: a second or more before the step ends, after the last sprinkle or the cloud.</summary>
    public override bool TellsEndNear => true;

    public override void Init(MechanicData data, MechanicSounds? sounds)
    {
        base.Init(data, sounds);
        SaltLog.Initializing(Type);
        SetUpView();
        if (Data.DragableContainer is not { } template)
        {
            SaltLog.NoContainer();
            return;
        }

        CreateContainer(template);
        if (Data.IsSaltContainerAnimated)
        {
            InitializeVesselAndSalt().Forget();
            return;
        }

        InitializeVessel().Forget();
        InitializeContainer();
    }

    /// <summary>Without a container the step cannot be played, and hands its input on at once.</summary>
    public override void BeginToCook(List<Ingredient> ingredients)
    {
        AdoptInput();
        if (Data.DragableContainer is null)
        {
            InvokeEnding();
            return;
        }

        _ingredient = ingredients.FirstOrDefault();
        if (_ingredient is not null)
            Container.SetIngredientData(_ingredient.Data);
        Container.OnComplete += Finish;
        InstantiatePrefab();
        _targetController = new TargetController(InputController, Container);
        CreateProgressParticles();
        Container.SetManualParticles(() => ManualParticleEmission(Container.SaltingTime).Forget());
        LayTable();
        _targetController.Enable();
        CreateHintAsync().Forget();
        CreateColoredItems(ingredients);
        TurnOffFrontPlateRenderer();
    }

    public override void EndToCook() => SaltLog.EndingToCook();

    /// <summary>Hands the dish on as it is now, without a transform, and lets go of the container if it is held.</summary>
    protected override void OnSkip()
    {
        StopListenInput();
        Container?.Abandon();
        PlayFinish().Forget();
    }

    public override void Destroy()
    {
        _dish.SpriteView?.Node.KillTweens();
        _targetController?.Disable();
        Container?.Destroy();
        _coloredItems.Clear();
        base.Destroy();
    }

    private void CreateContainer(SaltContainer template)
    {
        Container = template.Instantiate(Node);
        Container.Node.Active = false;
        Container.Shaken += Sprinkle;
    }

    /// <summary>The wand flies in once the vessel has arrived.</summary>
    private async Task InitializeVesselAndSalt()
    {
        await InitializeVessel();
        if (Token.IsCancellationRequested)
            return;

        InitializeContainer();
        Container.SpawnAnimation().Forget();
    }

    private void InitializeContainer()
    {
        Container.Initialize(Sounds, Data.IsSaltContainerAnimated);
        Container.SetInstantFinishMode(Data.HasInstantFinishMode);
    }

    /// <summary>
    /// The vessel of the step before comes to the middle. The slide outlives a skip, so that the next step gets the
    /// vessel where it belongs.
    /// </summary>
    private Task InitializeVessel()
    {
        if (Input?.GetCurrentVessel() is not { } vessel)
            return Task.CompletedTask;

        Result.AddCurrentVessel(vessel);
        vessel.Active = true;
        var middle = vessel.LocalPosition with { X = StaticTools.GetCenterOfScreen() };
        return StaticTools.SmoothMoveToPosition(vessel, middle, Ease.OutBack, VesselSpeed);
    }

    private Task CreateHintAsync()
    {
        IHintMover[] movers = [new NoReleaseDragHint(new([Container], [Dish]))];
        return Hints.RegisterHintAsync(movers, InputController, MechanicType.None);
    }

    private void InstantiatePrefab()
    {
        if (Data.HasSaltDish && _ingredient?.Prefabs is [var template, ..])
            _saltDishObject = template.Instantiate(Node);
    }

    private void TurnOffFrontPlateRenderer()
    {
        if (Data.TurnOffFrontPlate)
            _frontPlate.Enabled = false;
    }

    private void Sprinkle() =>
        _grains.TopUp((int)(Container.GrainCount * Container.Progress), Container.Grains, Container.Mouth);

    private void Finish()
    {
        Container.OnComplete -= Finish;
        FinishAsync().Forget();
    }

    private async Task FinishAsync()
    {
        SayEndNear();
        Sprinkle();
        if (_coloredItems.Count > 0)
            await SetAllColoredItemsSaltedAsync();
        if (Data.HasTransformStage)
        {
            TransformResult().Forget();
            return;
        }

        Common.AllFinishSound.Play(this);
        _stars.Spawn(Dish.Node.Position, Node);
        await PlayFinish();
    }

    /// <summary>Once the container is let go: the snapshot, and the end after the usual pause.</summary>
    private async Task PlayFinish()
    {
        await Wait.While(() => Container.IsHold, Token);
        if (_isFinishing)
            return;

        _isFinishing = true;
        StopListenInput();
        SaveResult();
        await InitDelay(DelayBeforeTransition, InvokeEnding);
    }

    private void StopListenInput() => _targetController.Disable();
}
