using Tamsel.Cooking.Data;
using Tamsel.Cooking.Mechanics.Mixing;
using Tamsel.Cooking.Mechanics.Placing;
using Tamsel.Cooking.Mechanics.Shared;
using Tamsel.Cooking.Session;

namespace Tamsel.Cooking.Mechanics.Crushing;

// The vessel, and the tray or plate beside it.
public sealed partial class Break
{
    private const float SlideInSpeed = 15;
    private const float SlideOutSpeed = 25;
    private const float CreationSpeed = 5;
    private const float HideSpeed = 10;
    private const int InFrontVesselOrder = 2;

    /// <summary>Between the tray's edge and the items nearest it.</summary>
    private const float TrayBorder = 0.5f;

    /// <summary>Between the screen's sides and the vessel or the tray.</summary>
    private const float ScreenMargin = 0.3f;

    /// <summary>How many items lie side by side across the tray, at most.</summary>
    private const int ItemsAcrossTray = 2;

    private static readonly Vector3 CanvasInFrontVessel = new(0, 0.57f, -1);

    /// <summary>The tray group: the items and the tray picture, in the flat look.</summary>
    [Authored]
    private Node _itemsContainer = null!;

    /// <summary>The plate group: the items and the plate picture, in the front look.</summary>
    [Authored]
    private Node _plateContainer = null!;

    [Authored]
    private Node _slotsContainer = null!;

    [Authored]
    private VesselSkin _vesselSkin = null!;

    [Authored]
    private Node _tray = null!;

    [Authored]
    private SpriteRenderer _plate = null!;

    [Authored]
    private Node _vesselItemPrefab = null!;

    [Authored]
    private Curve _spawnAnimationCurve = null!;

    private FillVessel? _fillVessel;
    private Slot? _vesselItem;
    private Vector3 _vesselSkinOriginalPosition;
    private Vector3 _trayIngredientsOriginalPosition;
    private Vector3 _plateIngredientsOriginalPosition;

    /// <summary>The tray as the scene draws it: for the most items.</summary>
    private Vector2? _mostTraySize;

    /// <summary>What comes in and leaves: the fill vessel in the front look, the skin with its slots in the flat one.</summary>
    private Node _vessel => _fillVessel?.Node ?? _vesselSkin.Node;

    private async Task ShowVessel(Node template)
    {
        var shift = template.Position.X;
        if (Data.IsFrontLook)
            await ShowFrontVessel(template, shift);
        else
            ShowFlatVessel(template, shift);

        if (!Data.IsVesselCreationAnimated)
            PlaceResult();
    }

    // What the step before made lies in the vessel: in front of a front vessel's back, or on the skin.
    private void PlaceResult()
    {
        if (Data.IsFrontLook && Data.InputCanvas is not null)
        {
            Result.Node.SetParent(_fillVessel!.Node, keepWorld: false);
            Result.Node.LocalPosition = CanvasInFrontVessel;
            Result.GetMonoLayers()[^1].Order = InFrontVesselOrder;
        }
        else
        {
            Result.Node.SetParent(_vesselSkin.Node, keepWorld: false);
            Result.Node.LocalPosition = Vector3.Zero;
        }
        Result.Node.Active = true;
    }

    private async Task ShowFrontVessel(Node template, float shift)
    {
        _fillVessel = template.Instantiate(_vesselSkin.Node).Require<FillVessel>();
        _fillVessel.Dough?.Alpha = 0;
        _vesselSkin.Node.Get<Collider>()?.Enabled = false;
        ShowPlate(true);
        var vessel = _fillVessel.Node;
        if (Data.IsVesselShowAnimated)
        {
            vessel.Active = false;
            vessel.LocalPosition = StaticTools.GetOffScreenPosition(vessel, ScreenSide.Left);
            vessel.Active = true;
            ApplyTemplateShift(shift);
        }
        else if (Data.IsVesselCreationAnimated)
        {
            vessel.SetParent(_vesselSkin.Node.Parent, keepWorld: false);
            vessel.LocalPosition = Data.NewLookVesselPos with { X = 0 };
            PlaceResult();
            _vesselSkin.Node.XY += Vector2.UnitX * shift;
            vessel.SetParent(_vesselSkin.Node, keepWorld: true);
            await UntilSeen();
            await StaticTools.MoveToDestinationAsync(
                vessel,
                Data.NewLookVesselPos,
                Ease.OutBack,
                CreationSpeed,
                token: Token
            );
            _slotsContainer.XY += Vector2.UnitX * shift;
        }
        else
        {
            vessel.LocalPosition = Data.NewLookVesselPos;
            ApplyTemplateShift(shift);
        }
    }

    private void ShowFlatVessel(Node template, float shift)
    {
        _vesselSkin.Show(template);
        ShowPlate(false);
        FitTrayTo(_ingredient);

        // The skin is at home before the template's shift, which it then shares with the slots that the eggs fly to.
        if (!Data.IsVesselShowAnimated)
            _vesselSkin.Node.LocalPosition = _vesselSkinOriginalPosition;
        ApplyTemplateShift(shift);
        FitOnScreen();
        if (Data.IsVesselShowAnimated)
        {
            _vesselSkinOriginalPosition = _vesselSkin.Node.LocalPosition;
            _vesselSkin.Node.LocalPosition = StaticTools.GetOffScreenPosition(_vesselSkin.Node, ScreenSide.Left);
        }
    }

    /// <summary>
    /// On a narrow screen the vessel moves in from the left side, each whole on the screen at its own size. The tray
    /// stands beside the vessel, moved out from under it where the vessel reaches over it, and in from the right side;
    /// where the two are too wide to stand side by side, the tray stands on the vessel's rim, as low as the vessel
    /// reaches, so that it covers the rim's corner rather than what lies in the middle of the vessel.
    /// </summary>
    private void FitOnScreen()
    {
        var view = Camera.Main.View;
        var inwards = MathF.Max(0, view.Min.X + ScreenMargin - _vesselSkin.Bounds.Min.X);
        ApplyTemplateShift(inwards);
        var vessel = _vesselSkin.Bounds;
        var tray = _tray.Require<SpriteRenderer>().Bounds;
        var beside = MathF.Max(0, vessel.Max.X - tray.Min.X);
        var outwards = MathF.Max(0, tray.Max.X + beside - (view.Max.X - ScreenMargin));
        var lowest = MathF.Max(vessel.Min.Y, view.Min.Y + ScreenMargin);
        var down = outwards > 0 ? MathF.Max(0, tray.Min.Y - lowest) : 0;
        _itemsContainer.XY += new Vector2(beside - outwards, -down);
        _trayIngredientsOriginalPosition = _itemsContainer.LocalPosition;
    }

    private void ApplyTemplateShift(float shift)
    {
        _vesselSkin.Node.XY += Vector2.UnitX * shift;
        _slotsContainer.XY += Vector2.UnitX * shift;
    }

    private void ShowPlate(bool isFrontLook)
    {
        SaveOriginalPosition();
        _plate.Node.Active = false;
        (_tray.Active, _itemsContainer.Active, _plateContainer.Active) = (!isFrontLook, !isFrontLook, isFrontLook);
        if (!isFrontLook || Data.CustomPlateSkin is not { } skin)
            return;

        foreach (var child in _plate.Node.Children)
            child.Active = false;
        (_plate.Sprite, _plate.Color) = (skin, Color.White);
    }

    /// <summary>
    /// Each item takes a square as wide as its picture's longest side, so that however it turns it lies on the tray: the
    /// tray is as long as a column of them and as wide as two, and no larger than the scene draws it. They are spread
    /// over what is left, a single one lying in the middle of a square tray.
    /// </summary>
    private void FitTrayTo(Ingredient item)
    {
        var tray = _tray.Require<SpriteRenderer>();
        _mostTraySize ??= tray.Size ?? tray.Sprite!.Size;
        var drawn = item.View.FindDrawnBounds().Size;
        var span = MathF.Max(drawn.X, drawn.Y);
        var count = Math.Max(item.Quantity, 1);
        var needed = new Vector2(Math.Min(count, ItemsAcrossTray), count) * span + new Vector2(2 * TrayBorder);
        tray.Size = Vector2.Min(_mostTraySize.Value, needed);
        var spread = Vector2.Max(Vector2.Zero, (tray.Size.Value - new Vector2(2 * TrayBorder + span)) / 2);
        _spawnArea.Node.LocalScale = spread / new Vector2(TraySpreadX, TraySpreadY);
    }

    private void SaveOriginalPosition()
    {
        _plateIngredientsOriginalPosition = Data.IsUseCustomPlatePosition
            ? new Vector3(Data.CustomPlatePosition.XY, _plateContainer.LocalPosition.Z)
            : _plateContainer.LocalPosition;
        _trayIngredientsOriginalPosition = _itemsContainer.LocalPosition;
    }

    // The vessel item is where every egg breaks in the front look; the template's slots are only where they fly.
    private void CreateVesselItem()
    {
        _slotsContainer.XY = _slotsContainer.XY with { X = _fillVessel!.Node.XY.X };
        var vesselItem = _vesselItemPrefab.Instantiate(_fillVessel.Container);
        vesselItem.LocalPosition = _ingredient.FinalSpritePosition;
        vesselItem.SiblingIndex = 0;
        _vesselItem = vesselItem.GetOrAdd<Slot>();
    }

    // Before the first item is shown, and before the child sees the step: its group waits beyond the right edge.
    private void PrepareToSlideIn()
    {
        if (Data.IsFrontLook)
        {
            _plate.Node.SetParent(_plateContainer, keepWorld: false);
            _plate.Node.LocalPosition = _plate.Node.LocalPosition with { Z = 0 };
            _plate.Node.Active = true;
            _plateContainer.LocalPosition = StaticTools.GetOffScreenPosition(_plateContainer, ScreenSide.Right);
        }
        else
        {
            _tray.SetParent(_itemsContainer, keepWorld: true);
            _itemsContainer.LocalPosition = StaticTools.GetOffScreenPosition(_itemsContainer, ScreenSide.Right);
        }
    }

    private async Task MoveInElements()
    {
        if (Data.IsVesselShowAnimated)
        {
            Sounds.BigDishAppearSound.Play(this);
            var home = Data.IsFrontLook ? Data.NewLookVesselPos : _vesselSkinOriginalPosition;
            await StaticTools.MoveToDestinationAsync(_vessel, home, _spawnAnimationCurve, SlideInSpeed, token: Token);
        }

        Sounds.SmallDishAppearSound.Play(this);
        var (group, groupHome) = Data.IsFrontLook
            ? (_plateContainer, _plateIngredientsOriginalPosition)
            : (_itemsContainer, _trayIngredientsOriginalPosition);
        await StaticTools.MoveToDestinationAsync(group, groupHome, _spawnAnimationCurve, SlideInSpeed, token: Token);
    }

    private async Task MoveOutElements()
    {
        Sounds.SmallDishDisappearSound.Play(this);
        var (picture, group) = Data.IsFrontLook ? (_plate.Node, _plateContainer) : (_tray, _itemsContainer);
        picture.SetParent(group.Parent, keepWorld: true);
        await StaticTools.MoveToDestinationAsync(
            picture,
            StaticTools.GetOffScreenPosition(picture, ScreenSide.Right),
            Ease.InSine,
            SlideOutSpeed,
            token: Token
        );
    }

    private async Task HideVessel()
    {
        Sounds.BigDishDisappearSound.Play(this);
        await StaticTools.MoveToDestinationAsync(
            _vessel,
            StaticTools.GetOffScreenPosition(_vessel, ScreenSide.Bottom),
            Ease.InOutBack,
            HideSpeed
        );
    }

    private void SaveResult()
    {
        if (Data is { IsFrontLook: true, ResultAsTexture: true })
            SaveFrontResult();
        else
            SaveSlotsResult();
    }

    // The vessel goes on to the next step itself, and beside it a picture of what broke into it.
    private void SaveFrontResult()
    {
        if (_fillVessel is SkeletonFillVessel vessel)
        {
            // What belongs to this step comes out of the vessel first, so that the vessel goes on without it.
            Result.Node.SetParent(Node);
            Result.Node.Active = false;
            _slotsContainer.SetParent(Node);
            Result.AddCurrentVessel(vessel.Node);
        }

        var picture = PhotographFromFront();
        var skin = _vesselSkin.Node.XY;

        // The vessel item goes on showing what broke into it.
        Result.AddLayer(picture, skin with { X = -skin.X }).Node.Active = false;
    }

    // The next step shows the picture in the middle of its own vessel, so it is taken as if this vessel stood in the
    // middle of the counter, and not beside the plate.
    private Texture PhotographFromFront()
    {
        var vessel = _fillVessel!.Node;
        var home = vessel.XY;
        vessel.XY = home with { X = 0 };
        var picture = PhotographOnSnapshotLayer([_fillVessel.Container.Children[0]]);
        vessel.XY = home;
        return picture;
    }

    private void SaveSlotsResult()
    {
        var picture = PhotographOnSnapshotLayer(_slotsInstance.Children);

        // The slots that it shows are still there, and leave with the vessel.
        Result.AddLayer(picture).Node.Active = false;
        _slotsContainer.SetParent(_vesselSkin.Node, keepWorld: true);
    }

    private Texture PhotographOnSnapshotLayer(IReadOnlyList<Node> subjects)
    {
        foreach (var subject in subjects)
            subject.Layer = ICookable.SNAPSHOTS;
        var picture = Snapshooter.GetSnapshot(_slotsContainer, Vector2.Zero);
        foreach (var subject in subjects)
            subject.Layer = 0;
        return picture;
    }
}
