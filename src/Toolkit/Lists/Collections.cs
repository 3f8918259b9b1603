namespace Tamsel.Toolkit.Lists;

/// <summary>The shuffle that every random order of the game goes through.</summary>
public static class Collections
{
    /// <summary>
    /// Fisher-Yates from the end: every order is equally likely. Each call has a generator of its own, seeded from the
    /// app's, so that a seeded game still replays.
    /// </summary>
    public static void Shuffle<T>(IList<T> list)
    {
        var random = new Random(Chance.Between(0, int.MaxValue));
        var n = list.Count;
        while (n > 1)
        {
            var k = random.Next(n);
            n--;
            (list[k], list[n]) = (list[n], list[k]);
        }
    }
}
