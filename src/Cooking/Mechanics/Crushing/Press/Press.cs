/*
 * Runs a tapping step from spawning to ending. BeginToCook stores the ingredients and starts
 * CreateEnvironmentAsync, which pops the fruit in one by one, then starts listening for touches
 * and registers the hints. OnHold turns a touch into a PressItem, takes it out of _pressItems and
 * gives it a depth from _sortingPosZ; CheckForFinish ends the step once that list is empty.
 * Touches must be heard only after spawning, or an early press could empty the list while fruit is
 * still to come.
 */
using Tamsel.Cooking.Data;
using Tamsel.Cooking.Hints;
using Tamsel.Cooking.Mechanics.Shared;
using Tamsel.Cooking.Services;
using Tamsel.Cooking.Session;

namespace Tamsel.Cooking.Mechanics.Crushing;

/// <summary>
/// The child squashes fruit on the board, with a tap for each and as many fingers as it likes. The fruit lies in a
/// small pile: each squashed one sinks below those still whole.
/// </summary>
public sealed class Press : GameMechanic<PressData, PressSounds>
{
    private const float PopSeconds = 0.2f;
    private const float PopPause = 0.1f;
    private const float PileSpread = 0.05f;
    /// <summary>
    /// Whole fruit lies this far in front of the container and squashed fruit starts at the
    /// container's own depth. With the container at Z 0, whole fruit is at -1 and the first two
    /// squashed are at -0.01 and -0.02.
    /// </summary>
    private const float PileDepth = 1;
    private const float PressedDepthStep = 0.01f;
    private const float EndSeconds = 1;

    /// <summary>
    /// Holds only fruit not yet pressed, so its count is what remains to be done.
    /// </summary>
    private readonly List<PressItem> _pressItems = [];

    [Authored]
    private SpriteRenderer _board = null!;

    /// <summary>No more once there are so many, though each kind comes at least once.</summary>
    [Authored]
    private int _maxIngredientsCount;

    [Authored]
    private Node _itemsContainer = null!;

    [Authored]
    private PressItem _itemPrefab = null!;

    private MechanicParticles _particles = null!;
    private InputController _inputController = null!;
    private List<Ingredient> _ingredients = [];
    private float _sortingPosZ;
    private bool _isFinishing;

    /// <summary>As the last piece is pressed, a second before it ends.</summary>
    public override bool TellsEndNear => true;

    public override void Init(MechanicData data, MechanicSounds? sounds)
    {
        base.Init(data, sounds);
        if (Input is null)
            return;

        AdoptInput();
        Result.GetCurrentVessel()?.Active = false;
    }

    public override void BeginToCook(List<Ingredient> ingredients)
    {
        // With no fruit there would be no tap, and only a tap leads to CheckForFinish, so the step
        // gives up here instead of waiting.
        if (!ingredients.Any(entry => entry.Quantity > 0))
        {
            GiveUp("There is nothing to squash.");
            return;
        }

        _ingredients = ingredients;
        (_particles, _inputController) = (Node.Require<MechanicParticles>(), InputController);
        _sortingPosZ = _itemsContainer.Position.Z;
        _board.Sprite = Data.Board ?? Kitchenware.CuttingBoard;
        CreateEnvironmentAsync().Forget();
    }

    public override void EndToCook() => PressLog.Ending();

    protected override void OnSkip() => Finish();

    protected override void OnDestroy()
    {
        // The controller is null until BeginToCook has run, hence the null check.
        _inputController?.OnHoldTouch -= OnHold;
        foreach (var item in _pressItems)
            item.Node.KillTweens();
        base.OnDestroy();
    }

    private async Task CreateEnvironmentAsync()
    {
        var items = await CreateIngredientsAsync();
        // Spawning takes many frames, and the step may have ended meanwhile; hints are then no
        // longer wanted.
        if (HasEnded)
            return;

        await Hints.RegisterHintAsync(
            [new ScaleInRandomOrderHint(new(items)), new TapHint(new(items))],
            _inputController,
            MechanicType.None,
            customHintSettings: null,
            dismissOnEmptyTap: false
        );
    }

    private async Task<List<PressItem>> CreateIngredientsAsync()
    {
        var items = new List<PressItem>();
        Sounds.IngredientsAppearSound.Play(this);
        foreach (var ingredient in _ingredients)
        {
            for (var index = 0; index < ingredient.Quantity; index++)
            {
                var item = CreateItem(ingredient);
                items.Add(item);
                await item.Node.Scale(1, PopSeconds).From(0).Eased(Ease.OutBack).Until(Token);
                _pressItems.Add(item);
                // Leaves only the inner loop, so later kinds still add one each. With a limit of 4
                // and quantities 3, 3 and 2, the kinds give 3, 1 and 1, five in all.
                if (_pressItems.Count >= _maxIngredientsCount)
                    break;

                await Wait.Seconds(PopPause, Token);
            }
        }

        _inputController.OnHoldTouch += OnHold;
        return items;
    }

    private PressItem CreateItem(Ingredient ingredient)
    {
        var item = _itemPrefab.Instantiate(_itemsContainer);
        var centre = _itemsContainer.Position;
        var scatter = new Vector2(Chance.Between(-PileSpread, PileSpread), Chance.Between(-PileSpread, PileSpread));
        item.Node.Position = new Vector3(centre.XY + scatter, _sortingPosZ - PileDepth);
        item.Node.Rotation = 0;
        item.Init(ingredient);
        return item;
    }

    private void OnHold(Vector2 screen, int finger)
    {
        var touch = Camera.Main.ScreenToWorld(screen).XY;
        if (Colliders.At(touch)?.Node.Get<PressItem>() is not { CanPress: true } item)
            return;

        // Removal comes before CheckForFinish, which reads the count. OnTap clears CanPress at
        // once, so a second finger on the same fruit gets no further than the check above.
        _pressItems.Remove(item);
        _sortingPosZ -= PressedDepthStep;
        item.OnTap(_sortingPosZ);
        _particles.SetStartColor(item.Color);
        _particles.Play(item.Node.XY);
        item.PressSound.Play(item);
        CheckForFinish();
    }

    private void CheckForFinish()
    {
        // The flag keeps the ending from being scheduled twice.
        if (_pressItems.Count > 0 || _isFinishing)
            return;

        _isFinishing = true;
        Common.AllFinishSound.Play(this);
        SayEndNear();
        // The wait leaves time for the last fruit's squash, which takes 0.3 seconds.
        InitDelay(EndSeconds, Finish).Forget();
    }

    private void Finish()
    {
        _inputController?.OnHoldTouch -= OnHold;
        InvokeEnding();
    }
}
