using Tamsel.Cooking.Data;
using Tamsel.Cooking.Mechanics.Placing;
using Tamsel.Workbench.Players;

namespace Tamsel.Tests.Dishes;

[SideBySide(2)]
public sealed class ToppingPlayerTests
{
    private const int GenerousPieces = 12;
    private const int FewestGarnish = 3;
    private const int MostGarnish = 7;

    /// <summary>Of a piece's size, how near the middles of two garnishes may come, a finger's miss allowed.</summary>
    private const float ClearShare = 0.5f;

    /// <summary>Of the tap area's width, how much the pieces of each kind reach across.</summary>
    private const float SpreadShare = 0.5f;

    /// <summary>Each dish under a few seeds: what the steps before drew must not decide how the toppings fall.</summary>
    public static TheoryData<DishType, int> ToppedDishes
    {
        get
        {
            var cases = new TheoryData<DishType, int>();
            foreach (var dish in (DishType[])[DishType.Jelly, DishType.Pancakes, DishType.Donut])
            {
                for (var seed = 0; seed < 4; seed++)
                    cases.Add(dish, seed);
            }
            return cases;
        }
    }

    [Theory]
    [MemberData(nameof(ToppedDishes))]
    public void The_player_tops_the_dish_generously_with_every_kind_spread_across_it(DishType dish, int seed)
    {
        using var game = TestGame.AtStep(dish, MechanicType.TTP, setup: new() { Seed = seed });
        var step = game.Find<TapToPut>();
        var result = step.Result;
        game.WaitUntil(() => step.IsReady);
        var width = step.TapArea.Bounds.Width;

        game.Cook.PlayStep();

        var pieces = result.GetIngredients();
        Assert.True(pieces.Count >= GenerousPieces, $"{pieces.Count} pieces");
        foreach (var kind in pieces.GroupBy(piece => piece.Node.Name))
        {
            var reach = kind.Max(piece => piece.Node.XY.X) - kind.Min(piece => piece.Node.XY.X);
            Assert.True(
                reach >= width * SpreadShare,
                $"the {kind.Key} reach {reach} of {width}: {string.Join(" ", kind.Select(p => p.Node.XY))}"
            );
        }
    }

    /// <summary>
    /// The narrow bands and shapes too, where a finger that misses by as much as a child's must still land on the dish,
    /// and the pieces reach along the area from one end to the other.
    /// </summary>
    [Theory]
    [InlineData(DishType.StrawberryCake)]
    [InlineData(DishType.BirthdayCake)]
    [InlineData(DishType.MermaidIceCream)]
    [InlineData(DishType.ChocolateCake)]
    [InlineData(DishType.HeartShapedCake)]
    [InlineData(DishType.CarCake)]
    [InlineData(DishType.UnicornCake)]
    public void The_player_leaves_every_garnish_it_carries_on_the_dish_across_its_area(DishType dish)
    {
        var (pieces, area) = Garnished(dish);

        Assert.InRange(pieces.Count, FewestGarnish, MostGarnish);
        // Along the area's length: a cake's top from side to side, a unicorn's mane from the ears down.
        var along = area.Width >= area.Height ? Vector2.UnitX : Vector2.UnitY;
        var reach = pieces.Max(piece => Vector2.Dot(piece.At, along)) - pieces.Min(p => Vector2.Dot(p.At, along));
        var length = Vector2.Dot(area.Size, along);
        Assert.True(
            reach >= length * SpreadShare,
            $"the garnish reaches {reach} of {length}: {string.Join(" ", pieces.Select(p => p.At))}"
        );
    }

    /// <summary>
    /// A small cake top, a narrow band of a dino's back: as many pieces as lie side by side, where seven heaped up and
    /// buried the dish. Each piece after the first few keeps clear of all the others.
    /// </summary>
    [Theory]
    [InlineData(DishType.HeartShapedCake)]
    [InlineData(DishType.DinoCream)]
    [InlineData(DishType.MilkShake)]
    public void The_player_spreads_garnish_over_a_small_dish_instead_of_heaping_it(DishType dish)
    {
        var (pieces, _) = Garnished(dish);

        foreach (var (index, piece) in pieces.Index().Skip(FewestGarnish))
        {
            foreach (var other in pieces.Take(index))
            {
                var (apart, clear) = (Vector2.Distance(piece.At, other.At), (piece.Size + other.Size) / 2 * ClearShare);
                Assert.True(apart >= clear, $"piece {index} lies {apart} from another, nearer than {clear}");
            }
        }
    }

    /// <summary>Where each piece that the player carried lies, and how large it is, and the dish's area.</summary>
    private static (List<(Vector2 At, float Size)> Pieces, Rect Area) Garnished(DishType dish)
    {
        using var game = TestGame.AtStep(dish, MechanicType.Garnish);
        var step = game.Find<Garnish>();
        game.WaitUntil(() => step.IsReady);
        var area = step.TapArea.Bounds;

        game.Cook.PlayStep();

        var pieces = step.Result.GetIngredients().Where(piece => piece.Node.Active);
        return ([.. pieces.Select(piece => (piece.Node.XY, TapAreaSpots.SizeOf(piece)))], area);
    }
}
