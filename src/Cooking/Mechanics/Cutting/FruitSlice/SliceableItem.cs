/*
 * Adds to the shared thrown piece what a cut looks like: a splash and particles at the cut point,
 * and halves set beside the piece's own position. Init stores the effect prefabs and launches the
 * piece; the overrides supply the cut's effects and halves. Each half is stripped of whatever else
 * would move it and handed to a SliceHalf, which flies it from then on.
 */
using Tamsel.Engine.Rigs;

namespace Tamsel.Cooking.Mechanics.Cutting;

/// <summary>
/// A thrown piece of the fruit-slice bench: a cut splits it into two halves that fall on as bodies, with a splash.
/// Whatever throws it and swipes at it is the bench's driver.
/// </summary>
public sealed class SliceableItem : ThrownPiece<SliceableItem>
{
    /// <summary>
    /// Smaller depths lie nearer the camera, so the splash sits behind a piece at depth 0 and the
    /// particles in front.
    /// </summary>
    private const float SplashDepth = 1;
    private const float ParticlesDepth = -1;
    private const float SplashSeconds = 2;
    private const float PlainHalfShift = 0.1f;

    [Authored]
    private float _halfSpawnOffset = 0.3f;

    [Authored]
    private float _halveSeparationSpeed = 2;

    /// <summary>
    /// Separate from the gravity given to Init, which acts on the whole piece only.
    /// </summary>
    [Authored]
    private float _halvesFallGravity = 20;

    private Node? _splashPrefab;
    private ParticleEmitter? _sliceParticlesPrefab;

    public void Init(
        Camera camera,
        Vector2 launchVelocity,
        float gravity,
        Node? splashPrefab,
        ParticleEmitter? sliceParticlesPrefab
    )
    {
        (_splashPrefab, _sliceParticlesPrefab) = (splashPrefab, sliceParticlesPrefab);
        Launch(camera, launchVelocity, gravity);
        FruitSliceLog.ItemInitialized(Node.Name, Velocity, RotationSpeed);
    }

    protected override void LogSliced() => FruitSliceLog.ItemSliced(Node.Name);

    /// <summary>Where it is cut places the splash, not the halves.</summary>
    protected override void ShowCut(Vector3 slicePosition)
    {
        Splash(slicePosition);
        SprayParticles(slicePosition);
    }

    /// <summary>
    /// The sign of direction picks the side: with an offset of 0.3, -1 puts the half 0.3 to the
    /// left. Without a template a plain half is made, shifted by only 0.1.
    /// </summary>
    protected override void CreateHalf(int direction, Node? template)
    {
        var half =
            template?.Instantiate(Node.Parent, Node.Position + new Vector3(direction * _halfSpawnOffset, 0, 0))
            ?? PlainHalf(direction, Node.Position + new Vector3(direction * PlainHalfShift, 0, 0), Picture?.Order ?? 0);
        half.Rotation = Node.Rotation;
        // A half that fails to be prepared is logged and left in place, and the caller carries on.
        try
        {
            PrepareHalf(half, direction);
        }
        catch (Exception error)
        {
            FruitSliceLog.HalfFailed(error);
        }
    }

    private void Splash(Vector3 at)
    {
        if (_splashPrefab is null)
            return;

        var place = new Vector3(at.X, at.Y, SplashDepth);
        // Hung on the piece's parent, so it does not depend on the piece's own node.
        var splash = _splashPrefab.Instantiate(Node.Parent, place);
        splash.Rotation = 0;
        // Either way the splash lasts SplashSeconds; only one with a sprite fades meanwhile.
        if (splash.Get<SpriteRenderer>() is { } picture)
            picture.Fade(0, SplashSeconds).OnComplete(() => splash.Destroy());
        else
            splash.Destroy(SplashSeconds);
        FruitSliceLog.SplashSpawned(place);
    }

    private void SprayParticles(Vector3 at)
    {
        if (_sliceParticlesPrefab is null)
            return;

        var place = new Vector3(at.X, at.Y, ParticlesDepth);
        _sliceParticlesPrefab.Spawn(place, Node.Parent);
        FruitSliceLog.ParticlesSpawned(place);
    }

    private void PrepareHalf(Node half, int direction)
    {
        // SliceHalf turns the collider on again when it adds its body.
        half.Get<Collider>()?.Enabled = false;
        half.ForAllInChildren<Rig>(rig =>
        {
            rig.TimeScale = 0;
            FruitSliceLog.AnimatorDisabled(half.Name);
        });
        foreach (var motion in LoopingMotions(half))
        {
            motion.Enabled = false;
            FruitSliceLog.AnimationDisabled(half.Name);
        }
        half.KillTweens();
        if (half.Get<SliceableItem>() is { } item)
        {
            item.RemoveNow();
            FruitSliceLog.ItemRemovedFromHalf(half.Name);
        }
        // SliceHalf adds a body of its own after its delay, so one copied from the template must
        // be gone by then.
        half.Get<RigidBody>()?.RemoveNow();
        // The starting velocity is purely sideways; the piece's own speed is not passed on.
        half.Add<SliceHalf>().Init(new Vector2(direction * _halveSeparationSpeed, 0), _halvesFallGravity, Camera);
        FruitSliceLog.HalfCreated(half.Name, direction);
    }
}
