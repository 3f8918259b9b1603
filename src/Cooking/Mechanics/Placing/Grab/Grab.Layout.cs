using Tamsel.Cooking.Data;
using Tamsel.Cooking.Hints;
using Tamsel.Engine.Audio;
using Tamsel.Toolkit.Lists;

namespace Tamsel.Cooking.Mechanics.Placing;

// Lays the table: the pieces, then the plates, then their requests.
public sealed partial class Grab
{
    private const float GrowSeconds = 0.2f;
    private const float PauseBetweenPieces = 0.025f;
    private const float PauseBetweenPlates = 0.2f;
    private const float PauseBetweenRequests = 0.1f;
    private const float PlateBand = 14.4f;
    private const float PlateHeight = -3.583f;

    // The middle of a cell's band of spots, in cells from the block's left edge and from its top row's middle.
    private static readonly Vector2 CellMiddle = new(0.6f, 1.5f);

    [Authored]
    private SpriteRenderer _tray = null!;

    /// <summary>The width and height of the block of cells.</summary>
    [Authored]
    private Vector2 _spawnArea;

    [Authored]
    private int _gridX = 7;

    [Authored]
    private int _gridY = 3;

    /// <summary>How much of a cell a piece may stray across, each way. Big pieces need a calm tray.</summary>
    [Authored]
    private float _cellJitter = 0.6f;

    [Authored]
    private int _totalIngredientCount;

    [Authored]
    private Node _itemsContainer = null!;

    [Authored]
    private Node _resultContainer = null!;

    [Authored]
    private GrabItem _itemPrefab = null!;

    [Authored]
    private GrabPlate _platePrefab = null!;

    /// <summary>Every piece that the first plate wants pulses at the start, instead of one.</summary>
    [Authored]
    private bool _pulseAll;

    private async Task SetUpAsync(List<Ingredient> ingredients)
    {
        _tray.Sprite = Kitchenware.Tray ?? _tray.Sprite;
        await SpawnItemsAsync(ingredients);

        // A plate that asks for something which found no room on the tray could never be served.
        var wanted = ingredients.FindAll(entry =>
            entry.Quantity > 0 && _looseItems.Exists(item => item.KeyName == entry.View.Name)
        );
        if (wanted.Count == 0)
        {
            GiveUp("There is nothing to put on a plate.");
            return;
        }

        await SpawnPlatesAsync(wanted);
        IsReady = true;
        PulseFirstRequest();
        OfferHints(new RandomTargetDragHint(new ExpandedHintData(_looseItems, [.. _plates]), isDismissible: false));
    }

    private async Task SpawnItemsAsync(List<Ingredient> ingredients)
    {
        var count = Data.EachIngredientSpawnCount
            ? ingredients.Count * Data.SpawnCountPerIngredient
            : _totalIngredientCount;
        var cells = Enumerable.Range(0, _gridX * _gridY).ToList();
        Collections.Shuffle(cells);
        Sounds.IngredientsAppearSound.Play(_itemsContainer);
        foreach (var (index, cell) in cells.Take(ingredients.Count > 0 ? count : 0).Index())
        {
            var item = _itemPrefab.Instantiate(_itemsContainer);
            item.Node.XY = PlaceIn(cell);
            item.Node.LocalRotation = Chance.Between(0f, 360f);
            item.Init(ingredients[index % ingredients.Count], bigAbove: _minDirToItem);
            item.SetLayer(_lastIdLayer++);
            _ = item.Node.Scale(1, GrowSeconds).From(Vector2.Zero).Eased(Ease.InOutSine);
            _looseItems.Add(item);
            await Wait.Seconds(PauseBetweenPieces, Token);
        }
    }

    private async Task SpawnPlatesAsync(List<Ingredient> wanted)
    {
        foreach (var (index, ingredient) in wanted.Index())
        {
            await Wait.Seconds(PauseBetweenPlates, Token);
            var plate = _platePrefab.Instantiate(_resultContainer);
            plate.Node.XY = PlatePlace(index, wanted.Count);
            _ = plate.Node.Scale(1, GrowSeconds).From(Vector2.Zero).Eased(Ease.OutBack);
            plate.Init(ingredient);
            _plates.Add(plate);
            Sounds.PlateAppearSound.Play(plate);
        }

        foreach (var plate in _plates)
        {
            Sounds.PlateRequestSound.Play(plate);
            plate.ShowRequest();
            await Wait.Seconds(PauseBetweenRequests, Token);
        }
    }

    private void PulseFirstRequest()
    {
        var candidates = _looseItems.FindAll(item => item.KeyName == _plates[0].KeyName && !item.IsHeld);
        Collections.Shuffle(candidates);
        foreach (var item in _pulseAll ? candidates : candidates.Take(1))
            item.StartPulse();
    }

    /// <summary>
    /// A random spot of a cell. The cells count column by column, and the block lies above the pieces' container.
    /// </summary>
    private Vector2 PlaceIn(int cell)
    {
        var (column, row) = Math.DivRem(cell, _gridY);
        var jitter = (new Vector2(Chance.Value, Chance.Value) - new Vector2(0.5f)) * _cellJitter;
        var size = _spawnArea / new Vector2(_gridX, _gridY);
        var corner = new Vector2(-_spawnArea.X, _spawnArea.Y) / 2;
        return _itemsContainer.XY + (new Vector2(column, -row) + CellMiddle + jitter) * size + corner;
    }

    /// <summary>The plates and equal gaps fill a band across the screen.</summary>
    private Vector2 PlatePlace(int index, int count)
    {
        var width = _platePrefab.Width;
        var gap = (PlateBand - width * count) / (count + 1);
        return new Vector2((width - PlateBand) / 2 + gap + index * (width + gap), PlateHeight);
    }
}
