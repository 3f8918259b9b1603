/*
 * Checks the curtain of ScreenTransition, both how it looks and whether it blocks touch. A round
 * button lies under it: TapGetsThrough taps the button and sees whether _clicks has grown, while
 * _coverings counts OnFadeOut. Times are chosen around the halfway point of a transition of 1 s,
 * where closing turns into opening.
 */
using Tamsel.Toolkit.Screens;

namespace Tamsel.Tests.Toolkit.Screens;

public sealed class ScreenTransitionTests : IDisposable
{
    private readonly TestGame _game = TestGame.WithNodes(
        "Ui: { Canvas: {}, children: { Go: { extends: /ui/round-button.yaml } } }"
    );
    private int _clicks;
    private int _coverings;

    public ScreenTransitionTests()
    {
        _game.Find("Go").Require<Button>().OnClick.Raised += () => _clicks++;
        ScreenTransition.OnFadeOut += () => _coverings++;
    }

    private static ScreenTransition Curtain => ScreenTransition.Instance;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void The_curtain_closes_in_half_the_time_and_opens_by_itself()
    {
        _game.Await(Curtain.ShowBlinds(1), seconds: 0.6f);
        Assert.Equal((1, false), (_coverings, TapGetsThrough()));
        Assert.InRange(Curtain.ImageForTransition.Alpha, 0.5f, 1);

        _game.Wait(0.6f);
        Assert.Equal((0f, true), (Curtain.ImageForTransition.Alpha, TapGetsThrough()));
    }

    [Fact]
    public void A_new_curtain_can_cover_the_very_first_frame_and_stays_into_the_next_scene()
    {
        // With the mode at false the curtain stays closed, which the wait of a second in the next
        // scene relies on.
        ScreenTransition.SetMode(false);
        var curtain = Curtain;
        curtain.ShowBlindsCoroutine(0);
        Assert.Equal(1, curtain.ImageForTransition.Alpha);

        _game.Open("UiKit");
        _game.Wait(1);
        Assert.Same(curtain, Curtain);
        Assert.Equal(1, curtain.ImageForTransition.Alpha);
    }

    [Fact]
    public void A_transparent_curtain_only_blocks_and_a_cancelled_caller_does_not_leave_it_blocking()
    {
        using var caller = new CancellationTokenSource();
        Curtain.ShowBlinds(1, transparent: true, token: caller.Token).Forget();
        _game.Wait(0.7f);
        // At 0.7 s the curtain is past halfway and still blocks. Cancelling now must not stop it
        // from letting go by 1.1 s.
        caller.Cancel();
        Assert.Equal((0f, false), (Curtain.ImageForTransition.Alpha, TapGetsThrough()));

        _game.Wait(0.4f);
        // A transparent curtain does not raise OnFadeOut, so the count stays at 0.
        Assert.Equal((0, true), (_coverings, TapGetsThrough()));
    }

    private bool TapGetsThrough()
    {
        var before = _clicks;
        _game.Finger.Tap(_game.Find("Go"));
        return _clicks > before;
    }
}
