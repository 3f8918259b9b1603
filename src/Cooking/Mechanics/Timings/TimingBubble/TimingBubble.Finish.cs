/*
 * Plays the ending once the bubbles have stopped: the steps are awaited in turn, so the product
 * does not move before the door has opened, and the ending is invoked after the steam has had its
 * moment.
 */
namespace Tamsel.Cooking.Mechanics.Timings;

// The bar is full: the door opens, the product comes out a little in front, and steam rises over it.
public sealed partial class TimingBubble
{
    private const float EndingSeconds = 0.6f;

    private async Task FinishSequenceAsync()
    {
        if (!Data.IsHot)
            Sounds.FreezerOpenSound.Play(this);
        // Follows the axis of the intro: a door shut along X opens along X again. In the other
        // cases, a step without an intro included, it opens along Y.
        if (_doorMover is not null)
            await (
                Data.HasIntroEffect && !Data.IntroDoorAxisY ? _doorMover.MoveXAsync(Token) : _doorMover.MoveAsync(Token)
            );
        foreach (var picture in Result.GetMonoLayers().Concat(Result.GetIngredients()))
            picture.Order++;
        await Result
            .Node.MoveLocal(Data.ProductEndLocalPosition, Data.ProductMoveDuration)
            .Eased(Data.ProductMoveEase)
            .Until(Token);
        ShowSteam();
        await InitDelay(EndingSeconds, InvokeEnding);
    }

    private void ShowSteam()
    {
        if (Data.SteamVFXPrefab is not { } steam)
            return;

        _steamVFXInstance = steam.Instantiate(Result.Node, Result.Node.Position);
        // Replaces the position given at creation. As a child of the result, the steam keeps this
        // offset to the product.
        _steamVFXInstance.LocalPosition = Data.SteamVFXLocalOffset;
        if (Data.IsHot)
            Sounds.HotSteamSound.Play(this);
    }
}
