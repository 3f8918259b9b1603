/*
 * Runs an endless loop that picks a random waiting card, plays its action with its sounds, and
 * returns the host to idle. Initialize fills the waiting list and starts the loop; OnDestroy stops
 * it and the latest sounds. The loop and the scroll handler share the waiting list and the playing
 * card: a scroll rebuilds the list at any moment, leaving out the card that plays.
 */
namespace Tamsel.Cooking.Hub;

/// <summary>Brings the cards in view to life, one at a time and in random order, each once before any has a second turn.</summary>
public sealed class CharacterAnimationService : Component
{
    private const float LeastVisibleShare = 0.5f;
    private const float RetrySeconds = 1;
    private const float GraceSeconds = 1;
    private const float RestSeconds = 0.5f;

    /// <summary>A dish whose rig has this in its name plays twice.</summary>
    private const string RepeatMark = "crazy";

    [Authored]
    private Camera _camera = null!;

    private List<RestaurantPackView> _waiting = [];
    private List<RestaurantPackView> _cards = [];
    private RestaurantPackView? _playing;
    private ScrollView? _scrollView;
    private Routine? _animationRoutine;
    private bool _isUserScrolling;
    private SoundEvent? _currentCharacterSound;
    private SoundEvent? _currentFoodSound;

    public void Initialize(ScrollView scrollView, List<RestaurantPackView> cards)
    {
        (_scrollView, _cards) = (scrollView, cards);
        // Initialize should run once: each call adds a handler, and OnDestroy takes off only one.
        scrollView.Scrolled += OnScrollValueChanged;
        RefreshVisibleSkeletons();
        StartAnimationSequence();
    }

    /// <summary>A scroll takes the cards in view afresh, at once.</summary>
    public void OnScrollValueChanged(Vector2 position)
    {
        _isUserScrolling = true;
        RefreshVisibleSkeletons();
    }

    /// <summary>The cards in view that wait for their turn: all of them but the one that plays.</summary>
    public void RefreshVisibleSkeletons() =>
        _waiting = [.. _cards.Where(card => card != _playing && IsVisibleInScrollView(card.Node.UiRect))];

    public void StartAnimationSequence()
    {
        // Two loops at once would overwrite each other's playing card and draw from the same list.
        _animationRoutine?.Stop();
        _animationRoutine = StartRoutine(TakeTurnsAsync);
    }

    /// <summary>Whether more than half of the card is on the screen.</summary>
    public bool IsVisibleInScrollView(UiRect card)
    {
        var (area, view) = (card.WorldArea, _camera.View);
        var seen = new Rect(view.Clamp(area.Min), view.Clamp(area.Max));
        // A card of 200 by 300 needs more than 30000 in view: 200 by 160 is enough, 200 by 150 is
        // not. A card wholly outside clamps to zero width or height and never counts.
        return seen.Width * seen.Height > LeastVisibleShare * area.Width * area.Height;
    }

    protected override void OnDestroy()
    {
        _scrollView?.Scrolled -= OnScrollValueChanged;
        _animationRoutine?.Stop();
        _currentCharacterSound?.Stop(this);
        _currentFoodSound?.Stop(this);
    }

    private async Task TakeTurnsAsync(CancellationToken token)
    {
        while (true)
        {
            // A card whose action fails to start returns without waiting, and this frame keeps the
            // loop from spinning on it.
            await Wait.Frame(token);
            if (_waiting.Count == 0)
                RefreshVisibleSkeletons();
            // Still empty after the refill means no card is in view, so the next look comes a
            // second later.
            if (_waiting.Count == 0)
            {
                await Wait.Seconds(RetrySeconds, token);
                continue;
            }

            _playing = Chance.Pick(_waiting);
            _waiting.Remove(_playing);
            await PlayAnimationSequence(_playing, token);
            // Cleared before the refill, or a card alone in view would be left out of it.
            _playing = null;
            // After a scroll, an empty list is refilled at the top of the loop instead, a frame
            // later.
            if (_waiting.Count == 0 && !_isUserScrolling)
                RefreshVisibleSkeletons();
            _isUserScrolling = false;
        }
    }

    private async Task PlayAnimationSequence(RestaurantPackView card, CancellationToken token)
    {
        // The field remembers the voice so that OnDestroy can stop it.
        if (card.CharacterSoundEvent is { } voice)
            (_currentCharacterSound = voice).Play(this);
        if (card.FoodSoundEvent is { } sound)
            (_currentFoodSound = sound).Play(this);
        card.FoodAnimation.Play(RestaurantPackView.ActionAnimation);
        // The second round is only queued: the turn's length follows the host's action, not the
        // dish's.
        if (card.FoodAnimation.Data?.AssetName.Contains(RepeatMark) is true)
            card.FoodAnimation.Queue(RestaurantPackView.ActionAnimation);

        if (card.CharacterAnimation.Play(RestaurantPackView.ActionAnimation) is not { } action)
        {
            Log.Warning($"The action animation of the card {card.PackType} failed to play.");
            return;
        }

        // An action that never reports its end cannot hold up the others: one of 2 s is given up
        // after 3 s.
        var deadline = Time.Now + action.Duration + GraceSeconds;
        await Wait.Until(() => action.IsComplete || Time.Now >= deadline, token);
        card.CharacterAnimation.Loop(RestaurantPackView.IdleAnimation);
        await Wait.Seconds(RestSeconds, token);
    }
}
