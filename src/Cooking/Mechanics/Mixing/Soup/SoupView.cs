using Tamsel.Cooking.Data;
using Tamsel.Cooking.Session;

namespace Tamsel.Cooking.Mechanics.Mixing;

/// <summary>The soup step before and after play: the pot grows in with the result on it, and the shelf comes and goes.</summary>
public sealed class SoupView : Component
{
    private const float PixelsToUnits = 0.01f;
    private const float TurnedDegrees = 90;
    private const string UnturnedName = "pan";
    private const float ShelfLeavingSeconds = 0.5f;

    [Authored]
    private SoupShelfRequest _soupShelfRequest = null!;

    /// <summary>The pot's look.</summary>
    [Authored]
    private SpriteRenderer _vesselSkin = null!;

    private SoupData _mechanicData = null!;
    private SoupSounds _mechanicSounds = null!;
    private ResultContainer? _result;

    public void Initialize(SoupData mechanicData, SoupSounds mechanicSounds, ResultContainer? result) =>
        (_mechanicData, _mechanicSounds, _result) = (mechanicData, mechanicSounds, result);

    /// <summary>The pot, then the shelf with one icon an entry, sliding in; the icons pop in one after another.</summary>
    public async Task ShowEnvironmentAsync(List<Ingredient> queueIngredients, CancellationToken token)
    {
        ShowVessel();
        ShowShelf(queueIngredients.Count);
        _mechanicSounds.ShelfAppearSound.Play(this);
        _soupShelfRequest.SetPositions(queueIngredients.Count);
        _soupShelfRequest.Initialize(queueIngredients);
        await _soupShelfRequest.ShowShelfRequestAsync(0, SoupConstants.s_shelfAppearDuration, token);
        await _soupShelfRequest.ShowRequestsAsync(
            SoupConstants.s_shelfRequestDelay,
            SoupConstants.s_shelfRequestDelay,
            SoupConstants.s_shelfRequestInterval,
            token
        );
    }

    /// <summary>A pot whose picture is not named a pan is turned, so that its handles keep out of the way.</summary>
    public void ShowVessel()
    {
        _vesselSkin.Sprite = _mechanicData.Vessel?.Get<SpriteRenderer>()?.Sprite;
        if (_vesselSkin.Sprite?.Name.Contains(UnturnedName) is not true)
            _vesselSkin.Node.Rotation = TurnedDegrees;
        SetupResultPosition();
        AnimateVesselAppearance();
    }

    public void SetupResultPosition()
    {
        if (_result is null)
            return;

        _result.Node.SetParent(_vesselSkin.Node);
        PlaceResultOn(_vesselSkin.Node);
        _result.Node.Active = true;
    }

    /// <summary>Once the pot has grown in, the result lies on the saucepan itself, and turns with it.</summary>
    public void AnimateVesselAppearance()
    {
        _vesselSkin.Node.LocalScale = Vector2.Zero;
        _ = _vesselSkin
            .Node.Scale(1, SoupConstants.s_vesselScaleDuration)
            .Eased(Ease.OutBack)
            .OnComplete(() =>
            {
                if (_result is null || App.Scenes.Find<SoupSaucepan>() is not { } saucepan)
                    return;

                _result.Node.SetParent(saucepan.Node);
                PlaceResultOn(saucepan.Node);
            });
    }

    /// <summary>The shelf's own size, but a lower one for three icons and a narrower one for four.</summary>
    public void ShowShelf(int ingredientCount)
    {
        var size = _soupShelfRequest.SpritePixelSize * PixelsToUnits;
        if (ingredientCount == 3)
            size.Y = SoupConstants.s_shelfHeight3Items;
        else if (ingredientCount == 4)
            size.X = SoupConstants.s_shelfWidth4Items;
        _soupShelfRequest.SetSize(size);
    }

    /// <summary>Ends as soon as the shelf is on its way.</summary>
    public Task HideShelfAsync(CancellationToken token) =>
        _soupShelfRequest.HideShelfRequest(0, ShelfLeavingSeconds).Ended.WaitAsync(token);

    public void Cleanup() => _soupShelfRequest.Destroy();

    private void PlaceResultOn(Node pot) =>
        _result!.Node.Position = pot.Position with { Z = pot.Position.Z - SoupConstants.s_resultZOffset };
}
