/*
 * Drives the bowl, its contents and the progress bar of the slicing step. Initialize comes first:
 * it sets the total that UpdateProgress and IncrementBowlFill divide by, puts bowl and contents at
 * their start and creates the bar. The landed count then goes to those two methods separately, as
 * neither calls the other. When the bar finishes, its event passes through HandleProgressFinished
 * to OnProgressComplete. Authored parts may be missing, and the methods that need them then do
 * nothing.
 */
using Tamsel.Cooking.Mechanics.Shared;

namespace Tamsel.Cooking.Mechanics.Cutting;

/// <summary>
/// The bowl that the fruit is thrown from, with what lies in it rising as halves land, and the bar that counts the
/// landed pieces. It brings the bowl in, fades the bar and lifts the bowl to the middle, and says when the bar is full.
/// </summary>
public sealed class KestrowView : Component
{
    private const float FillRiseSeconds = 0.3f;

    [Authored]
    private Node? _bowlTransform;

    [Authored]
    private SpriteRenderer? _bowlBackRenderer;

    [Authored]
    private SpriteRenderer? _bowlFrontRenderer;

    /// <summary>What lies in the bowl; it rises as pieces land.</summary>
    [Authored]
    private Node? _bowlFillTransform;

    [Authored]
    private float _bowlFillStartY = -1;

    [Authored]
    private float _bowlFillMaxY = 0.5f;

    /// <summary>A template with a <see cref="TimeProgressBar"/>.</summary>
    [Authored]
    private Node? _progressBarPrefab;

    [Authored]
    private Vector3 _progressBarPosition = new(0, 4.5f, 0);

    [Authored]
    private ParticleEmitter? _sliceParticlesPrefab;

    private TimeProgressBar? _progressBar;
    private int _totalItemsToSlice;

    public event Action? OnProgressComplete;

    public Node? BowlTransform => _bowlTransform;
    public Node? BowlFill => _bowlFillTransform;
    public ParticleEmitter? SliceParticlesPrefab => _sliceParticlesPrefab;
    public TimeProgressBar? ProgressBar => _progressBar;

    public void Initialize(Vector3 bowlStartPosition, int totalItemsToSlice)
    {
        _totalItemsToSlice = totalItemsToSlice;
        _bowlTransform?.LocalPosition = bowlStartPosition;
        if (_bowlFillTransform is { } fill)
            fill.LocalPosition = fill.LocalPosition with { Y = _bowlFillStartY };
        CreateProgressBar();
    }

    public void CreateProgressBar()
    {
        if (_progressBarPrefab is null)
            return;

        _progressBar = _progressBarPrefab.Instantiate(Node).Get<TimeProgressBar>();
        if (_progressBar is not { } bar)
            return;

        bar.InitManualMode(true);
        // Only x and y come from the authored place; the template's own z is kept.
        bar.Node.LocalPosition = new Vector3(_progressBarPosition.XY, bar.Node.LocalPosition.Z);
        bar.OnFinish += HandleProgressFinished;
    }

    public void ApplyBowlSprites(
        Sprite? bowlBack,
        Sprite? bowlFront,
        Vector3 bowlBackPosition,
        Vector3 bowlFrontPosition
    )
    {
        Show(_bowlBackRenderer, bowlBack, bowlBackPosition);
        Show(_bowlFrontRenderer, bowlFront, bowlFrontPosition);
    }

    /// <summary>Lays the ingredient's picture in the bowl: one copy of the template at each place, or on what is there.</summary>
    public void SetBowlFillSprite(Sprite? sprite, Node? itemPrefab, Vector3[] positions)
    {
        if (_bowlFillTransform is not { } fill || sprite is null)
            return;

        if (itemPrefab is not null && positions.Length > 0)
        {
            // The children are copied to an array first, because destroying them changes the
            // collection being walked.
            foreach (var child in fill.Children.ToArray())
                child.DestroyNow();
            foreach (var position in positions)
            {
                var piece = itemPrefab.Instantiate(fill);
                piece.LocalPosition = position;
                piece.Get<SpriteRenderer>()?.Sprite = sprite;
            }
        }
        else
            fill.ForAllInChildren<SpriteRenderer>(renderer => renderer.Sprite = sprite);
    }

    /// <summary>
    /// Has an effect only once the bar exists, so it must follow Initialize or CreateProgressBar.
    /// </summary>
    public void SetProgressBarIcon(Sprite? sprite) => _progressBar?.SetIconSprite(sprite);

    public void ActivateProgressBar() => _progressBar?.Activate();

    public void UpdateProgress(int landedCount)
    {
        // The cast keeps the fraction: 2 landed of 5 gives 0.4, where whole-number division would
        // give 0. A total of zero is passed over, so nothing is divided by it.
        if (_progressBar is not null && _totalItemsToSlice > 0)
            _progressBar.SetProgress(Numbers.Clamp01((float)landedCount / _totalItemsToSlice));
    }

    public void IncrementBowlFill(int landedCount)
    {
        if (_bowlFillTransform is not { } fill || _totalItemsToSlice < 1)
            return;

        var t = Numbers.Clamp01((float)landedCount / _totalItemsToSlice);
        // The former rise is stopped so that two tweens do not pull on the same y. The new target
        // comes from the authored range, not from where the contents stand, so an interrupted rise
        // loses nothing: from -1 to 0.5, 2 of 5 gives -1 + 1.5 × 0.4 = -0.4.
        fill.KillTweens();
        fill.MoveLocalY(_bowlFillStartY + (_bowlFillMaxY - _bowlFillStartY) * t, FillRiseSeconds).Eased(Ease.OutBack);
    }

    /// <summary>Fades the bar away in real time; it stays where it is, unseen.</summary>
    public async Task FadeOutProgressBar(float duration, CancellationToken token)
    {
        if (_progressBar is not { } bar)
            return;

        bar.Node.ForAllInChildren<SpriteRenderer>(renderer => renderer.Fade(0, duration).Unscaled().KilledBy(token));
        bar.Node.ForAllInChildren<UiGroup>(group => group.Fade(0, duration).Unscaled().KilledBy(token));
        // The fades above are started but not awaited; this wait of the same length keeps the
        // caller until they are over.
        await Wait.RealSeconds(duration, token);
    }

    public Task ShowBowl(Vector3 targetPosition, float duration, Ease ease, CancellationToken token) =>
        MoveBowl(targetPosition, duration, ease, token);

    public Task RaiseBowlToCenter(Vector3 centerPosition, float duration, Ease ease, CancellationToken token) =>
        MoveBowl(centerPosition, duration, ease, token);

    public void HandleProgressFinished() => OnProgressComplete?.Invoke();

    /// <summary>
    /// Can run again when OnDestroy follows an earlier call: the bar is null by then, so it is not
    /// unsubscribed or destroyed twice.
    /// </summary>
    public void Cleanup()
    {
        if (_progressBar is { } bar)
        {
            bar.OnFinish -= HandleProgressFinished;
            bar.Destroy();
            _progressBar = null;
        }
        _bowlTransform?.KillTweens();
        _bowlFillTransform?.KillTweens();
    }

    protected override void OnDestroy() => Cleanup();

    private static void Show(SpriteRenderer? renderer, Sprite? sprite, Vector3 position)
    {
        // Picture and place go together: without a sprite the renderer keeps both as they were.
        if (renderer is null || sprite is null)
            return;

        renderer.Sprite = sprite;
        renderer.Node.LocalPosition = position;
    }

    /// <summary>
    /// Without a bowl the task is already complete, so a caller that awaits it goes straight on.
    /// </summary>
    private Task MoveBowl(Vector3 to, float duration, Ease ease, CancellationToken token) =>
        _bowlTransform is { } bowl ? bowl.MoveLocal(to, duration).Eased(ease).Until(token) : Task.CompletedTask;
}
