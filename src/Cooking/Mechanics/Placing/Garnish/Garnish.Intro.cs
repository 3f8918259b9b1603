/*
 * Plays an opening animation at the intro zoom, then eases the camera to its normal zoom. The
 * camera's earlier height is kept from the start of the intro until the cleanup at the end of
 * cooking puts it back.
 */
using Tamsel.Cooking.Session;

namespace Tamsel.Cooking.Mechanics.Placing;

public sealed partial class Garnish
{
    private float? _savedCameraSize;
    private bool _isInIntro;

    public override void EndToCook() => CleanupIntro();

    private async Task PlayIntroSequenceAsync(FinalPose intro)
    {
        var camera = Camera.Main;
        _isInIntro = true;
        (_savedCameraSize, camera.HalfHeight) = (camera.HalfHeight, Data.IntroZoomSize);

        // The background must fill the wider view too.
        var background = Node.Require<SpriteRenderer>();
        var widest = MathF.Max(Data.IntroZoomSize, Data.NormalZoomSize);
        // Never shrinks the picture: a view 1.5 times the default height gives 1.5 times the
        // sprite's size, a narrower one gives 1.
        background.Size = background.Sprite?.Size * MathF.Max(1, widest / Camera.DefaultHalfHeight);

        if (
            intro.Template.Instantiate(Node, intro.Position).GetInChildren<Rig>() is { } rig
            && rig.Has(intro.Animation)
        )
            await rig.PlayAsync(intro.Animation, Token);
        else
            Log.Warning("[Garnish] Intro: No animation found, so the camera zooms directly");
        // The step may have been finished while the animation was awaited.
        if (IsFinishing)
            return;

        await Tween
            .Value(Data.IntroZoomSize, Data.NormalZoomSize, Data.CameraZoomDuration, size => camera.HalfHeight = size)
            .Eased(Ease.InOutSine)
            .For(this)
            .Until(Token);
        _isInIntro = false;
    }

    private void CleanupIntro()
    {
        if (_savedCameraSize is not { } size)
            return;

        // The zoom must stop first, or its next update would overwrite the restored height.
        this.KillTweens();
        (Camera.Main.HalfHeight, _savedCameraSize) = (size, null);
    }
}
