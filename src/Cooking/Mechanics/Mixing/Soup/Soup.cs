using Tamsel.Cooking.Data;
using Tamsel.Cooking.Hints;
using Tamsel.Cooking.Session;

namespace Tamsel.Cooking.Mechanics.Mixing;

/// <summary>The child carries what the shelf asks for from a tray into the pot, which then stirs itself.</summary>
public sealed partial class Soup : GameMechanic<SoupData, SoupSounds>
{
    private const float VesselSeconds = 0.3f;
    private const float CompletionCheckDelay = 0.1f;
    private const float MixingStartDelay = 0.5f;
    private const float ShelfLeavingSeconds = 0.5f;
    private const float ShelfAppearSeconds = 0.4f;
    private const float IconDelay = 0.1f;
    private const float IconSeconds = 0.2f;
    private const float FinishDelaySeconds = 1;
    private const float InputFadeSeconds = 9;

    private readonly SoupGameState _gameState = new();

    [Authored]
    private SoupSaucepan _vessel = null!;

    [Authored]
    private SoupShelfRequest _soupShelfRequest = null!;

    [Authored]
    private SoupItemManager _itemManager = null!;

    private Tween? _stirring;

    /// <summary>From when the pieces lie on the tray and the hints are ready until the last wanted one is in.</summary>
    public bool CanAcceptInput => _gameState.CanAcceptInput;

    public SoupGameState.State State => _gameState.CurrentState;

    public override void Init(MechanicData data, MechanicSounds? sounds)
    {
        base.Init(data, sounds);
        _itemManager.Initialize(_vessel, _soupShelfRequest, Sounds, Common);
        Input?.GetCurrentVessel()?.Active = false;
        if (Data.HasInput)
            AdoptInput();
    }

    public override void BeginToCook(List<Ingredient> ingredients)
    {
        _gameState.SetState(SoupGameState.State.Initializing);
        var pictured = ingredients.FindAll(entry => entry.ViewCount > 0);
        var queue = _itemManager.SetupIngredients(pictured);
        if (Data.Vessel is null || queue.Count == 0)
        {
            GiveUp("There is no pot, or nothing to put into it.");
            return;
        }

        Subscribe();
        CreateEnvironmentAsync(Data.Vessel, queue, pictured).Forget();
    }

    public override void EndToCook()
    {
        SoupLog.EndingToCook();
        CleanupAll();
    }

    public override void Destroy()
    {
        CleanupAll();
        base.Destroy();
    }

    public override void SkipMechanic()
    {
        if (HasEnded || _gameState.IsInState(SoupGameState.State.Finished))
            return;

        SoupLog.Skipping(Type);
        IsSkipping = true;
        _vessel.Node.CompleteTweens();
        if (Data.MixingSprite is { } soup)
            (_stirring ??= _vessel.Stir(soup, Token)).Complete();
        Finish();
    }

    private void Subscribe()
    {
        _gameState.OnStateChanged += OnStateChanged;
        _itemManager.OnCorrectItemPlaced += OnCorrectItemPlaced;
        _itemManager.OnWrongItemAttempted += OnWrongItemAttempted;
        _itemManager.OnAllItemsPlaced += OnAllItemsPlaced;
        SubscribeInput();
    }

    private void CleanupAll()
    {
        UnsubscribeInput();
        _soupShelfRequest.Destroy();
        _gameState.OnStateChanged -= OnStateChanged;
        _itemManager.OnCorrectItemPlaced -= OnCorrectItemPlaced;
        _itemManager.OnWrongItemAttempted -= OnWrongItemAttempted;
        _itemManager.OnAllItemsPlaced -= OnAllItemsPlaced;
    }

    private void OnStateChanged(SoupGameState.State previous, SoupGameState.State next)
    {
        SoupLog.StateChanged(previous, next);
        if (next == SoupGameState.State.Mixing)
            Hints.DisableAllHints();
    }

    private void OnCorrectItemPlaced(SoupItem item) => ReportCorrect();

    private void OnWrongItemAttempted(SoupItem item) => ReportWrong();

    /// <summary>Gives the last piece a moment on its way in before the pot is stirred.</summary>
    private void OnAllItemsPlaced() =>
        _ = new Sequence(this)
            .Wait(CompletionCheckDelay)
            .Call(() =>
            {
                if (!_itemManager.IsComplete)
                    return;

                ReleaseAllItems();
                StartMixing();
            });

    private async Task CreateEnvironmentAsync(Node vessel, List<Ingredient> queue, List<Ingredient> ingredients)
    {
        try
        {
            _gameState.SetState(SoupGameState.State.ShowingEnvironment);
            ShowVessel(vessel);
            ShowShelfAsync(queue).Forget();
            var items = await _itemManager.CreateIngredientsAsync(ingredients, Token);
            await RegisterHintsAsync(items);
            _gameState.SetState(SoupGameState.State.WaitingForInput);
        }
        catch (OperationCanceledException)
        {
            SoupLog.EnvironmentCancelled();
        }
        catch (Exception error)
        {
            SoupLog.EnvironmentFailed(error);
        }
    }

    private void ShowVessel(Node template)
    {
        _vessel.Skin.Show(template);
        Result.Node.SetParent(_vessel.Node, keepWorld: false);
        Result.Node.Active = true;
        _vessel.Node.Scale(1, VesselSeconds).From(0).Eased(Ease.OutBack);
    }

    private async Task ShowShelfAsync(List<Ingredient> queue)
    {
        _soupShelfRequest.ShowShelf(queue.Count);
        Sounds.ShelfAppearSound.Play(this);
        _soupShelfRequest.SetPositions(queue.Count);
        _soupShelfRequest.Initialize(queue);
        await _soupShelfRequest.ShowShelfRequestAsync(0, ShelfAppearSeconds, Token);
        await _soupShelfRequest.ShowRequestsAsync(IconDelay, IconDelay, IconSeconds, Token);
    }

    /// <summary>Idling and mistakes bring the drag to the pot; a tap on the shelf makes a wanted piece pulse.</summary>
    private async Task RegisterHintsAsync(List<HintableItem> items)
    {
        var drag = new RandomSubjectDragHint(
            new ExpandedHintData(items, Hint.Items(_vessel.Node)),
            isDismissible: false
        );
        var pulse = new PulseRandomSubjectHint(new BaseHintData(items));
        await Hints.RegisterHintAsync([drag, pulse], InputController, MechanicType.None, dismissOnEmptyTap: false);
        Hints.RegisterAutoHints([drag]);
    }

    private void StartMixing()
    {
        _gameState.SetState(SoupGameState.State.Mixing);
        MixAsync().Forget();
    }

    private async Task MixAsync()
    {
        try
        {
            _soupShelfRequest.HideShelfRequest(ShelfLeavingSeconds);
            _itemManager.Leave(ShelfLeavingSeconds);
            _ = _vessel.Skin.MoveToMiddle(2 * ShelfLeavingSeconds).Delayed(ShelfLeavingSeconds / 2);
            await Wait.Seconds(MixingStartDelay, Token);
            if (Data.MixingSprite is { } soup && !IsSkipping)
                await StirAsync(soup);
            if (!IsSkipping)
                Finish();
        }
        catch (OperationCanceledException)
        {
            SoupLog.MixingCancelled();
        }
    }

    private async Task StirAsync(Sprite soup)
    {
        Sounds.MixingSound.Play(this);
        Result.GetTopLayerObject()?.Get<SpriteRenderer>()?.Fade(0, InputFadeSeconds);
        _stirring = _vessel.Stir(soup, Token);
        await _stirring.Until(Token);
        Sounds.MixingSound.Stop(this);
    }

    private void Finish()
    {
        if (_gameState.IsInState(SoupGameState.State.Finished))
            return;

        Hints.DisableAllHints();
        _gameState.SetState(SoupGameState.State.Finished);
        SoupLog.Finished();
        Common.AllFinishSound.Play(this);
        _ = new Sequence(this).Wait(FinishDelaySeconds).Call(SaveResultAndEnd);
    }

    private void SaveResultAndEnd()
    {
        if (HasEnded)
            return;

        if (Data.ResultAsTexture)
        {
            var picture = Snapshooter.GetCentredSnapshotOf(_vessel.Contents);
            Result.Clear();
            Result.AddLayer(picture);
            Result.Node.Active = false;
        }
        InvokeEnding();
    }
}
