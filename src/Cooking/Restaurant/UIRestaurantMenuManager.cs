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
    private Button _buttonShowDishesPanel = null!;

    [Authored]
    private Decolorer _decolorerButtonDishesPanel = null!;

    [Authored]
    private ParticleEmitter _particlesGameMenu = null!;

    [Authored]
    private ThematicContent? _thematicContent;

    private Node? _loadedDecorPrefab;

    public async Task CreateSceneView(CharScenePackData room, PackType pack, CancellationToken token)
    {
        (_bgImage.Sprite, _tableImage.Sprite, _patternImage.Sprite) = (room.Bg, room.TableSkin, room.Pattern);
        _patternImage.Enabled = room.Pattern is not null;
        room.BgElementsPrefab?.Instantiate(_bgImage.Node);

        if (!ThematicMode.IsThematicModeEnabled())
            return;

        if (_thematicContent?.PackDecors.Find(decor => decor.PackType == pack) is { } decor)
            _loadedDecorPrefab = await DataLoader.LoadAssetAsync(decor.DecorPrefab, token);
        token.ThrowIfCancellationRequested();
        _loadedDecorPrefab?.Instantiate(_bgImage.Node.Parent);
    }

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

    protected override void OnDestroy() => DataLoader.Release(_loadedDecorPrefab);
}
