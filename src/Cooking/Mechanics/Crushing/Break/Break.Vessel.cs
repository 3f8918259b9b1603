using Tamsel.Cooking.Data;
using Tamsel.Cooking.Mechanics.Mixing;
using Tamsel.Cooking.Mechanics.Shared;
using Slot = Tamsel.Cooking.Mechanics.Shared.Slot;

namespace Tamsel.Cooking.Mechanics.Crushing;

// The vessel, and the tray or plate beside it.
public sealed partial class Break
{
    private const float SlideSeconds = 0.7f;
    private const float LeaveSeconds = 0.35f;
    private const float OffScreenX = 19;
    private const float OffScreenY = -13;
    private const int InFrontVesselOrder = 2;

    private static readonly Vector2 CanvasInFrontVessel = new(0, 0.57f);

    [Authored]
    private VesselSkin _vesselSkin = null!;

    /// <summary>It hangs under the vessel, so that an item finds its slot even while that is moving.</summary>
    [Authored]
    private Node _slotsContainer = null!;

    [Authored]
    private Node _tray = null!;

    [Authored]
    private SpriteRenderer _plate = null!;

    [Authored]
    private Slot _vesselItemPrefab = null!;

    /// <summary>Where a dragged item may be let go in the front look, around the middle of the vessel's opening.</summary>
    [Authored]
    private Rect _frontDropArea;

    private Node _vessel = null!;
    private Slot? _vesselItem;
    private bool _isSaved;

    /// <summary>What the items lie on.</summary>
    private Node Carrier => Data.IsFrontLook ? _plate.Node : _tray;

    private void ShowVessel(Node template)
    {
        Carrier.Active = true;
        if (Data.IsFrontLook)
            ShowFrontVessel(template);
        else
        {
            _vessel = _vesselSkin.Node;
            _vesselSkin.Show(template);
        }

        _vessel.XY += Vector2.UnitX * template.LocalXY.X;
        _slotsContainer.SetParent(_vessel, keepWorld: false);
        Result.Node.SetParent(_vessel, keepWorld: false);
        Result.Node.Active = true;
        if (Data is { IsFrontLook: true, InputCanvas: not null })
        {
            Result.Node.LocalXY = CanvasInFrontVessel;
            Result.GetMonoLayers()[^1].Order = InFrontVesselOrder;
        }
    }

    private void ShowFrontVessel(Node template)
    {
        (_vessel, _vesselSkin.Node.Active) = (template.Instantiate(Node), false);
        _vessel.LocalXY = Data.NewLookVesselPos;
        var fillVessel = _vessel.Require<FillVessel>();
        fillVessel.Dough?.Alpha = 0;
        _vesselItem = _vesselItemPrefab.Instantiate(fillVessel.Container);
        _vesselItem.Node.LocalPosition = _ingredient.FinalSpritePosition;
        _plate.Sprite = Data.CustomPlateSkin ?? _plate.Sprite;
        if (Data.IsUseCustomPlatePosition)
            _plate.Node.LocalXY = Data.CustomPlatePosition;
    }

    private bool IsOverVessel(BreakItem item) =>
        Data.IsFrontLook
            ? _frontDropArea.Grown(item.Radius).Contains(item.Position - _vessel.XY)
            : _vesselSkin.Reaches(item.Position, item.Radius);

    private async Task MoveInElementsAsync()
    {
        var home = Carrier.XY.X;
        Carrier.XY = Carrier.XY with { X = OffScreenX };
        if (Data.IsVesselShowAnimated)
        {
            Sounds.BigDishAppearSound.Play(this);
            await _vessel.MoveX(-OffScreenX, SlideSeconds).From().Eased(Ease.OutCubic).Until(Token);
        }
        else if (Data is { IsFrontLook: true, IsVesselCreationAnimated: true })
            await _vessel.MoveX(0, SlideSeconds).From().Eased(Ease.OutBack).Until(Token);

        Sounds.SmallDishAppearSound.Play(this);
        await Carrier.MoveX(home, SlideSeconds).Eased(Ease.OutBack).Until(Token);
    }

    private async Task MoveOutElementsAsync()
    {
        Sounds.SmallDishDisappearSound.Play(this);
        await Carrier.MoveX(OffScreenX, LeaveSeconds).Eased(Ease.InSine).Until(Token);
        if (Data is { EndsInMiddle: true, IsVesselHideAnimated: false })
            _ = Data.IsFrontLook
                ? _vessel.MoveX(0, SlideSeconds).Eased(Ease.InOutSine)
                : _vesselSkin.MoveToMiddle(SlideSeconds);
    }

    private async Task HideVesselAsync()
    {
        Sounds.BigDishDisappearSound.Play(this);
        await _vessel.MoveY(OffScreenY, SlideSeconds).Eased(Ease.InBack).Until(Token);
        Result.Node.Active = false;
        Result.Node.SetParent(Node, keepWorld: false);
    }

    private void SaveResult()
    {
        if (_isSaved)
            return;

        _isSaved = true;
        var picture = Data.IsFrontLook ? PhotographFromFront() : Snapshooter.GetCentredSnapshotOf(_slotsContainer);

        // The eggs themselves stay in view until the step is covered.
        Result.AddLayer(picture).Node.Active = false;
        if (!Data.ResultAsTexture || _vessel.Get<SkeletonFillVessel>() is null)
            return;

        // The vessel goes on to the next step, without what belongs to this one.
        Result.Node.SetParent(Node);
        Result.Node.Active = false;
        _slotsContainer.SetParent(Node);
        Result.AddCurrentVessel(_vessel);
    }

    // As if the vessel stood in the middle of the counter.
    private Texture PhotographFromFront()
    {
        var home = _vessel.XY;
        _vessel.XY = home with { X = 0 };
        var picture = Snapshooter.GetSnapshotOf(_vessel.Require<FillVessel>().Container);
        _vessel.XY = home;
        return picture;
    }
}
