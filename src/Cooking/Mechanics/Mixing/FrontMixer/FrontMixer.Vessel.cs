using Tamsel.Cooking.Data;
using Tamsel.Cooking.Mechanics.Shared;
using Tamsel.Cooking.Services;

namespace Tamsel.Cooking.Mechanics.Mixing;

public sealed partial class FrontMixer
{
    /// <summary>The vessel's parent during the step.</summary>
    [Authored]
    private Node _vesselSkin = null!;

    /// <summary>One picture of the mixture; the vessel gets three.</summary>
    [Authored]
    private Node _vesselItemPrefab = null!;

    private FillVessel _vessel = null!;
    private VesselConfiguration _vesselConfig = null!;

    /// <summary>The vessel, the one that the step before left or a new one, with its pictures in it.</summary>
    private void CreateEnvironment()
    {
        _vesselConfig = _frontMixerUIFactory.CreateVessel(
            Input,
            Data,
            _vesselSkin,
            _vesselItemPrefab,
            _ingredients,
            Token,
            () => Sounds.BigItemAppearSound.Play(this)
        );
        _vessel = _vesselConfig.Vessel!;
        MixerMachine.InjectVessel(_vessel as SkeletonFillVessel, _ingredients.Find(entry => entry.Quantity == 0));
        (_vessel as IIceCubeBowl)?.DisableCircleCollider();
        if (Data.TurnOffPreservedVesselSlots)
            _vessel.Slots.ForEach(static slot => slot.IfAlive()?.Node.Active = false);
        if (!_vesselConfig.IsValid)
            throw new InvalidOperationException("Failed to create valid vessel configuration");

        _view = new FrontMixerView(
            _vesselConfig.BottomRenderer!,
            _vesselConfig.TopRenderer!,
            _vesselConfig.InputRenderer!,
            _stateManager,
            _transitionConfig
        );
        _view.InitializeVisualState();
        FrontMixerLog.ViewCreated();
        ShowInputFromResult(_vesselConfig.InputRenderer!);
        TakeInputAsResult();
        _targetController = new TargetController(InputController, MixerMachine);
        _targetController.Enable();
    }

    /// <summary>What the step before made is the picture that stirring starts from; the step may take its place too.</summary>
    private void ShowInputFromResult(SpriteRenderer layer)
    {
        if (!Data.HasInputFromResult || Input is not { } input || input.GetTopLayer() is not { } top)
            return;

        layer.Sprite = top;
        if (Data.InputCanvas is null && Data.HasCustomPosition && input.GetTopLayerObject() is { } topObject)
            layer.Node.LocalPosition = layer.Node.LocalPosition with { X = topObject.LocalPosition.X };
    }

    private void LeaveIceBowlBehind(Action report)
    {
        if (_vessel is not IIceCubeBowl)
            return;

        Result.ClearCurrentVessel();
        report();
    }
}
