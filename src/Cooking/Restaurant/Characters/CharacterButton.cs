using Tamsel.Cooking.Data;

namespace Tamsel.Cooking.Restaurant;

/// <summary>An invisible button over one character of one visitor.</summary>
public sealed class CharacterButton : Component
{
    /// <summary>The visitor that it belongs to; none for the button of every visitor who has no others.</summary>
    [Authored]
    public CharType MainCharType { get; private set; }

    /// <summary>Who reacts to it.</summary>
    [Authored]
    public CharType InternalCharType { get; private set; }

    public Button Button => Node.Require<Button>();
}
