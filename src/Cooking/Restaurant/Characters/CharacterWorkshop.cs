using System.Globalization;
using Tamsel.Cooking.Data;

namespace Tamsel.Cooking.Restaurant;

/// <summary>
/// A bench for those who author characters: it shows each visitor in turn and plays any of its animations with the
/// voice and effects that the game would give it, through the visitor's test hooks. The game never opens it.
/// </summary>
public sealed class CharacterWorkshop : Component
{
    private const int PageSize = 9;

    [Authored]
    private CharacterController? _stage;

    [Authored]
    private Label? _panel;

    private readonly CharType[] _visitors = [.. Enum.GetValues<CharType>().Where(HasVisitor)];
    private MenuCharacter? _met;
    private int _visitorIndex;
    private int _slotIndex;
    private int _page;
    private bool _suppressEffects;
    private string _last = "";

    protected override void OnEnable() => MenuCharacter.OnTestInitialized += Meet;

    protected override void OnDisable() => MenuCharacter.OnTestInitialized -= Meet;

    protected override void OnStart() => Show(0);

    protected override void OnUpdate()
    {
        HearKeys();
        _panel?.Text = WritePanel();
    }

    // Characters that come only with another have no visitor of their own.
    private static bool HasVisitor(CharType type) => type is not (CharType.None or CharType.Gummel);

    private void Meet(MenuCharacter visitor)
    {
        if (visitor.App != App)
            return;
        (_met, _slotIndex, _page) = (visitor, 0, 0);
    }

    private void Show(int index)
    {
        _visitorIndex = (index + _visitors.Length) % _visitors.Length;
        ControllerProgressData.GetInstance().SetCurrentCharacter(_visitors[_visitorIndex]);
        _stage?.Init(_visitors[_visitorIndex]).Forget();
    }

    // Until the next one has been met, the last is gone.
    private MenuCharacter? Visitor => _met.IfAlive();

    private IReadOnlyList<string> Animations =>
        Visitor?.TestSlots.ElementAtOrDefault(_slotIndex)?.Skeleton.Data?.Animations.Select(one => one.Name).ToList()
        ?? [];

    private void HearKeys()
    {
        var input = App.Input;
        if (input.WasKeyPressed('n'))
            Show(_visitorIndex + 1);
        if (input.WasKeyPressed('b'))
            Show(_visitorIndex - 1);
        if (Visitor is not { } visitor)
            return;
        if (input.WasKeyPressed('o'))
            (_slotIndex, _page) = ((_slotIndex + 1) % visitor.TestSlots.Count, 0);
        if (input.WasKeyPressed('p'))
            _page = (_page + 1) % Math.Max(1, (Animations.Count + PageSize - 1) / PageSize);
        if (input.WasKeyPressed('e'))
            _suppressEffects = !_suppressEffects;
        if (input.WasKeyPressed('s'))
        {
            _stage?.TestPlayNextSadAnimation();
            _last = visitor.TestSlots[_slotIndex].Skeleton.Current()?.Name ?? "";
        }
        for (var number = 1; number <= PageSize; number++)
        {
            if (
                input.WasKeyPressed((char)('0' + number))
                && Animations.ElementAtOrDefault(_page * PageSize + number - 1) is { } key
            )
                Play(key);
        }
    }

    // A like's or a dislike's name says which it is, and then the other of a pair looks on. Sadness waits meanwhile.
    private void Play(string key)
    {
        _stage?.ResetSadTimer();
        var (likes, dislikes) = (
            key.StartsWith("like", StringComparison.Ordinal),
            key.StartsWith("bad", StringComparison.Ordinal)
        );
        Visitor?.TestPlay(
            _slotIndex,
            key,
            likes,
            dislikes,
            null,
            _suppressEffects,
            triggerObserverReaction: likes || dislikes
        );
        _last = key;
    }

    private string WritePanel()
    {
        var slot = Visitor?.TestSlots.ElementAtOrDefault(_slotIndex);
        List<string> lines =
        [
            "<size=16><b>Character Workshop</b></size>",
            $"{_visitors[_visitorIndex]}: {slot?.CharType.ToString() ?? "…"}   N / B next or last visitor, O the other of a pair",
            $"1-9 play, P next page, S next sad, E effects {(_suppressEffects ? "off" : "on")}",
            "",
        ];
        lines.AddRange(
            Animations
                .Skip(_page * PageSize)
                .Take(PageSize)
                .Select((key, index) => string.Format(CultureInfo.InvariantCulture, "  [{0}] {1}", index + 1, key))
        );
        lines.AddRange(["", $"Played: <b>{_last}</b> | State: {Visitor?.CurrentState}"]);
        return string.Join('\n', lines);
    }
}
