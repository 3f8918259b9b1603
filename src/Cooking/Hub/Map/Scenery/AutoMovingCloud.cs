namespace Tamsel.Cooking.Hub;

/// <summary>Drifts to the right over the whole map at an even pace, and comes round again from the left.</summary>
public sealed class AutoMovingCloud : Component
{
    private const float SlowestSpeed = 0.01f;

    /// <summary>Units a second.</summary>
    [Authored]
    private float _speed = 2;

    [Authored]
    private SpriteRenderer _background = null!;

    [Authored]
    private SpriteRenderer _cloud = null!;

    private float _startPosition;
    private float _finalPosition;
    private CancellationTokenSource? _cancellationTokenSource;

    protected override void OnStart() => InitializeClouds();

    protected override void OnDestroy()
    {
        _cancellationTokenSource?.Cancel();
        _cancellationTokenSource?.Dispose();
    }

    private void InitializeClouds()
    {
        _cancellationTokenSource = CancellationTokenSource.CreateLinkedTokenSource(DestroyToken);
        SetPositions();
        MoveCloud(_cancellationTokenSource.Token).Forget();
    }

    /// <summary>From where the cloud is out of sight on the left to where it is out of sight on the right.</summary>
    private void SetPositions()
    {
        var reach = _background.Bounds.Extents.X + _cloud.Bounds.Width;
        (_startPosition, _finalPosition) = (-reach, reach);
    }

    private async Task MoveCloud(CancellationToken token)
    {
        var seconds = MathF.Abs(_finalPosition - Node.XY.X) / MathF.Max(_speed, SlowestSpeed);
        if (await Node.MoveX(_finalPosition, seconds).Eased(Ease.Linear).QuietlyUntil(token))
            OnMoveComplete(token);
    }

    private void OnMoveComplete(CancellationToken token)
    {
        ResetCloudPosition();
        MoveCloud(token).Forget();
    }

    private void ResetCloudPosition() => Node.XY = Node.XY with { X = _startPosition };
}
