using Tamsel.Cooking.Data;
using Tamsel.Cooking.Services;
using Tamsel.Toolkit.Themes;
using Tamsel.Toolkit.UIKit;

namespace Tamsel.Cooking.Restaurant;

/// <summary>The restaurant's room and its buttons.</summary>
public sealed class UIRestaurantMenuManager : Component
{
    private const float FlightHeight = 0.1f;
    private const float FlightSeconds = 1.5f;
    private const float ArrivalSwell = 0.25f;
    private const float ArrivalSeconds = 0.4f;

    [Authored]
    private Image _bgImage = null!;

    [Authored]
    private Image _tableImage = null!;

    [Authored]
    private Image _patternImage = null!;

    [Authored]
    private PickUpTable _pickUpTable = null!;

    [Authored]
    private Button _buttonOpenPopupCharacters = null!;

    [Authored]
    private Button _buttonShowDishesPanel = null!;

    [Authored]
    private Decolorer _decolorerButtonDishesPanel = null!;

    [Authored]
    private ParticleEmitter _particlesGameMenu = null!;

    [Authored]
    private ThematicContent? _thematicContent;

    private Node? _loadedDecorPrefab;
    private Action<IDraggable>? _onDishClick;
    private Action? _onPopupButton;

    public async Task CreateSceneView(CharScenePackData room, PackType pack, CancellationToken token)
    {
        (_bgImage.Sprite, _tableImage.Sprite, _patternImage.Sprite) = (room.Bg, room.TableSkin, room.Pattern);
        _patternImage.Enabled = room.Pattern is not null;
        room.BgElementsPrefab?.Instantiate(_bgImage.Node);
        _pickUpTable.SetContentOffset(room.PickUpTableContentOffset);
        _pickUpTable.SetGapWidth(room.TableScrollGap);

        if (!ThematicMode.IsThematicModeEnabled())
            return;

        if (_thematicContent?.PackDecors.Find(decor => decor.PackType == pack) is { } decor)
            _loadedDecorPrefab = await DataLoader.LoadAssetAsync(decor.DecorPrefab, token);
        token.ThrowIfCancellationRequested();
        _loadedDecorPrefab?.Instantiate(_bgImage.Node.Parent);
    }

    /// <summary>Puts the plates on the table, and the one of the dish chosen last in its middle.</summary>
    public void InitTable(List<TableDishPlate> plates, Action<IDraggable> onDishClick)
    {
        _onDishClick = onDishClick;
        foreach (var plate in plates)
            _pickUpTable.AddItemAt(plate, -1);

        // Our restaurants may have only a few dishes: the row is laid out afresh, as on enabling, so that a short one
        // stands clamped in the middle rather than coming round in view.
        _pickUpTable.LayOutFromStart();
        _pickUpTable.AdjustByAutoscrolling();
        _pickUpTable.CenterAtItem($"{ControllerProgressData.GetInstance().GetCurrentDishType()}Plate");
    }

    /// <summary>An empty name leaves the table where it is.</summary>
    public void CenterOnDish(string dishName)
    {
        if (dishName.Length > 0)
            _pickUpTable.CenterAtItem(dishName);
    }

    /// <summary>From now on the plates far along the row have their pictures set aside until the scroll nears them.</summary>
    public void KeepNearPlates() =>
        (_pickUpTable.Node.Get<NearPlates>() ?? _pickUpTable.Node.Add<NearPlates>()).Follow(_pickUpTable);

    /// <summary>Nothing drifts under a finger while a popup is open.</summary>
    public void BlockAutoScroll() => _pickUpTable.BlockAutoscrolling();

    public Vector3 GetPopupButtonPosition() => _buttonOpenPopupCharacters.Node.Position;

    public void InitPopupButton(Action callback) => _onPopupButton = callback;

    public void SetDishesPanelActive(bool active)
    {
        _buttonShowDishesPanel.Interactable = active;
        if (active)
            _decolorerButtonDishesPanel.Color();
        else
            _decolorerButtonDishesPanel.Decolor(hasDuration: false);
    }

    /// <summary>Stars fly from a point of the world into the menu, where the dish is now ticked.</summary>
    public async Task ShowParticles(Vector2 start, CancellationToken token)
    {
        var (stars, menu) = (_particlesGameMenu.Node, _buttonShowDishesPanel.Node);
        (stars.XY, stars.Active) = (start, true);
        await stars.Jump(menu.XY, FlightHeight, FlightSeconds).Eased(Ease.InSine).Until(token);
        _particlesGameMenu.Stop();
        _ = menu.PunchScale(ArrivalSwell, ArrivalSeconds);
    }

    protected override void OnWake()
    {
        _pickUpTable.OnItemClick += ForwardDishClick;
        _buttonOpenPopupCharacters.OnClick.Raised += ForwardPopupButton;
    }

    protected override void OnDestroy()
    {
        _pickUpTable.OnItemClick -= ForwardDishClick;
        DataLoader.Release(_loadedDecorPrefab);
    }

    private void ForwardDishClick(IDraggable item) => _onDishClick?.Invoke(item);

    private void ForwardPopupButton() => _onPopupButton?.Invoke();
}
