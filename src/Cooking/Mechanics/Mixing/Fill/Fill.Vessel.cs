/*
 * Gives the step its vessel, moves it in and out, and hands on what it holds. SetUpVessel must run
 * first: it sets Vessel, _vesselHome and _combo, which the entrance, the exit and the saving then
 * read. ShowVesselAsync brings the vessel to _vesselHome, MoveOutAsync sends it below the view,
 * and SaveResult passes on the vessel, a picture of it, or both.
 */
using Tamsel.Cooking.Mechanics.Shared;
using Slot = Tamsel.Cooking.Mechanics.Shared.Slot;

namespace Tamsel.Cooking.Mechanics.Mixing;

// Where the vessel comes from, and what of it is handed on.
public sealed partial class Fill
{
    private const float VesselSpeed = 15;
    private const float InheritedVesselSpeed = 5;
    private const float GlideSpeed = 30;
    private const float VesselReach = 4;
    private const int InputOrder = 2;

    private static readonly Vector2 InputCanvasPlace = new(0, 0.57f);

    [Authored]
    private Node _vesselSkin = null!;

    [Authored]
    private Vector3 _vesselPosition;

    /// <summary>Stands over the vessel; the hint's hand goes there.</summary>
    [Authored]
    private Node _slotsContainer = null!;

    [Authored]
    private float _yOffSet;

    private ComboView _combo = null!;
    private Vector3 _vesselHome;

    public FillVessel Vessel { get; private set; } = null!;

    private FillVessel? InputVessel => Input?.GetCurrentVessel()?.Get<FillVessel>();
    private bool IsVesselInherited => Data.Vessel is null;

    private void SetUpVessel()
    {
        // Read before the input's vessel is destroyed below, since a new vessel that does not
        // slide in glides to this place.
        var before = InputVessel?.Node.Position;
        Vessel = Data.Vessel?.Instantiate(_vesselSkin) ?? Inherit(InputVessel!);
        // Inherit has already cleared the input's current vessel, so this does not reach the one
        // just taken over.
        Input?.DestroyCurrentVessel();
        _vesselHome = Data.IsUseCustomPosition ? Data.CustomVesselPosition : _vesselPosition;
        if (!IsVesselInherited)
        {
            Vessel.Node.LocalPosition = _vesselHome;
            ShowInput();
            if (Data.IsVesselShowAnimated)
                Vessel.Node.XY = Vessel.Node.XY with { X = Camera.Main.View.Min.X - VesselReach };
            else
                _vesselHome = before ?? _vesselHome;
        }

        // Measured from the home and not from the vessel, which may still stand beyond the left
        // edge.
        _slotsContainer.XY = _vesselHome.XY + Vector2.UnitY * _yOffSet;
        // A point that brings its own Slot keeps it; without a layout the loop has nothing to do.
        foreach (var point in Data.Slots?.Instantiate(_slotsContainer).Children ?? [])
            _ = point.Get<Slot>() ?? point.Add(new Slot());
        _combo = new ComboView(Vessel.ComboSpriteRenderer, Data.ComboData);
        if (Data.IsFillFormTextureAnimated)
            Vessel.InitializeDoughForAnimation(Data.DeepYPosition);
    }

    private FillVessel Inherit(FillVessel vessel)
    {
        Input?.ClearCurrentVessel();
        vessel.Node.SetParent(_vesselSkin);
        vessel.Node.Active = true;

        // A step that takes no drops may have switched it off.
        vessel.Node.Get<Collider>()?.Enabled = true;
        return vessel;
    }

    private void ShowInput()
    {
        var layer = Data.HasInput || Data.HasInputFromResult ? Input?.GetTopLayer() : null;
        // The record's own canvas wins over the input's top layer; with neither, nothing is added.
        if ((Data.InputCanvas ?? layer) is not { } picture)
            return;

        var node = new Node("Input", Vessel.Container);
        node.XY = Data.InputCanvas is null ? _vesselSkin.XY : Vessel.Node.XY + InputCanvasPlace;
        node.Add(new SpriteRenderer { Sprite = picture, Order = InputOrder });
        Result.AddLayer(picture, node.XY);
    }

    private Task ShowVesselAsync()
    {
        if (!Data.IsVesselShowAnimated)
            return StaticTools.SmoothMoveToPosition(Vessel.Node, _vesselHome, Ease.OutBack, GlideSpeed, Token);

        Sounds.BigDishAppearSound.Play(this);
        // Only an inherited vessel with a custom place moves at 5; the others move at 15.
        var speed = IsVesselInherited && Data.IsUseCustomPosition ? InheritedVesselSpeed : VesselSpeed;
        return StaticTools.SmoothMoveToPosition(Vessel.Node, _vesselHome, Ease.OutBack, speed, Token);
    }

    private Task MoveOutAsync()
    {
        Sounds.BigDishDisappearSound.Play(this);
        var below = Vessel.Node.LocalPosition with { Y = Camera.Main.View.Min.Y - VesselReach };
        return StaticTools.SmoothMoveToPosition(Vessel.Node, below, Ease.InOutBack, VesselSpeed, Token);
    }

    private void SaveResult()
    {
        if (!Data.ResultAsTexture)
            return;

        // Handed on whether or not the picture below includes the vessel.
        if (Vessel is SkeletonFillVessel || IsVesselInherited)
            Result.AddCurrentVessel(Vessel.Node);

        // Nothing may be caught half way through its entrance or its wobble.
        _combo.Settle();
        Vessel.Node.CompleteTweens();
        Vessel.Dough?.CompleteTweens();
        // The copy keeps the loop valid if completing a tween adds or removes a child.
        foreach (var part in Vessel.Container.Children.ToArray())
            part.CompleteTweens();
        SnapshotIntoResult(Data.IsIncludeVesselResult ? Vessel.Node : Vessel.Container);
    }
}
