using Tamsel.Cooking.Data;
using Tamsel.Cooking.Hints;
using Tamsel.Cooking.Session;

namespace Tamsel.Cooking.Mechanics.Mixing;

/// <summary>The child carries what the shelf asks for from a tray into the pot, which then stirs itself.</summary>
public sealed partial class Soup : GameMechanic<SoupData, SoupSounds>
{
    private const float VesselSeconds = 0.3f;
    private const float SettleSeconds = 0.5f;
    private const float ClearingSeconds = 0.5f;
    private const float InputFadeSeconds = 9;

    [Authored]
    private SoupSaucepan _vessel = null!;

    [Authored]
    private SoupShelfRequest _soupShelfRequest = null!;

    [Authored]
    private SoupItemManager _itemManager = null!;

    private Tween? _stirring;

    /// <summary>From when the pieces lie on the tray until the last wanted one is in the pot.</summary>
    public bool CanAcceptInput { get; private set; }

    public override void Init(MechanicData data, MechanicSounds? sounds)
    {
        base.Init(data, sounds);
        Input?.GetCurrentVessel()?.Active = false;
        if (Data.HasInput)
            AdoptInput();
    }

    public override void BeginToCook(List<Ingredient> ingredients)
    {
        var pictured = ingredients.FindAll(entry => entry.ViewCount > 0);
        var queue = _itemManager.SetupIngredients(pictured);
        if (Data.Vessel is null || queue.Count == 0)
        {
            GiveUp("There is no pot, or nothing to put into it.");
            return;
        }

        ShowVessel(Data.Vessel);
        Sounds.ShelfAppearSound.Play(this);
        _soupShelfRequest.ShowAsync(queue, Token).Forget();
        LayOutAsync(pictured).Forget();
    }

    public override void EndToCook() { }

    public override void SkipMechanic()
    {
        if (HasEnded)
            return;

        (IsSkipping, CanAcceptInput) = (true, false);
        _vessel.Node.CompleteTweens();
        if (Data.MixingSprite is { } soup)
            (_stirring ??= _vessel.Stir(soup)).Complete();
        HandOn();
    }

    private void ShowVessel(Node template)
    {
        _vessel.Skin.Show(template);
        Result.Node.SetParent(_vessel.Node, keepWorld: false);
        Result.Node.Active = true;
        _vessel.Node.Scale(1, VesselSeconds).From(0).Eased(Ease.OutBack);
    }

    private async Task LayOutAsync(List<Ingredient> ingredients)
    {
        Sounds.IngredientAppearSound.Play(this);
        await _itemManager.CreateIngredientsAsync(ingredients, Token);
        if (HasEnded)
            return;

        CanAcceptInput = true;
        InputController.OnHold += OnHold;
        InputController.OnMove += OnDrag;
        InputController.OnRelease += OnRelease;
        OfferHints(new RandomSubjectDragHint(new(_itemManager.LooseItems, Hint.Items(_vessel.Node)), false));
    }

    private async Task MixAsync()
    {
        CanAcceptInput = false;
        Hints.DisableAllHints();
        await Wait.Seconds(SettleSeconds, Token);
        _soupShelfRequest.Hide(ClearingSeconds);
        _itemManager.Leave(ClearingSeconds);
        _ = _vessel.Skin.MoveToMiddle(2 * ClearingSeconds).Delayed(ClearingSeconds / 2);
        await Wait.Seconds(ClearingSeconds, Token);
        if (Data.MixingSprite is { } soup && !HasEnded)
            await StirAsync(soup);
        if (HasEnded || IsSkipping)
            return;

        Common.AllFinishSound.Play(this);
        await InitDelay(DelayBeforeTransition, HandOn);
    }

    private async Task StirAsync(Sprite soup)
    {
        Sounds.MixingSound.Play(this);
        Result.GetTopLayerObject()?.Get<SpriteRenderer>()?.Fade(0, InputFadeSeconds);
        _stirring = _vessel.Stir(soup);
        await _stirring.Until(Token);
        Sounds.MixingSound.Stop(this);
    }

    private void HandOn()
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
