namespace Tamsel.Cooking.Mechanics.Unwrapping;

/// <summary>
/// The wrapped form on the step's template: the rig it drives and the collider that takes the taps, both of which the
/// form's and the holder's templates may replace. It skins and tints the form, plays its animations, shakes it at a tap
/// and bounces it free.
/// </summary>
public sealed class TapToOpenView : Component
{
    private const int ShakeVibrato = 10;
    private const float ShakeRandomness = 90;
    private const int BounceVibrato = 1;
    private const float BounceElasticity = 0.5f;
    private const int ActionTrack = 0;

    [Authored]
    private Collider? _targetCollider;

    [Authored]
    private Rig? _skeletonView;

    private Node? _skeletonInstance;
    private Node? _holderInstance;

    public Rig? SkeletonView => _skeletonView.IfAlive();
    public Node? SkeletonInstance => _skeletonInstance.IfAlive();
    public Node? HolderInstance => _holderInstance.IfAlive();
    public Collider? TargetCollider => _targetCollider.IfAlive();

    /// <returns>The rig driven from now on.</returns>
    public Rig? InstantiateSkeleton(Node? skeletonPrefab, Vector3 spawnPosition)
    {
        if (skeletonPrefab is null)
        {
            TapToOpenLog.NoTemplate("skeleton");
            return SkeletonView;
        }

        _skeletonInstance?.DestroyNow();
        var instance = _skeletonInstance = skeletonPrefab.Instantiate(Node, spawnPosition);
        instance.Rotation = 0;
        if (instance.GetInChildren<Rig>() is { } rig)
        {
            _skeletonView = rig;
            TapToOpenLog.SkeletonFound(rig.Node.Name);
        }
        else
            TapToOpenLog.NoSkeletonOnInstance(instance.Name);

        if (instance.GetInChildren<Collider>() is { } collider)
        {
            _targetCollider = collider;
            TapToOpenLog.ColliderFound(collider.Node.Name);
        }
        else
            TapToOpenLog.NoColliderOnInstance(instance.Name);
        return SkeletonView;
    }

    /// <summary>The holder stands under the form, and a holder with a rig of its own is what plays from then on.</summary>
    /// <returns>The rig driven from now on.</returns>
    public Rig? InstantiateHolder(Node? holderPrefab, Vector3 spawnPosition)
    {
        if (holderPrefab is null)
        {
            TapToOpenLog.NoTemplate("holder");
            return SkeletonView;
        }

        _holderInstance?.DestroyNow();
        var holder = _holderInstance = holderPrefab.Instantiate(Node, spawnPosition);
        holder.Rotation = 0;
        if (SkeletonInstance is { } form)
            holder.SetParent(form, keepWorld: true);
        if (holder.GetInChildren<Rig>() is { } rig)
        {
            _skeletonView = rig;
            TapToOpenLog.HolderSkeletonTakesOver(holder.Name);
        }
        else
            TapToOpenLog.HolderWithoutSkeleton(holder.Name);
        return SkeletonView;
    }

    public void SetSkin(string? skinName)
    {
        if (SkeletonView is not { } rig)
            TapToOpenLog.NoSkeleton("skin");
        else if (string.IsNullOrEmpty(skinName))
            TapToOpenLog.EmptySkinName();
        else if (rig.Data?.HasSkin(skinName) != true)
            TapToOpenLog.UnknownSkin(skinName);
        else
        {
            // Setting the skin puts the slots back as they were set up, and poses the rig as it plays.
            rig.Skin = skinName;
            rig.ResetSlots();
            TapToOpenLog.SkinChanged(skinName);
        }
    }

    /// <summary>Pairs colours with slots in order, as far as both lists go.</summary>
    public void ColorSlots(IReadOnlyList<Color> colors, IReadOnlyList<string> slotNames)
    {
        if (SkeletonView is not { } rig)
        {
            TapToOpenLog.NoSkeleton("colours");
            return;
        }
        if (colors.Count == 0)
        {
            TapToOpenLog.NoColors();
            return;
        }
        if (slotNames.Count == 0)
        {
            TapToOpenLog.NoSlotNames();
            return;
        }

        for (var i = 0; i < Math.Min(colors.Count, slotNames.Count); i++)
        {
            if (rig.FindSlot(slotNames[i]) is not { } slot)
            {
                TapToOpenLog.UnknownSlot(slotNames[i]);
                continue;
            }
            slot.Color = colors[i];
            TapToOpenLog.SlotColored(slotNames[i], colors[i]);
        }
    }

    public void PlayStartIdle(TapToOpenConfig config)
    {
        if (SkeletonView is not { } rig)
            return;

        rig.Loop(config.StartIdleAnimation, ActionTrack);
        TapToOpenLog.PlayingStartIdle();
    }

    /// <summary>Ends when the tap's animation completes; at once without a rig.</summary>
    public async Task PlayStepActionAsync(int stepIndex, TapToOpenConfig config, CancellationToken token)
    {
        if (SkeletonView is not { } rig)
            return;

        var name = config.ActionAnimations[stepIndex];
        TapToOpenLog.PlayingAction(name);
        await rig.PlayAsync(name, token, ActionTrack);
    }

    public void PlayStepIdle(int stepIndex, TapToOpenConfig config)
    {
        if (SkeletonView is not { } rig)
            return;

        var name = config.IdleAnimations[stepIndex];
        rig.Loop(name, ActionTrack);
        TapToOpenLog.PlayingIdle(name);
    }

    /// <summary>The form trembles where it stands, and is back there afterwards, however the shake ends.</summary>
    public async Task GentleShakeAsync(TapToOpenConfig config, CancellationToken token)
    {
        if (SkeletonView is not { Node: var node })
            return;

        var home = node.LocalPosition;
        try
        {
            var strength = new Vector2(config.ShakeMagnitude, config.ShakeMagnitude);
            await node.ShakePosition(strength, config.ShakeDuration, ShakeVibrato, ShakeRandomness, fadesOut: true)
                .Until(token);
        }
        finally
        {
            if (node.IsAlive())
                node.LocalPosition = home;
        }
    }

    /// <summary>A hop up and a smaller one back, that ends where it began.</summary>
    public Task BounceAsync(TapToOpenConfig config, CancellationToken token) =>
        SkeletonView is not { Node: var node }
            ? Task.CompletedTask
            : node.PunchPosition(
                    new Vector2(0, config.BounceHeight),
                    config.BounceDuration,
                    BounceVibrato,
                    BounceElasticity
                )
                .Until(token);

    /// <summary>On the form, the holder and all below them.</summary>
    public void SetSnapshotLayer(int layer)
    {
        SetLayerRecursively(SkeletonInstance, layer);
        SetLayerRecursively(HolderInstance, layer);
    }

    public static void SetLayerRecursively(Node? node, int layer)
    {
        if (node is null)
            return;

        node.Layer = layer;
        foreach (var child in node.Children)
            SetLayerRecursively(child, layer);
    }

    /// <summary>The end of the view's use: the form and its holder are gone.</summary>
    public void Cleanup()
    {
        if (SkeletonView is { } rig)
        {
            rig.Node.KillTweens();
            rig.StopAll();
            _skeletonView = null;
        }
        _skeletonInstance?.Destroy();
        _holderInstance?.Destroy();
        (_skeletonInstance, _holderInstance) = (null, null);
    }
}
