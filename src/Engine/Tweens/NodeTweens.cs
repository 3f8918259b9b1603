namespace Tamsel.Engine.Tweens;

/// <summary>Tweens of a node's placement. A goal without a depth leaves the depth alone.</summary>
public static class NodeTweens
{
    extension(Node node)
    {
        public Tween<Vector3> Move(Vector3 to, float seconds) =>
            Tween.Of(node, () => node.Position, value => node.Position = value, to, seconds);

        public Tween<Vector2> Move(Vector2 to, float seconds) =>
            Tween.Of(node, () => node.XY, value => node.XY = value, to, seconds);

        public Tween<float> MoveX(float to, float seconds) =>
            Tween.Of(node, () => node.XY.X, x => node.XY = node.XY with { X = x }, to, seconds);

        public Tween<float> MoveY(float to, float seconds) =>
            Tween.Of(node, () => node.XY.Y, y => node.XY = node.XY with { Y = y }, to, seconds);

        public Tween<Vector3> MoveLocal(Vector3 to, float seconds) =>
            Tween.Of(node, () => node.LocalPosition, value => node.LocalPosition = value, to, seconds);

        public Tween<Vector2> MoveLocal(Vector2 to, float seconds) =>
            Tween.Of(node, () => node.LocalXY, value => node.LocalXY = value, to, seconds);

        public Tween<float> MoveLocalX(float to, float seconds) =>
            Tween.Of(node, () => node.LocalXY.X, x => node.LocalXY = node.LocalXY with { X = x }, to, seconds);

        public Tween<float> MoveLocalY(float to, float seconds) =>
            Tween.Of(node, () => node.LocalXY.Y, y => node.LocalXY = node.LocalXY with { Y = y }, to, seconds);

        public Tween<Vector2> Scale(Vector2 to, float seconds) =>
            Tween.Of(node, () => node.LocalScale, value => node.LocalScale = value, to, seconds);

        public Tween<Vector2> Scale(float to, float seconds) => node.Scale(new Vector2(to), seconds);

        public Tween<float> ScaleX(float to, float seconds) =>
            Tween.Of(node, () => node.LocalScale.X, x => node.LocalScale = node.LocalScale with { X = x }, to, seconds);

        /// <summary>Turns to an angle in the world by the shortest way.</summary>
        public Tween<float> Rotate(float to, float seconds) =>
            ByShortestWay(Tween.Of(node, () => node.Rotation, angle => node.Rotation = angle, to, seconds));

        /// <summary>Turns to a local angle by the shortest way.</summary>
        public Tween<float> RotateLocal(float to, float seconds) => ByShortestWay(node.Spin(to, seconds));

        /// <summary>Turns to a local angle through every degree between, so 720 is two full turns from 0.</summary>
        public Tween<float> Spin(float to, float seconds) =>
            Tween.Of(node, () => node.LocalRotation, angle => node.LocalRotation = angle, to, seconds);

        /// <summary>Adds a turn bit by bit, so that several of these at once add up.</summary>
        public Tween RotateBy(float degrees, float seconds)
        {
            var added = 0f;
            return Tween.Value(0, degrees, seconds, Turn).For(node);

            void Turn(float sum)
            {
                node.LocalRotation += sum - added;
                added = sum;
            }
        }
    }

    private static Tween<float> ByShortestWay(Tween<float> tween)
    {
        tween.Shortcut = static (start, goal) => goal - Numbers.Turn(start, goal);
        return tween;
    }
}
