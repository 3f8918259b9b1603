/*
 * Gathers the step's pictures and sets up the vessel in which they are shown. CreateVessel takes
 * or makes the vessel, lays three renderers in it, starts its entry without waiting for it and
 * hands the parts back. It also stores the vessel, data, token and sound that the two movement
 * methods read, so it has to run before them. Until then MoveOutOfScreen returns at once.
 */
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

    /// <summary>
    /// These four are set together by CreateVessel, and a later call replaces them all.
    /// </summary>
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
        List<Sprite?> stages = [];
        try
        {
            // Added even when null, so that index 0 stays the input's and the first stage does not
            // slip into its place.
            stages.Add(PackManager.GetSprite(data.InputCanvas));
            foreach (var picture in new[] { data.StageOneCanvas, data.OutputCanvas, data.FinalCanvas })
            {
                // Without a first stage, for example, the output lands at index 1 and the final
                // picture at index 2.
                if (PackManager.GetSprite(picture) is { } sprite)
                    stages.Add(sprite);
            }
            FrontMixerLog.StagesCreated(stages.Count, data);
            if (stages.Count < FrontMixerConstants.s_minimumStages)
                FrontMixerLog.TooFewStages(stages.Count);
        }
        catch (Exception error)
        {
            // Whatever was gathered before the failure is still returned, so the list may be short
            // or empty.
            FrontMixerLog.StagesFailed(error);
        }
        return stages;
    }

    /// <summary>The vessel that the step before left, or a new one, with its pictures, on its way into place.</summary>
    public VesselConfiguration CreateVessel(
        ResultContainer? input,
        FrontMixerData data,
        Node vesselSkin,
        Node vesselItemPrefab,
        List<Ingredient> ingredients,
        CancellationToken token,
        Action soundOnMove
    )
    {
        try
        {
            // Checked first because TakeVessel already reads the data.
            ArgumentNullException.ThrowIfNull(data, "mechanicData");
            var vessel = TakeVessel(input, data);
            vessel.Node.SetParent(vesselSkin);
            // Matters for a vessel left by the step before, which may be inactive. An animated one
            // is left for MoveIntoScreen to show once it is off screen.
            if (!data.IsVesselShowAnimated)
                vessel.Node.Active = true;
            (_vessel, _frontMixerData, _tokenDestroy, _soundOnMove) = (vessel, data, token, soundOnMove);
            ArgumentNullException.ThrowIfNull(vesselSkin);
            ArgumentNullException.ThrowIfNull(vesselItemPrefab);
            if (ingredients is not { Count: > 0 })
                throw new ArgumentException("Ingredients list cannot be null or empty", nameof(ingredients));

            var layers = CreateLayers(vessel, vesselItemPrefab);
            // Only the first ingredient's position counts, which is why an empty list is refused
            // above.
            Place(layers, ingredients[0].InitialPosition, data);
            ShowInput(layers.InputResult, vessel, data);
            // Comes after the parent and the fields are set, since it reads the vessel's local
            // position and the stored data. The caller gets the configuration while the vessel may
            // still be moving.
            MoveIntoScreen(vessel.Node).Forget();
            return new VesselConfiguration
            {
                Vessel = vessel,
                BottomRenderer = layers.Bottom,
                TopRenderer = layers.Top,
                InputRenderer = layers.InputResult,
            };
        }
        catch (Exception error)
        {
            FrontMixerLog.VesselFailed(error);
            throw;
        }
    }

    /// <summary>
    /// With an animated show the vessel flies in from the left to the place it has now. Otherwise
    /// it slides sideways to the middle of the screen and keeps its height and depth.
    /// </summary>
    public async Task MoveIntoScreen(Node vessel)
    {
        // Read before the vessel is put off screen, since this is where the flight has to end.
        var place = vessel.LocalPosition;
        if (_frontMixerData is not { IsVesselShowAnimated: true })
        {
            _soundOnMove?.Invoke();
            var centre = new Vector3(StaticTools.GetCenterOfScreen(), vessel.Position.Y, vessel.Position.Z);
            await StaticTools.SmoothMoveToPosition(vessel, centre, Ease.OutBack, CenteringSpeed, _tokenDestroy);
            return;
        }

        // Moved away before it is activated, so that it is not seen in its place before flying in.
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
        // A cancelled token ends in an exception here even if the move returned quietly, so the
        // caller does not carry on as if the vessel had left.
        _tokenDestroy.ThrowIfCancellationRequested();
    }

    /// <summary>
    /// A vessel from the step before wins over the step's own template and keeps its position and
    /// active state here. Without either, the step cannot go on and this throws.
    /// </summary>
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
        // Stays hidden when its entry is animated, until MoveIntoScreen has put it off screen.
        made.Node.Active = !data.IsVesselShowAnimated;
        if (data.IsCenterVessel)
            made.Node.Position = data.VesselCustomPosition;
        return made;
    }

    private static RendererComponents CreateLayers(FillVessel vessel, Node template) =>
        new(
            CreateLayer(vessel, template, FrontMixerConstants.s_bottomRendererName),
            CreateLayer(vessel, template, FrontMixerConstants.s_topRendererName),
            CreateLayer(vessel, template, FrontMixerConstants.s_inputResultName)
        );

    private static SpriteRenderer CreateLayer(FillVessel vessel, Node template, string name)
    {
        var layer = template.Instantiate(vessel.Container);
        layer.Name = name;
        return layer.Get<SpriteRenderer>()
            ?? throw new InvalidOperationException("The vessel layer template has no SpriteRenderer component.");
    }

    /// <summary>
    /// The stages where the first ingredient lies; the input there too when the step brings its own picture, and
    /// otherwise at the usual place in front, unless the step places it itself.
    /// </summary>
    private static void Place(RendererComponents layers, Vector3 place, FrontMixerData data)
    {
        layers.Bottom.Node.LocalPosition = place;
        layers.Top.Node.LocalPosition = place;
        // The step's override wins even when it brings an input picture; only then does the
        // missing picture decide.
        layers.InputResult.Node.LocalPosition =
            data.OverrideCustomPosition ? data.OverridenCustomPosition
            : data.InputCanvas is null ? FrontMixerConstants.s_defaultInputPosition
            : place;
        // Only the input is visible at first, the same starting state that FrontMixerView sets
        // before the stirring.
        layers.Top.Fade(FrontMixerConstants.s_fullyTransparent, FrontMixerConstants.s_instantFadeDuration);
        layers.Bottom.Fade(FrontMixerConstants.s_fullyTransparent, FrontMixerConstants.s_instantFadeDuration);
        layers.InputResult.Fade(FrontMixerConstants.s_fullyOpaque, FrontMixerConstants.s_instantFadeDuration);
    }

    /// <summary>The three pictures that the step lays in the vessel.</summary>
    private readonly record struct RendererComponents(
        SpriteRenderer Bottom,
        SpriteRenderer Top,
        SpriteRenderer InputResult
    );

    /// <summary>The record's own picture, or the vessel's dough in its place, where it lay.</summary>
    private static void ShowInput(SpriteRenderer layer, FillVessel vessel, FrontMixerData data)
    {
        layer.Sprite = data.InputCanvas;
        if (data.InputCanvas is null)
        {
            if (data.HasInputFromResult)
                FrontMixerLog.InputFromResult();
            // Without a dough sprite to borrow, the layer stays without a picture.
            if (vessel.Dough is { Sprite: not null } dough)
            {
                (layer.Sprite, layer.Masking) = (dough.Sprite, dough.Masking);
                // The copy now shows the dough, so the vessel's own is hidden; otherwise it would
                // stay visible while the copy fades out.
                dough.Node.Active = false;
                FrontMixerLog.DoughCopied();
            }
        }
    }
}
