/*
 * Runs the end of the step, from the finished stroke to the start of the fill animation.
 * PlayLiftAndFillSequenceAsync saves where scoop, camera and tub stand, lifts, shows the
 * container, waits, returns and starts the fill. The lift and the return both work from those
 * saved values and share one sequence field, so starting either kills what was running. The fill's
 * event and end reach listeners through the handlers hooked when the appearance completes. Cleanup
 * kills a running sequence and then puts the camera back.
 */
namespace Tamsel.Cooking.Mechanics.Dough;

// The finish: the ball is shown off, lifted with the camera, its container brought, and the ball dropped into it.
public sealed partial class RollIceBallView
{
    private const string IngredientSpriteName = "IngredientSprite";
    /// <summary>
    /// Compared with a squared length, so it stands for a distance of 0.00001.
    /// </summary>
    private const float SamePlace = 1e-10f;

    private Sequence? _liftSequence;
    private Node? _containerInstance;
    private Node? _ingredientSpriteInstance;
    private Node? _containerPrefabInstance;
    private Vector3 _savedSkeletonPos;
    private Vector3 _savedCameraPos;
    private float _savedCameraSize;
    private Vector3 _savedHideObjectPos;
    /// <summary>
    /// Set from the start of the lift until the return has fully ended; while set, the saved camera
    /// values still have to be put back.
    /// </summary>
    private Camera? _liftedCamera;

    public Node? ContainerInstance => _containerInstance.IfAlive();
    public Node? ContainerPrefabInstance => _containerPrefabInstance.IfAlive();
    public Node? IngredientSpriteInstance => _ingredientSpriteInstance.IfAlive();

    /// <summary>
    /// An empty or unknown slot name skips only the slot; the arrow is switched off regardless.
    /// </summary>
    public void HideTracingVisuals(string slotName)
    {
        if (slotName is not "" && SkeletonView?.FindSlot(slotName) is { } slot)
            slot.Hide();
        Arrow?.Enabled = false;
    }

    /// <summary>Ends when the action completes, with the idle effect queued to loop after it; at once without either.</summary>
    public async Task PlayActionAnimationAsync(string actionName, string idleEffectName, CancellationToken token)
    {
        if (SkeletonView is not { } rig || rig.Play(actionName, loop: false, Track) is not { } entry)
            return;

        rig.Queue(idleEffectName, loop: true, Track, delay: 0);
        var completion = new TaskCompletionSource();
        void Complete() => completion.TrySetResult();
        entry.Completed += Complete;
        // Cancelling unhooks the handler and ends the wait at once, rather than when the action
        // ends. A token already cancelled runs this during registration.
        using var stop = token.Register(() =>
        {
            entry.Completed -= Complete;
            completion.TrySetCanceled(token);
        });
        await completion.Task;
        entry.Completed -= Complete;
    }

    /// <summary>
    /// Returns once the fill has started, not when it ends; OnFillComplete tells that. A
    /// cancellation during any wait throws and skips the remaining steps, leaving the camera to
    /// Cleanup.
    /// </summary>
    public async Task PlayLiftAndFillSequenceAsync(
        Camera camera,
        RollIceBallMechanicData config,
        Node? containerToShow,
        Vector3 containerPosition,
        CancellationToken token
    )
    {
        SavePositions(camera);
        await PlayLiftUpAsync(camera, config, token);
        ShowContainer(containerToShow, containerPosition);
        await Wait.Seconds(config.IdleEffectDuration, token);
        await PlayReturnDownAsync(camera, config, token);
        PlayFillAnimation(config.FillAnimName);
    }

    /// <summary>
    /// Must run before the lift, with everything at rest: saved mid-lift, the raised pose would
    /// become the one returned to.
    /// </summary>
    public void SavePositions(Camera camera)
    {
        _savedSkeletonPos = SkeletonViewTransform?.Position ?? Vector3.Zero;
        (_savedCameraPos, _savedCameraSize) = (camera.Node.Position, camera.HalfHeight);
        if (_hideOnLift.IfAlive() is { } hidden)
            _savedHideObjectPos = hidden.Position;
    }

    /// <summary>
    /// Targets come from the saved positions, not the current ones: a scoop saved at Y 2 with an
    /// offset of 5 goes to 7.
    /// </summary>
    public Task PlayLiftUpAsync(Camera camera, RollIceBallMechanicData config, CancellationToken token)
    {
        _liftSequence?.Kill();
        var (seconds, sequence) = (config.LiftDuration, new Sequence(Node));
        _liftedCamera = camera;
        if (SkeletonViewTransform is { } skeleton)
            sequence = sequence.With(Eased(skeleton.Move(_savedSkeletonPos + Up(config.LiftOffsetY), seconds)));
        sequence = sequence
            .With(Eased(camera.Node.Move(_savedCameraPos + Up(config.CameraLiftOffsetY), seconds)))
            .With(Eased(Zoom(camera, config.CameraZoomSize, seconds)));
        // Y is an absolute height here, not an offset, and X and Z are kept. The return does not
        // bring this node back up.
        if (_hideOnLift.IfAlive() is { } hidden)
            sequence = sequence.With(Eased(hidden.Move(_savedHideObjectPos with { Y = config.HideTargetY }, seconds)));
        _liftSequence = sequence;
        return AwaitSequenceAsync(sequence, token);
    }

    public async Task PlayReturnDownAsync(Camera camera, RollIceBallMechanicData config, CancellationToken token)
    {
        _liftSequence?.Kill();
        var (seconds, sequence) = (config.ReturnDuration, new Sequence(Node));
        // A return position of (0.003, 0, 0) has a squared length of 0.000009, well above the
        // limit, so it is used as given.
        var home = config.ReturnPosition.LengthSquared() < SamePlace ? _savedSkeletonPos : config.ReturnPosition;
        if (SkeletonViewTransform is { } skeleton)
            sequence = sequence.With(Eased(skeleton.Move(home, seconds)));
        sequence = sequence
            .With(Eased(camera.Node.Move(_savedCameraPos, seconds)))
            .With(Eased(Zoom(camera, _savedCameraSize, seconds)));
        _liftSequence = sequence;
        await AwaitSequenceAsync(sequence, token);
        // Skipped when the wait above throws, so that Cleanup still restores the camera.
        _liftedCamera = null;
    }

    /// <summary>Ends as cancelled if the sequence is killed, by anyone, or the token is cancelled.</summary>
    public static async Task AwaitSequenceAsync(Sequence sequence, CancellationToken token)
    {
        var completed = await sequence.QuietlyUntil(token);
        // Checked before the result, so a cancelled step throws with its own token rather than as
        // a killed sequence.
        token.ThrowIfCancellationRequested();
        if (!completed)
            throw new OperationCanceledException("The sequence was killed.");
    }

    /// <summary>
    /// The replacement tub is hidden even when there is no container to show.
    /// </summary>
    public void ShowContainer(Node? containerToShow, Vector3 position)
    {
        _containerPrefabInstance.IfAlive()?.Active = false;
        if (containerToShow is null)
            return;

        var instance = _containerInstance = containerToShow.Instantiate(Node, position);
        instance.Rotation = 0;
    }

    /// <summary>
    /// Does not wait. The names given to Initialize must match the animation and its event, or the
    /// handlers ignore them.
    /// </summary>
    public void PlayFillAnimation(string fillName) => SkeletonView?.Play(fillName, loop: false, Track);

    public void CreateIngredientSprite(Sprite? sprite, Vector3 position, int sortingOrder)
    {
        if (sprite is null)
            return;

        var node = _ingredientSpriteInstance = new Node(IngredientSpriteName, Node) { Position = position };
        var picture = node.Add<SpriteRenderer>();
        (picture.Sprite, picture.Order) = (sprite, sortingOrder);
    }

    private static Vector3 Up(float y) => new(0, y, 0);

    private static Tween Eased(Tween tween) => tween.Eased(Ease.InOutQuad);

    private static Tween Zoom(Camera camera, float size, float seconds) =>
        Tween.To(() => camera.HalfHeight, value => camera.HalfHeight = value, size, seconds);

    /// <summary>A step that goes while the ball is up leaves the camera as it found it, for the steps after it.</summary>
    private void RestoreCamera()
    {
        // Nothing to do before a lift or after a full return, so a late Cleanup can't pull back a
        // camera that has since moved on.
        if (_liftedCamera.IfAlive() is not { } camera)
            return;

        camera.Node.Position = _savedCameraPos;
        camera.HalfHeight = _savedCameraSize;
        _liftedCamera = null;
    }
}
