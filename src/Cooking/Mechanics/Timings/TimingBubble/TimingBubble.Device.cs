/*
 * Prepares the device before the child can switch it on, and plays the intro if the dish has one.
 * ShowDish places the product, applies the dish's settings, and last sets up the intro, which
 * moves the product out of view and opens the door. IntroThenButtonAsync later plays this
 * backwards: the product rises to its place, the door shuts, and the step either starts by itself
 * or offers the power button. The intro may replace the door mover, so everything after it works
 * on the fridge's door.
 */
using Tamsel.Cooking.Data;
using Tamsel.Cooking.Mechanics.Shared;
using Tamsel.Cooking.Session;
using Tamsel.Toolkit.Motion;

namespace Tamsel.Cooking.Mechanics.Timings;

// The product goes in, the device takes the dish's look, and the intro, when there is one, shuts the product in.
public sealed partial class TimingBubble
{
    /// <summary>
    /// The product waits this far below its place: with a dish Y of 2 it starts at -13.
    /// </summary>
    private const float IntroDrop = 15;

    protected override void ShowDish()
    {
        ShowProduct();
        Result.Node.LocalPosition = Data.DishLocalPosition;
        Result.Node.Active = true;
        if (Data.IsHot)
            WearPowerButton(_hotSwitchSprite, _hotSwitchOnSprite);
        // Stays off until the intro is over, or until the button is offered in a step without one.
        DisablePowerButton();
        if (Data.ContainerSettings is { } settings)
            ApplyContainerSettings(settings);
        // Comes after the settings, because opening the door uses the target they set. A door that
        // the fridge brings along is found only here, so the settings have gone to the template's
        // door and not to it.
        if (Data.HasIntroEffect)
            SetUpIntro();
    }

    private void ShowProduct()
    {
        // Needs a first ingredient with at least one prefab, and takes that prefab alone;
        // otherwise the base class shows the dish.
        if (Ingredients is not [{ Prefabs: [var template, ..] } first, ..])
        {
            base.ShowDish();
            return;
        }

        Result.Node.Active = true;
        var product = template.Instantiate(Result.Node);
        (product.LocalPosition, product.LocalScale) = (Data.SkeletonPrefabLocalOffset, new Vector2(first.Scale));
        _skeletonTemplateInstance = product;
        // Inactive children are included, so a part that is switched on later has its session data
        // too.
        foreach (var consumer in product.GetAllInChildren<ISessionDataConsumer>(includeInactive: true))
            consumer.InjectSessionData(SessionData);
        _productCrossfade = product.GetInChildren<TimingBubbleProductCrossfade>(includeInactive: true);
        // Without views there is nothing to fade between. The total time is read from the bar,
        // which must be in place by now.
        if (_productCrossfade is not null && first.ViewCount > 0)
            _productCrossfade.Initialize(
                first.GetViewsRange(0, first.ViewCount),
                ProgressBar.TotalTime,
                first.CookingTime,
                first.UpgradeTime
            );
    }

    private void ApplyContainerSettings(TimingBubbleContainerSettings settings)
    {
        if (settings.HasCustomDevicePosition)
            _device.LocalPosition = settings.DeviceLocalPosition;
        // These three need no flag: the mover itself ignores a zero scale and a null sprite.
        _doorMover?.SetScale(settings.DoorScale);
        _doorMover?.SetStartSprite(settings.DoorStartSprite);
        _doorMover?.SetUpgradeSprite(settings.DoorUpgradeSprite);
        if (settings.HasCustomDoorTargetY)
            _doorMover?.SetTargetLocalY(settings.DoorTargetLocalY);
        if (settings.HasCustomDoorTargetX)
            _doorMover?.SetTargetLocalX(settings.DoorTargetLocalX);
        if (settings.BackSprite is { } back)
            _containerBack?.Sprite = back;
        if (settings.FrontSprite is { } front)
            _containerFront?.Sprite = front;
        PlaceIf(settings.HasCustomContainerPosition, _containerRoot, settings.ContainerLocalPosition);
        PlaceIf(settings.HasCustomBackPosition, _containerBack?.Node, settings.BackLocalPosition);
        PlaceIf(settings.HasCustomFrontPosition, _containerFront?.Node, settings.FrontLocalPosition);
        PlaceIf(settings.HasCustomMaskPosition, _mask, settings.MaskLocalPosition);
        PlaceIf(settings.HasCustomDoorContainerPosition, _doorContainer, settings.DoorContainerLocalPosition);
        if (settings.HasCustomPowerButtonPosition && PowerButtonRoot.Get<UiRect>() is { } rect)
            rect.AnchoredPosition = settings.PowerButtonAnchoredPosition;
        if (settings.HasCustomPowerButtonScale)
            ScalePowerButton(settings.PowerButtonScale);
        // Either wish alone is enough for the call, so the position's flag is passed on: an
        // instant bar without a custom position sends false along with an unused position.
        if (settings.ProgressBarShowInstant || settings.HasCustomProgressBarPosition)
            _bubbleProgress.ConfigureProgressBar(
                settings.ProgressBarShowInstant,
                settings.HasCustomProgressBarPosition,
                settings.ProgressBarLocalPosition
            );
        if (settings.HasCustomProgressBarScale)
            ProgressBar.Node.LocalScale = settings.ProgressBarScale.XY;
    }

    /// <summary>What is placed and pulses: the button's frame, or the button itself when it has none.</summary>
    private Node PowerButtonRoot => PowerButton.Node.GetInParents<Pulse>()?.Node ?? PowerButton.Node;

    private void ScalePowerButton(Vector3 scale)
    {
        var root = PowerButtonRoot;
        // A pulse that is running would overwrite the new scale, so it is stopped first. The
        // pulse's base takes X alone, so X and Y should be equal.
        root.KillTweens();
        root.LocalScale = scale.XY;
        root.Get<ScalablePulse>()?.SetBaseScale(scale.X);
    }

    private static void PlaceIf(bool isSet, Node? node, Vector3 position)
    {
        if (isSet && node is not null)
            node.LocalPosition = position;
    }

    private void SetUpIntro()
    {
        _containerRoot?.Active = false;
        // Without a start button the frame stays hidden, as the step switches itself on after the
        // intro.
        PowerButtonRoot.Active = Data.IntroRequiresStartButton;
        if (Data.FridgePrefab is { } fridge)
        {
            _fridgeInstance = fridge.Instantiate(Node);
            _fridgeInstance.LocalPosition = Data.FridgeLocalPosition;
            // A device without a door of its own leaves the template's in charge of the shutting and opening.
            _doorMover = _fridgeInstance.GetInChildren<SpriteViewMover>(includeInactive: true) ?? _doorMover;
        }
        // The axis must be the one that PlayIntroSequenceAsync closes along. Opening along Y
        // stores the closed Y only, and a close along X would then end at once with the door still
        // open.
        if (Data.IntroDoorAxisY)
            _doorMover?.SetToOpenYPosition();
        else
            _doorMover?.SetToOpenPosition();
        Result.Node.LocalPosition = Data.DishLocalPosition with { Y = Data.DishLocalPosition.Y - IntroDrop };
    }

    private async Task IntroThenButtonAsync()
    {
        SetAsideHiddenDevice();
        // The intro waits until the step is seen, so the child does not miss the product going in.
        await UntilSeen();
        await PlayIntroSequenceAsync();
        if (!Data.IntroRequiresStartButton)
        {
            TurnOn();
            return;
        }

        PowerButtonRoot.Active = true;
        EnablePowerButton();
        await RegisterPowerButtonHintAsync();
    }

    // The intro brings a device of its own, and the template's stays hidden for the whole step: its pixels, made ahead
    // with the rest as the step was covered, go once the child has the step.
    private void SetAsideHiddenDevice()
    {
        // The container is inactive here only if SetUpIntro has hidden it, and a missing stage is
        // tolerated.
        if (_containerRoot is { Active: false } hidden)
            App.Find<Stage>()?.SetAside(hidden);
    }

    private async Task PlayIntroSequenceAsync()
    {
        // The product has to arrive before the door moves, or the door would shut on an empty
        // device. With no door the intro ends here, without the door's sound.
        await Result
            .Node.MoveLocal(Data.DishLocalPosition, Data.ProductMoveDuration)
            .Eased(Data.ProductMoveEase)
            .Until(Token);
        if (_doorMover is null)
            return;

        Sounds.DoorCloseSound.Play(this);
        await (Data.IntroDoorAxisY ? _doorMover.CloseYAsync(Token) : _doorMover.CloseAsync(Token));
    }
}
