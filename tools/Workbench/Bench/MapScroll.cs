using Tamsel.Cooking.Hub;
using Tamsel.Toolkit.Themes;
using Tamsel.Workbench.Play;

namespace Tamsel.Workbench.Bench;

/// <summary>
/// The map scrolled by a finger from the end where its camera stands to the other and back, a swipe at a time, each let
/// go to glide: every lot comes into view once on the way there and again on the way back. A seasonal popup that holds
/// the map still is closed first, as a child would.
/// </summary>
internal static class MapScroll
{
    public const string Name = "MapScroll";

    private const int SwipeFrames = 24;
    private const int GlideFrames = 30;
    private const float SwipeShareOfScreen = 0.025f;

    // Where a swipe begins, off the middle against its direction: it ends as far the other side, clear of the arrows.
    private const float SwipeStart = 0.3f;

    // A swipe that moves the camera less than this, in world units, has met the end of the street.
    private const float Stuck = 0.05f;

    private const string PopupClose = "Close";

    /// <summary>A scroll to be played once: its swipes go on from frame to frame.</summary>
    public static BenchScene Scene(Action<HeadlessGame> open) => new(Name, open) { Play = new Swiping().Play };

    private sealed class Swiping
    {
        private int _frame;
        private int _direction;
        private int _ends;
        private float _swipeStart;

        /// <summary>One frame of it; false once the street has been crossed both ways.</summary>
        public bool Play(HeadlessGame game)
        {
            game.App.MakeCurrent();
            if (game.App.Scenes.Find<MainSceneView>() is not { } map || _ends == 2)
                return false;

            if (ThematicPopUp.Instance is { IsPopupShowed: true })
                ClosePopup(game);
            else
                Swipe(game, map);
            return true;
        }

        private static void ClosePopup(HeadlessGame game)
        {
            if (game.Finger.IsDown)
                game.Finger.Lift();
            else if (game.App.Scenes.Find(PopupClose) is { } close)
                game.Finger.Press(close);
            else
                game.Step();
        }

        private void Swipe(HeadlessGame game, MainSceneView map)
        {
            var screen = game.App.Screen.Size;
            var phase = _frame++ % (SwipeFrames + GlideFrames);
            if (_direction == 0)
                _direction = map.CameraX <= map.PackItems.Average(lot => lot.X) ? -1 : 1;
            if (phase == 0)
            {
                _swipeStart = map.CameraX;
                game.Finger.Press(screen * new Vector2(0.5f - _direction * SwipeStart, 0.5f));
            }
            else if (phase < SwipeFrames)
            {
                var step = new Vector2(_direction * SwipeShareOfScreen * screen.X, 0);
                game.Finger.MoveTo(game.Finger.Position + step, seconds: 0);
            }
            else if (phase == SwipeFrames)
                game.Finger.Lift();
            else
                game.Step();
            if (phase == SwipeFrames + GlideFrames - 1 && MathF.Abs(map.CameraX - _swipeStart) < Stuck)
                (_direction, _ends) = (-_direction, _ends + 1);
        }
    }
}
