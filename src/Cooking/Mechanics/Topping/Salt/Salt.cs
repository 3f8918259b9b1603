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

    public SaltContainer Container { get; private set; } = null!;

    public override void BeginToCook(List<Ingredient> ingredients)
    {
        if (Data.DragableContainer is null)
        {
            GiveUp("Add DragableContainer to the dish mechanic!");
            return;
        }

        _ingredient = ingredients.FirstOrDefault();
        AdoptInput();
        CreateProgressParticles();
        LayTable();
        CreateColoredItems(ingredients);
        CreateContainer(Data.DragableContainer);
        EnterAsync().Forget();
    }

    public override void EndToCook() { }

    /// <summary>Hands the dish on as it is now, without a transform.</summary>
    public override void SkipMechanic()
    {
        if (HasEnded)
            return;

        IsSkipping = true;
        SaveResult();
        InvokeEnding();
    }

    private void CreateContainer(SaltContainer template)
    {
        Container = template.Instantiate(Node);
        (Container.Node.Active, Container.HasInstantFinishMode) = (false, Data.HasInstantFinishMode);
        Container.SaltingStarted += Hints.DisableAllHints;
        Container.SaltingStarted += () => ManualParticleEmission(Container.SaltingTime).Forget();
        Container.Shaken += Sprinkle;
        Container.OnComplete += () => FinishAsync().Forget();
        _targetController = new TargetController(InputController, Container);
    }

    private async Task EnterAsync()
    {
        var arrival = SlideVesselIn();
        if (Data.IsSaltContainerAnimated)
            await arrival;
        Token.ThrowIfCancellationRequested();
        Container.Initialize(Sounds, _ingredient?.Data, Data.IsSaltContainerAnimated);
        _targetController.Enable();
        OfferHints(new NoReleaseDragHint(new([Container], [Dish])));
    }

    private Task SlideVesselIn()
    {
        if (Result.GetCurrentVessel() is not { } vessel)
            return Task.CompletedTask;

        vessel.Active = true;
        var middle = vessel.LocalPosition with { X = StaticTools.GetCenterOfScreen() };
        return StaticTools.SmoothMoveToPosition(vessel, middle, Ease.OutBack, VesselSpeed, Token);
    }

    private void Sprinkle() =>
        _grains.TopUp((int)(Container.GrainCount * Container.Progress), Container.Grains, Container.Mouth);

    private async Task FinishAsync()
    {
        Sprinkle();
        await Task.WhenAll(_coloredItems.ConvertAll(item => item.SetSaltedStateAsync(Token)));
        if (Data.HasTransformStage)
            await TransformResultAsync();
        else
            await Wait.Seconds(SaltGrains.FlightSeconds, Token);

        Common.AllFinishSound.Play(this);
        _stars.Spawn(Dish.Node.Position, Node);
        await Wait.While(() => Container.IsHold, Token);
        if (IsSkipping)
            return;

        SaveResult();
        EndAfterDelay();
    }

    private void SaveResult()
    {
        _targetController.Disable();
        _grains.Settle();
        TakeDishOffVessel();

        // The dish is photographed in the middle. Loose pieces go on as they are, so they stay out of the picture.
        Node?[] extras = [_coloredItemsContainer, Data.IncludeHasDishInSnapshot ? _saltDishObject : null];
        Node?[] centred = [Dish.Node, _dishTopping.Node, .. Data.HasCustomSnapshotOffset ? extras : []];
        var (place, wasShown) = (Dish.Position, Dish.Node.Active);
        Shift(centred, -place);
        (Dish.Node.Active, _pieces.Active) = (true, false);
        SnapshotIntoResult([Dish.Node, _dishTopping.Node, .. extras]);
        (Dish.Node.Active, _pieces.Active) = (wasShown, true);
        Shift(centred, place);

        static void Shift(Node?[] nodes, Vector2 by) => Array.ForEach(nodes, node => node?.XY += by);
    }
}
