using Tamsel.Cooking.Data;
using Tamsel.Toolkit.Lists;

namespace Tamsel.Cooking.Restaurant;

/// <summary>
/// The names of a character's animations. Likes, dislikes and sadness come out of bags that last as long as the app,
/// so that a character does not repeat itself, even from one restaurant to the next.
/// </summary>
public sealed class SkeletonCharacterKeys : Component
{
    private const string HighPriority = "High Priority";

    [Authored]
    private List<LikeAnimation> _likeAnimations = [];

    /// <summary>A like is drawn from the showpieces first and then one time in so many; 0 the first time only.</summary>
    [Authored]
    private int _highPriorityFrequency = 3;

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

    /// <summary>The first phase of eating, for every way of feeding but drinking; none skips it.</summary>
    [Authored]
    public string EatKey { get; private set; } = "";

    [Authored]
    public string DrinkKey { get; private set; } = "";

    [Authored]
    public List<string> SadKeys { get; private set; } = ["sad"];

    [Authored]
    public List<string> DislikeKeys { get; private set; } = ["bad-1", "bad-2", "bad-3"];

    /// <summary>The seconds before a scene's first visitor greets.</summary>
    [Authored]
    public float HiAnimationDelay { get; private set; }

    /// <summary>The least seconds before a later visitor greets.</summary>
    [Authored]
    public float CharacterSwapDelay { get; private set; }

    /// <summary>The event of the greeting at which the voice starts; without one it starts at once.</summary>
    [Authored]
    public string HiAnimationSoundEventName { get; private set; } = "";

    private static Dictionary<CharType, SessionKeys> Keys => App.Current.Get<Sessions>()._keys;

    /// <summary>Forgets one character's bags, which are then filled afresh.</summary>
    public static void ResetSession(CharType charType) => Keys.Remove(charType);

    public static void ResetAllSessions() => Keys.Clear();

    /// <summary>What it plays while no dish is before it: its hello, its idle, a tap's answer and its sadness.</summary>
    public IEnumerable<string> WaitingKeys => [IdleKey, HiKey, TapKey, .. SadKeys];

    public string GetAnimationKey(FeedingMode mode) => mode == FeedingMode.Drink ? DrinkKey : EatKey;

    public string? GetRandomLikeKey()
    {
        var session = GetOrCreateKeys();
        var turn = session.PlayCount++;
        var isHigh = _highPriorityFrequency == 0 ? turn == 0 : turn % _highPriorityFrequency == 0;
        var (key, label) = isHigh ? DrawHighPriority(session) : DrawNormal(session);
        Log.Debug(
            $"[SkeletonCharacterKeys] {CharacterType} - Playing: {key} ({label}) | PlayCount: {session.PlayCount}"
        );
        return session.LastLikeKey = key;
    }

    public string? GetRandomDislikeKey()
    {
        var bag = GetOrCreateKeys().Dislikes;
        if (bag.Count == 0)
            bag.AddRange(Shuffled(DislikeKeys));
        return Take(bag);
    }

    public string? GetRandomSadKey()
    {
        var session = GetOrCreateKeys();
        if (session.Sads.Count == 0)
            session.Sads.AddRange(PutOff(Shuffled(SadKeys), session.LastSadKey));
        return session.LastSadKey = Take(session.Sads);
    }

    private static List<string> Shuffled(IEnumerable<string> keys)
    {
        List<string> bag = [.. keys];
        Collections.Shuffle(bag);
        return bag;
    }

    /// <summary>Sends the key to the back when it would come first and another could.</summary>
    private static List<string> PutOff(List<string> bag, string? last)
    {
        if (last is not null && bag.Count > 1 && bag[0] == last)
        {
            bag.RemoveAt(0);
            bag.Add(last);
        }
        return bag;
    }

    private static string? Take(List<string> bag)
    {
        if (bag.Count == 0)
            return null;
        var key = bag[0];
        bag.RemoveAt(0);
        return key;
    }

    private (string? Key, string Label) DrawHighPriority(SessionKeys session)
    {
        if (Pick(session, isHigh: true) is { } key)
            return (key, HighPriority);
        return (Pick(session, isHigh: false), "Normal (HP fallback — no high priority animations set)");
    }

    private (string? Key, string Label) DrawNormal(SessionKeys session)
    {
        Refill(session, isHigh: false);
        if (session.NormalLikes.Count == 0)
            return (Pick(session, isHigh: true), "High Priority (no normal configured)");
        return (Pick(session, isHigh: false), "Normal");
    }

    /// <summary>Refills the bag if it is empty, and takes its first key but the last one played.</summary>
    private string? Pick(SessionKeys session, bool isHigh)
    {
        Refill(session, isHigh);
        return Take(PutOff(isHigh ? session.HighPriorityLikes : session.NormalLikes, session.LastLikeKey));
    }

    private void Refill(SessionKeys session, bool isHigh)
    {
        var bag = isHigh ? session.HighPriorityLikes : session.NormalLikes;
        if (bag.Count == 0)
            bag.AddRange(PutOff(Shuffled(LikesOf(isHigh)), session.LastLikeKey));
    }

    private IEnumerable<string> LikesOf(bool isHigh) =>
        _likeAnimations.Where(like => like.IsHighPriority == isHigh).Select(like => like.AnimationKey);

    /// <summary>The first keys component of a character to ask makes its bags; the others share them.</summary>
    private SessionKeys GetOrCreateKeys()
    {
        if (!Keys.TryGetValue(CharacterType, out var session))
        {
            Keys[CharacterType] = session = new SessionKeys
            {
                HighPriorityLikes = Shuffled(LikesOf(isHigh: true)),
                NormalLikes = Shuffled(LikesOf(isHigh: false)),
                Dislikes = Shuffled(DislikeKeys),
                Sads = Shuffled(SadKeys),
            };
        }
        return session;
    }

    /// <summary>One character's bags, for as long as the app runs; never saved.</summary>
    public sealed class SessionKeys
    {
        public List<string> HighPriorityLikes { get; init; } = [];
        public List<string> NormalLikes { get; init; } = [];
        public List<string> Dislikes { get; init; } = [];
        public List<string> Sads { get; init; } = [];
        public string? LastLikeKey { get; set; }
        public string? LastSadKey { get; set; }

        /// <summary>The likes handed out so far.</summary>
        public int PlayCount { get; set; }
    }

    // The app's, which stands for the whole run of the game.
    private sealed class Sessions
    {
        public readonly Dictionary<CharType, SessionKeys> _keys = [];
    }
}
