using Tamsel.Cooking.Data;
using Tamsel.Cooking.Mechanics.Shared;
using Tamsel.Cooking.Session;

namespace Tamsel.Cooking.Mechanics.Mixing;

/// <summary>The front mixer's vessel with its three pictures, its way in and out, and what the pictures show.</summary>
public sealed class FrontMixerUIFactory
{
    private const float EntrySpeed = 25;
    private const float CenteringSpeed = 5;
    private const float ExitSpeed = 15;
    private const int InputOrder = 2;
    private const int BottomOrder = 6;
    private const int TopOrder = 7;

    private FillVessel? _vessel;
    private FrontMixerData? _frontMixerData;
    private CancellationToken _tokenDestroy;
    private Action? _soundOnMove;

    /// <summary>
    /// The input picture, or an empty place for it; then the first stage, the output and the final picture, each only
    /// when the step has it, so that a missing one moves the later ones up.
    /// </summary>
    public List<Sprite?> CreateStageSprites(FrontMixerData data)
    {
        List<Sprite?> stages = [data.InputCanvas];
        stages.AddRange(new[] { data.StageOneCanvas, data.OutputCanvas, data.FinalCanvas }.OfType<Sprite>());
        FrontMixerLog.StagesCreated(stages.Count, data);
        if (stages.Count < MixingStateManager.MinimumStages)
            FrontMixerLog.TooFewStages(stages.Count);
        return stages;
    }

    /// <summary>The vessel that the step before left, or a new one, with its pictures, on its way into place.</summary>
    public VesselConfiguration CreateVessel(
        ResultContainer? input,
        FrontMixerData data,
        Node vesselSkin,
        List<Ingredient> ingredients,
        CancellationToken token,
        Action soundOnMove
    )
    {
        try
        {
            ArgumentNullException.ThrowIfNull(data, "mechanicData");
            ArgumentNullException.ThrowIfNull(vesselSkin);
            if (ingredients is not { Count: > 0 })
                throw new ArgumentException("Ingredients list cannot be null or empty", nameof(ingredients));

            var vessel = TakeVessel(input, data);
            vessel.Node.SetParent(vesselSkin);
            if (!data.IsVesselShowAnimated)
                vessel.Node.Active = true;
            (_vessel, _frontMixerData, _tokenDestroy, _soundOnMove) = (vessel, data, token, soundOnMove);
            var place = ingredients[0].InitialPosition;
            var configuration = new VesselConfiguration
            {
                Vessel = vessel,
                BottomRenderer = AddLayer(vessel, "Bottom", place, BottomOrder),
                TopRenderer = AddLayer(vessel, "Top", place, TopOrder),
                InputRenderer = AddLayer(vessel, "InputResult", place, InputOrder),
            };
            ShowInput(configuration.InputRenderer, vessel, data);
            MoveIntoScreen(vessel.Node).Forget();
            return configuration;
        }
        catch (Exception error)
        {
            FrontMixerLog.VesselFailed(error);
            throw;
        }
    }

    public async Task MoveIntoScreen(Node vessel)
    {
        var place = vessel.LocalPosition;
        if (_frontMixerData is not { IsVesselShowAnimated: true })
        {
            _soundOnMove?.Invoke();
            var centre = place with { X = StaticTools.GetCenterOfScreen() };
            await StaticTools.SmoothMoveToPosition(vessel, centre, Ease.OutBack, CenteringSpeed, _tokenDestroy);
            return;
        }

        vessel.LocalPosition = StaticTools.GetOffScreenPosition(vessel, ScreenSide.Left);
        vessel.Active = true;
        _soundOnMove?.Invoke();
        await StaticTools.MoveToDestinationAsync(vessel, place, Ease.OutSine, EntrySpeed, token: _tokenDestroy);
    }

    public async Task MoveOutOfScreen()
    {
        if (_frontMixerData is not { IsVesselHideAnimated: true } || _vessel is not { } vessel)
            return;

        var below = StaticTools.GetOffScreenPosition(vessel.Node, ScreenSide.Bottom);
        await StaticTools.MoveToDestinationAsync(vessel.Node, below, Ease.InOutBack, ExitSpeed, token: _tokenDestroy);
        _tokenDestroy.ThrowIfCancellationRequested();
    }

    private static FillVessel TakeVessel(ResultContainer? input, FrontMixerData data)
    {
        if (input?.GetCurrentVessel()?.Get<FillVessel>() is { } inherited)
            return inherited;

        if (data.Vessel is not { } template)
            throw new InvalidOperationException(
                "No vessel available: FrontMixerData.Vessel is null and input vessel is null."
            );

        var made =
            template.Instantiate().Get<FillVessel>()
            ?? throw new InvalidOperationException("The vessel template has no FillVessel component.");
        made.Node.Active = !data.IsVesselShowAnimated;
        if (data.IsCenterVessel)
            made.Node.Position = data.VesselCustomPosition;
        return made;
    }

    private static SpriteRenderer AddLayer(FillVessel vessel, string name, Vector3 place, int order) =>
        new Node(name, vessel.Container) { LocalPosition = place }.Add(new SpriteRenderer { Order = order });

    /// <summary>The record's own picture, or the vessel's dough in its place, where it lay.</summary>
    private static void ShowInput(SpriteRenderer layer, FillVessel vessel, FrontMixerData data)
    {
        layer.Sprite = data.InputCanvas;
        if (data.InputCanvas is null)
        {
            if (data.HasInputFromResult)
                FrontMixerLog.InputFromResult();
            if (vessel.Dough is { Sprite: not null } dough)
            {
                (layer.Sprite, layer.Masking, layer.Node.XY) = (dough.Sprite, dough.Masking, dough.Node.XY);
                dough.Node.Active = false;
                FrontMixerLog.DoughCopied();
            }
        }
    }
}
