namespace Tamsel.Engine.Tweens;

/// <summary>
/// Punches and shakes of a node's local placement, which end where they began. <c>vibrato</c> is swings a second;
/// <c>elasticity</c> is how far a punch swings back past its start, from 0 to 1; <c>randomness</c> is how many
/// degrees a shake may stray from swinging straight back.
/// </summary>
public static class WobbleTweens
{
    private const int Vibrato = 10;
    private const float Randomness = 90;

    extension(Node node)
    {
        public Tween PunchPosition(Vector2 by, float seconds, int vibrato = Vibrato, float elasticity = 1) =>
            OfPosition(node, Punch(by, seconds, vibrato, elasticity));

        public Tween PunchScale(Vector2 by, float seconds, int vibrato = Vibrato, float elasticity = 1) =>
            OfScale(node, Punch(by, seconds, vibrato, elasticity));

        public Tween PunchScale(float by, float seconds, int vibrato = Vibrato, float elasticity = 1) =>
            node.PunchScale(new Vector2(by), seconds, vibrato, elasticity);

        public Tween PunchRotation(float degrees, float seconds, int vibrato = Vibrato, float elasticity = 1) =>
            OfRotation(node, Punch(new Vector2(degrees), seconds, vibrato, elasticity));

        public Tween ShakePosition(
            Vector2 strength,
            float seconds,
            int vibrato = Vibrato,
            float randomness = Randomness,
            bool fadesOut = true
        ) => OfPosition(node, Shake(strength, seconds, vibrato, randomness, fadesOut));

        public Tween ShakePosition(
            float strength,
            float seconds,
            int vibrato = Vibrato,
            float randomness = Randomness,
            bool fadesOut = true
        ) => node.ShakePosition(new Vector2(strength), seconds, vibrato, randomness, fadesOut);

        /// <summary>Rocks the node's turn about its own, by up to so many degrees.</summary>
        public Tween ShakeRotation(
            float degrees,
            float seconds,
            int vibrato = Vibrato,
            float randomness = Randomness,
            bool fadesOut = true
        ) => OfRotation(node, Shake(new Vector2(degrees, 0), seconds, vibrato, randomness, fadesOut));
    }

    private static Wobble OfPosition(Node node, Swings swings) =>
        new(node, () => node.LocalXY, value => node.LocalXY = value, swings);

    private static Wobble OfScale(Node node, Swings swings) =>
        new(node, () => node.LocalScale, value => node.LocalScale = value, swings);

    private static Wobble OfRotation(Node node, Swings swings) =>
        new(node, () => new Vector2(node.LocalRotation), value => node.LocalRotation = value.X, swings);

    private static Swings Punch(Vector2 by, float seconds, int vibrato, float elasticity)
    {
        var offsets = OffsetsFor(seconds, vibrato);
        for (var i = 0; i < offsets.Length; i++)
            offsets[i] = by * Fading(i, offsets) * (int.IsEvenInteger(i) ? 1 : -Numbers.Clamp01(elasticity));
        return new Swings(offsets, seconds, SlowDown: true);
    }

    private static Swings Shake(Vector2 strength, float seconds, int vibrato, float randomness, bool fadesOut)
    {
        var offsets = OffsetsFor(seconds, vibrato);

        // Starting along an axis that has strength keeps a one-sided shake from missing it altogether.
        var angle = strength.X == 0 ? 90f : 0f;
        for (var i = 0; i < offsets.Length; i++)
        {
            offsets[i] = Vector2.FromAngle(angle) * strength * (fadesOut ? Fading(i, offsets) : 1);
            angle += 180 + Chance.Between(-randomness, randomness);
        }
        return new Swings(offsets, seconds, SlowDown: fadesOut);
    }

    // The last swing leads home and needs no offset.
    private static Vector2[] OffsetsFor(float seconds, int vibrato) =>
        new Vector2[Math.Max((int)(seconds * vibrato) - 1, 1)];

    private static float Fading(int index, Vector2[] offsets) => 1 - index / (offsets.Length + 1f);
}
