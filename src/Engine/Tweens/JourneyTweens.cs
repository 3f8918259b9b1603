namespace Tamsel.Engine.Tweens;

/// <summary>Moves that are not straight.</summary>
public static class JourneyTweens
{
    extension(Node node)
    {
        /// <summary>Hops to a place in arcs that rise <paramref name="height"/> above the straight way.</summary>
        public Tween Jump(Vector3 to, float height, float seconds, int hops = 1) =>
            new Journey(node, isLocal: false, seconds, from => Arcs(from, to, height, hops)).Eased(Ease.Linear);

        public Tween Jump(Vector2 to, float height, float seconds, int hops = 1) =>
            node.Jump(to.WithZ(node.Position.Z), height, seconds, hops);

        public Tween JumpLocal(Vector3 to, float height, float seconds, int hops = 1) =>
            new Journey(node, isLocal: true, seconds, from => Arcs(from, to, height, hops)).Eased(Ease.Linear);

        public Tween JumpLocal(Vector2 to, float height, float seconds, int hops = 1) =>
            node.JumpLocal(to.WithZ(node.LocalPosition.Z), height, seconds, hops);

        /// <summary>Travels a smooth curve from where it is through the points. Only the ease changes its speed.</summary>
        public Tween MoveThrough(IReadOnlyList<Vector3> points, float seconds) =>
            new Journey(node, isLocal: false, seconds, from => new SmoothRoute(from, points).At);

        public Tween MoveLocalThrough(IReadOnlyList<Vector3> points, float seconds) =>
            new Journey(node, isLocal: true, seconds, from => new SmoothRoute(from, points).At);

        /// <summary>
        /// Travels a smooth curve from where it is now through the points, at so many units a second along the curve,
        /// which is measured with so many samples between each two points. Its seconds are the curve's length over
        /// that speed.
        /// </summary>
        public Tween MoveLocalThroughAtSpeed(IReadOnlyList<Vector3> points, float unitsPerSecond, int samplesPerLeg)
        {
            var route = new SmoothRoute(node.LocalPosition, points, samplesPerLeg);
            var seconds = route.Length / MathF.Max(unitsPerSecond, float.Epsilon);
            return new Journey(node, isLocal: true, seconds, _ => route.At);
        }
    }

    private static Func<float, Vector3> Arcs(Vector3 from, Vector3 to, float height, int hops) =>
        progress =>
        {
            var hop = Numbers.Wrap(Numbers.Clamp01(progress) * Math.Max(hops, 1), 1);
            return Vector3.Lerp(from, to, progress) + Vector3.UnitY * (4 * height * hop * (1 - hop));
        };
}
