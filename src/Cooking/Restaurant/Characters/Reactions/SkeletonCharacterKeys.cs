using Tamsel.Cooking.Data;

namespace Tamsel.Cooking.Restaurant;

/// <summary>
/// The names of a character's animations. Likes, dislikes and sadness come out of bags that last as long as the app,
/// so that a character does not repeat itself, even from one restaurant to the next.
/// </summary>
public sealed class SkeletonCharacterKeys : Component
{
    [Authored]
    private List<LikeAnimation> _likeAnimations = [];

    [Authored]
    private List<string> _dislikeKeys = ["bad-1", "bad-2", "bad-3"];

    [Authored]
    private List<string> _sadKeys = ["sad"];

    /// <summary>The first like is of high priority, and then one in so many; with 0, no other.</summary>
    [Authored]
    private int _highPriorityFrequency = 3;

    [Authored]
    private string _eatKey = "";

    [Authored]
    private string _drinkKey = "";

    [Authored]
    public CharType CharacterType { get; private set; }

    [Authored]
    public string IdleKey { get; private set; } = "idle";

    [Authored]
    public string HiKey { get; private set; } = "hi";

    [Authored]
    public string TapKey { get; private set; } = "tap";

    [Authored]
    public string WantKey { get; private set; } = "want";

    [Authored]
    public string RefuseKey { get; private set; } = "refuse";

    /// <summary>The seconds before a scene's first visitor greets.</summary>
    [Authored]
    public float HiAnimationDelay { get; private set; }

    /// <summary>The least seconds before a later visitor greets.</summary>
    [Authored]
    public float CharacterSwapDelay { get; private set; }

    /// <summary>The event of the greeting at which the voice starts; without one it starts at once.</summary>
    [Authored]
    public string HiAnimationSoundEventName { get; private set; } = "";

    private SessionKeys Session => App.Get<Sessions>().Of(this);

    public string GetAnimationKey(FeedingMode mode) => mode == FeedingMode.Drink ? _drinkKey : _eatKey;

    public string? GetRandomLikeKey()
    {
        var session = Session;
        var turn = session.PlayCount++;
        var isHigh = _highPriorityFrequency == 0 ? turn == 0 : turn % _highPriorityFrequency == 0;
        var (due, other) = isHigh ? (session.HighLikes, session.NormalLikes) : (session.NormalLikes, session.HighLikes);
        return session.LastLikeKey = due.Draw(session.LastLikeKey) ?? other.Draw(session.LastLikeKey);
    }

    public string? GetRandomDislikeKey() => Session.Dislikes.Draw();

    public string? GetRandomSadKey() => Session.LastSadKey = Session.Sads.Draw(Session.LastSadKey);

    private KeyBag Likes(bool isHigh) =>
        new(_likeAnimations.Where(like => like.IsHighPriority == isHigh).Select(like => like.AnimationKey));

    private sealed class SessionKeys(SkeletonCharacterKeys keys)
    {
        public KeyBag HighLikes { get; } = keys.Likes(isHigh: true);
        public KeyBag NormalLikes { get; } = keys.Likes(isHigh: false);
        public KeyBag Dislikes { get; } = new(keys._dislikeKeys);
        public KeyBag Sads { get; } = new(keys._sadKeys);
        public string? LastLikeKey { get; set; }
        public string? LastSadKey { get; set; }
        public int PlayCount { get; set; }
    }

    private sealed class Sessions
    {
        private readonly Dictionary<CharType, SessionKeys> _byCharacter = [];

        public SessionKeys Of(SkeletonCharacterKeys keys) =>
            _byCharacter.GetValueOrDefault(keys.CharacterType) ?? (_byCharacter[keys.CharacterType] = new(keys));
    }
}
