using Tamsel.Cooking.Data;
using Tamsel.Cooking.Restaurant;

namespace Tamsel.Tests.Cooking.Restaurant;

/// <summary>A visitor on the game's own stage, without the restaurant around it.</summary>
internal sealed class Visit : IDisposable
{
    private const string Nodes = """
        Canvas:
          Canvas: { space: Camera }
          children:
            Stage: { extends: /characters/stage.yaml }
            Dish: { extends: /scenes/restaurant/dish.yaml }
        """;

    public Visit(CharType character, PackType pack = PackType.Sweets)
    {
        Game = TestGame.WithNodes(Nodes);
        Progress.SetCurrentPackType(pack);
        Progress.SetCurrentCharacter(character);
        Stage = Game.Find<CharacterController>();
        Game.Await(Stage.Init(character));
    }

    public static ControllerProgressData Progress => ControllerProgressData.GetInstance();
    public TestGame Game { get; }
    public CharacterController Stage { get; }
    public MenuCharacter Visitor => Stage.Character!;
    public MenuCharacter.CharacterSlot Main => Visitor.Slots[0];

    /// <summary>The dish held up to the visitor, as the table's copy of that dish.</summary>
    public TableDish Serve(DishType dish)
    {
        var served = Game.Find<TableDish>();
        served.Type = dish;
        return served;
    }

    public IEnumerable<string?> Playing => Visitor.Slots.Select(slot => slot.Skeleton.Current()?.Name);

    public void WaitUntilIdle() => Game.WaitUntil(() => Visitor.CurrentState == CharacterState.Idle);

    /// <summary>Has the main character try dishes until one is, or is not, to its taste.</summary>
    public DishType Taste(bool liked) =>
        Enum.GetValues<DishType>()
            .Skip(1)
            .First(dish =>
            {
                Progress.SetStatusEatenDish($"{Main.CharType}", $"{dish}");
                return Progress.HasLike($"{dish}") == liked;
            });

    /// <summary>The shapes that each mouth shows in that time, without repeats in a row: "xadfx".</summary>
    public string[] ReadLips(float seconds)
    {
        var read = Visitor.Slots.Select(_ => "").ToArray();
        for (var frame = 0; frame < seconds * Clock.FramesPerSecond; frame++)
        {
            Game.Step();
            for (var i = 0; i < read.Length; i++)
            {
                if (MouthShown(Visitor.Slots[i]) is [.., '-', var letter] && !read[i].EndsWith(letter))
                    read[i] += letter;
            }
        }
        return read;
    }

    /// <summary>The lip sync's picture while it lies over the mouth, else the mouth that the rig draws, if any.</summary>
    public static string? MouthShown(MenuCharacter.CharacterSlot slot)
    {
        var overlay = slot.Skeleton.Node.Find("Mouth", includeInactive: true)!;
        if (overlay.IsActiveInScene)
            return overlay.Require<Image>().Sprite?.Name;
        return slot.Skeleton.FindSlot("mouth")!.Attachment?.Name;
    }

    public void Dispose() => Game.Dispose();
}
