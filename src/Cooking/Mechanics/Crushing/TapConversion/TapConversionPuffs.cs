namespace Tamsel.Cooking.Mechanics.Crushing;

/// <summary>
/// The clouds of flour that puff over a tapped piece: a few are made when the step begins and used again, and one
/// more is made whenever all of them are busy.
/// </summary>
internal sealed class TapConversionPuffs(Node parent, TapConversionMechanicData settings, CancellationToken token)
{
    private const int PuffPoolSize = 3;
    private const float NoPuffSeconds = 0.05f;
    private const float NoPuffRigSeconds = 0.3f;

    private readonly List<Node> _puffPool = [];

    public void CreatePuffInstance()
    {
        if (settings.PuffSkeletonPrefab is not { } template)
        {
            TapConversionLog.NoPuffTemplate();
            return;
        }

        for (var i = 0; i < PuffPoolSize; i++)
            _puffPool.Add(NewPuff(template));
        TapConversionLog.PuffPoolCreated(_puffPool.Count);
    }

    /// <summary>The piece turns into its dumpling halfway through the puff.</summary>
    public async Task PlayPuffWithMidConversionAsync(TapConversionDoughItem piece)
    {
        if (GetAvailablePuff() is not { } puff)
        {
            await WaitMilliseconds(NoPuffSeconds);
            piece.CompleteConversion();
            await WaitMilliseconds(NoPuffSeconds);
            return;
        }

        puff.Position = piece.Node.Position;
        puff.Active = true;
        var rig = puff.GetInChildren<Rig>();
        var duration = NoPuffRigSeconds;
        if (rig is not null)
        {
            rig.Play(settings.PuffAnimationName);
            duration = rig.DurationOf(settings.PuffAnimationName);
        }
        await WaitMilliseconds(duration / 2);
        piece.CompleteConversion();
        await WaitMilliseconds(duration - duration / 2);
        puff.Active = false;
    }

    public void Clear()
    {
        foreach (var puff in _puffPool.Where(puff => puff.IsAlive()))
            puff.Destroy();
        _puffPool.Clear();
    }

    private Node? GetAvailablePuff()
    {
        if (_puffPool.Find(puff => puff.IsAlive() && !puff.Active) is { } free)
            return free;
        if (settings.PuffSkeletonPrefab is not { } template)
            return null;

        var puff = NewPuff(template);
        _puffPool.Add(puff);
        return puff;
    }

    private Node NewPuff(Node template)
    {
        var puff = template.Instantiate(parent);
        puff.Active = false;
        return puff;
    }

    /// <summary>A whole number of milliseconds, cut toward zero.</summary>
    private Task WaitMilliseconds(float seconds) => Wait.Seconds((int)(seconds * 1000) / 1000f, token);
}
