/*
 * Spawns the step's pieces, plates and requests, and keeps the plates evenly spread as they leave.
 * BuildCells must run before SpawnItemsAsync, which uses up one free cell per piece, and the
 * plates must exist before ShowRequestsAsync and PulseFirstRequest, which read _plates. Serving
 * opens through _canPlaceIngredient once the requests are shown, and again when Reorder has run
 * its course. Cancelling _tokenOnDestroy makes a wait throw, so the steps after it do not run.
 */
using Tamsel.Cooking.Data;
using Tamsel.Cooking.Hints;
using Tamsel.Engine.Audio;
using Tamsel.Engine.Physics;

namespace Tamsel.Cooking.Mechanics.Placing;

// Lays the table: the pieces in the cells of a block, then the plates in a row, then their requests.
public sealed partial class Grab
{
    private const float PlateBand = 14.4f;
    private const float PlateHeight = -3.583f;
    private const float PlateDepth = -1;
    private const float CellJitter = 0.6f;
    private const float CellInsetX = 0.3f;
    private const float CellInsetY = 1.2f;
    private const float ReorderSeconds = 0.5f;

    [Authored]
    private SpriteRenderer _tray = null!;

    /// <summary>Its scale is the width and height of the block of cells, which is centred on the world's origin.</summary>
    [Authored]
    private SpriteRenderer _spawnArea = null!;

    /// <summary>
    /// An upper limit: spawning also stops when the cells run out, which is after 21 pieces in a
    /// grid of 7 by 3.
    /// </summary>
    [Authored]
    private int _totalIngredientCount;

    [Authored]
    private Node _itemsContainer = null!;

    [Authored]
    private Node _resultContainer = null!;

    [Authored]
    private GrabPlate _platePrefab = null!;

    [Authored]
    private GrabItem _itemPrefab = null!;

    /// <summary>
    /// Both the number of columns and the divisor of the block's width, so only a whole number
    /// makes the columns fill the block exactly.
    /// </summary>
    [Authored]
    private float _gridX = 7;

    [Authored]
    private float _gridY = 3;

    /// <summary>Every piece that the first plate wants pulses at the start, instead of one.</summary>
    [Authored]
    private bool _pulseAll;

    [Authored]
    private float _pulseScaleAmount = 1.15f;

    [Authored]
    private float _pulseDuration = 0.45f;

    [Authored]
    private Ease _pulseEase = Ease.OutSine;

    /// <summary>
    /// The cells still free; TakeCell needs at least one, which the spawning loop checks before
    /// each call.
    /// </summary>
    private readonly List<(int I, int J)> _cells = [];
    private readonly List<GrabItem> _pulsingItems = [];

    private void BuildCells()
    {
        for (var i = 0; i < _gridX; i++)
        for (var j = 0; j < _gridY; j++)
            _cells.Add((i, j));
    }

    /// <summary>A random spot of a free cell, which is then taken. Row 0 is the top row.</summary>
    private Vector3 TakeCell()
    {
        var (i, j) = _cells[Chance.Between(0, _cells.Count)];
        _cells.Remove((i, j));
        var (width, height) = (_spawnArea.Node.LocalScale.X, _spawnArea.Node.LocalScale.Y);
        var (cellWidth, cellHeight) = (width / _gridX, height / _gridY);
        // A piece lands 0.3 to 0.9 of a cell from its cell's left edge, so neighbours in a row
        // stay at least 0.4 of a cell apart. With a width of 14 and 7 columns, column 0 gives an x
        // from -6.4 to -5.2.
        var x = Chance.Between(0, CellJitter * cellWidth) + (i + CellInsetX) * cellWidth - width / 2;
        var y = Chance.Between(0, CellJitter * cellHeight) - (j - CellInsetY) * cellHeight + height / 2;
        return new Vector3(x, y, 0);
    }

    private async Task<List<HintableItem>> SpawnItemsAsync(float startDelay, float between, float growth)
    {
        await Wait.Seconds(startDelay, _tokenOnDestroy);
        Sounds.IngredientsAppearSound.Play(_itemsContainer);
        for (var n = 0; n < _totalIngredientCount && _cells.Count > 0 && !IsSkipping; n++)
        {
            var item = _itemPrefab.Instantiate(_itemsContainer);
            item.Node.Position = TakeCell();
            // Goes round the ingredients in turn: of three, the first gets pieces 0, 3, 6 and so
            // on.
            var ingredient = _ingredients[n % _ingredients.Count];
            item.Init(ingredient);
            _looseItems.Add(item);
            FitHandle(item, ingredient);
            item.SetLayer(_lastIdLayer++);
            item.Node.LocalRotation = Chance.Between(0f, 360f);
            // Not awaited, so the next piece can appear while this one still grows.
            _ = item.Node.Scale(1, growth).From(Vector2.Zero).Eased(Ease.InOutSine).KilledBy(_tokenOnDestroy);
            await Wait.Seconds(between, _tokenOnDestroy);
        }

        // A copy, so later changes to _looseItems do not reach the caller's list.
        return [.. _looseItems];
    }

    /// <summary>A big piece keeps the outline of its picture as its handle; a smaller one gets a round one.</summary>
    private void FitHandle(GrabItem item, Ingredient ingredient)
    {
        var view = ingredient.View;
        var handle = item.GetTrigger();
        if (MathF.Max(view.PixelSize.X, view.PixelSize.Y) > _minDirToItem * 100)
            _bigSizesItems.Add(item.Node);
        else
        {
            handle.Require<PolygonCollider>().Enabled = false;
            handle.Add(new CircleCollider { Radius = _minRadiusToItem, IsTrigger = true });
        }

        // Takes over from whichever handle was chosen above; a big piece stays in _bigSizesItems
        // all the same.
        if (ingredient.CustomCollider?.Instantiate(item.Node) is { } custom)
            item.SetNewTrigger(custom);
    }

    private async Task<List<HintableItem>> SpawnPlatesAsync(float startDelay, float between, float growth)
    {
        await Wait.Seconds(startDelay, _tokenOnDestroy);
        var wanted = _ingredients.FindAll(entry => entry.Quantity > 0);
        // Worked out for the final number of plates, so none has to move when the next one
        // appears.
        var places = PlatePlaces(wanted.Count);
        foreach (var (k, ingredient) in wanted.Index())
        {
            await Wait.Seconds(between, _tokenOnDestroy);
            var plate = _platePrefab.Instantiate(_resultContainer);
            _plates.Add(plate);
            plate.Node.Position = places[k];
            _ = plate.Node.Scale(1, growth).From(Vector2.Zero).Eased(Ease.OutBack).KilledBy(_tokenOnDestroy);
            plate.Init(ingredient, k, Reorder);
            Sounds.PlateAppearSound.Play(plate);
        }

        return [.. _plates];
    }

    private async Task ShowRequestsAsync(float startDelay, float between, float duration)
    {
        await Wait.Seconds(startDelay, _tokenOnDestroy);
        // The list must not change while this loop waits, or the enumeration throws; serving opens
        // only after it.
        foreach (var plate in _plates)
        {
            Sounds.PlateRequestSound.Play(plate);
            plate.ShowRequest(duration);
            await Wait.Seconds(between, _tokenOnDestroy);
        }

        (_canPlaceIngredient, _canCheckGameOver) = (true, true);
    }

    private void PulseFirstRequest()
    {
        if (_plates.Count == 0 || _looseItems.Count == 0)
            return;

        // A piece matches by its node's name, and only while it is movable and loose.
        var wanted = _plates[0].GetNameIngrid();
        var candidates = _looseItems.FindAll(item =>
            item is { IsMovable: true, IsLoose: true } && item.Node.Name == wanted
        );
        if (candidates.Count == 0)
            return;

        _pulsingItems.AddRange(_pulseAll ? candidates : [Chance.Pick(candidates)]);
        foreach (var item in _pulsingItems)
            item.StartPulse(_pulseEase, _pulseScaleAmount, _pulseDuration);
    }

    /// <summary>A plate has left: the others close ranks, and can be served once they stand.</summary>
    private void Reorder(GrabPlate plate)
    {
        // Taken out first, so that the places are shared among the plates that remain. With none
        // left, the sequence still runs and sets the flag.
        _plates.Remove(plate);
        var places = PlatePlaces(_plates.Count);
        var sequence = new Sequence(Node);
        foreach (var (k, left) in _plates.Index())
            sequence.Call(() => left.Move(places[k].X));
        sequence.Wait(ReorderSeconds).Call(() => _canPlaceIngredient = true);
    }

    /// <summary>The plates and equal gaps fill a band across the screen.</summary>
    private List<Vector3> PlatePlaces(int count)
    {
        var width = _platePrefab.Width;
        // Counts a gap before, between and after the plates. Three plates 2.4 wide get gaps of 1.8
        // and stand at -4.2, 0 and 4.2; with seven the gap would be negative and the plates would
        // overlap.
        var gap = (PlateBand - width * count) / (count + 1);
        var x = -PlateBand / 2 + width / 2 + gap;
        var places = new List<Vector3>();
        for (var k = 0; k < count; k++, x += width + gap)
            places.Add(new Vector3(x, PlateHeight, PlateDepth));
        return places;
    }
}
