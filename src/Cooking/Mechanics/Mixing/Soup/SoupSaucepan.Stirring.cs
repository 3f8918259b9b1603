namespace Tamsel.Cooking.Mechanics.Mixing;

public sealed partial class SoupSaucepan
{
    private const float StirSeconds = 7;
    private const float MovementSeconds = 3;
    private const float MergeDelay = 2.5f;
    private const float MergeSeconds = 3;
    private const float SpoonSeconds = 0.4f;

    // Whole turns, so that the soup ends up lit as it was drawn.
    private const float StirDegrees = 720;

    // Short of the very middle, where only the top piece would show.
    private const float GatheredShare = 0.6f;

    [Authored]
    private SpriteRenderer _mixingGravy = null!;

    /// <summary>Carries the spoon round the middle of the pot.</summary>
    [Authored]
    private Node _stirrer = null!;

    [Authored]
    private Node _spoon = null!;

    /// <summary>The pieces gather and fade while the soup spreads from the middle.</summary>
    public Tween Stir(Sprite soup)
    {
        (_mixingGravy.Sprite, _spoon.Active) = (soup, true);
        var stirring = new Sequence(Contents)
            .Then(Contents.Spin(StirDegrees, StirSeconds).Eased(Ease.InOutSine))
            .With(_stirrer.Spin(2 * StirDegrees, StirSeconds).Eased(Ease.InOutSine))
            .At(0, _spoon.Scale(1, SpoonSeconds).From(0).Eased(Ease.OutBack))
            .At(StirSeconds - SpoonSeconds, _spoon.Scale(0, SpoonSeconds).Eased(Ease.InBack))
            .At(MergeDelay, _mixingGravy.Node.Scale(1, MergeSeconds).From(0))
            .At(MergeDelay, _mixingGravy.Fade(1, MergeSeconds / 2).From(0));
        foreach (var item in _items)
        {
            item.Lift();
            stirring.At(0, item.Node.MoveLocal(item.Node.LocalXY * GatheredShare, MovementSeconds));
            stirring.At(MergeDelay, item.View.Fade(0, MergeSeconds).Eased(Ease.InQuad));
        }
        return stirring;
    }
}
