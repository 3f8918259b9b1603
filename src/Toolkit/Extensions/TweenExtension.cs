namespace Tamsel.Toolkit.Extensions;

/// <summary>Short tweens of a node in the plane, each with its easing and a wait before it starts.</summary>
public static class TweenExtension
{
    extension(Node node)
    {
        /// <summary>Stops the node's tweens where they are.</summary>
        public void DoKill() => node.KillTweens();

        public Tween DoMove2D(
            Vector2 to,
            bool isLocal,
            float duration,
            Ease ease = Ease.OutQuad,
            float startDelay = 0
        ) =>
            (isLocal ? node.MoveLocal(new Vector3(to, 0), duration) : node.Move(new Vector3(to, 0), duration))
                .Eased(ease)
                .Delayed(startDelay);

        /// <summary>By the shortest way.</summary>
        public Tween DoRotate2D(
            float angle,
            bool isLocal,
            float duration,
            Ease ease = Ease.OutQuad,
            float startDelay = 0
        ) =>
            (isLocal ? node.RotateLocal(angle, duration) : node.Rotate(angle, duration))
                .Eased(ease)
                .Delayed(startDelay);

        public Tween DoScale2D(float scale, float duration, Ease ease = Ease.OutQuad, float startDelay = 0) =>
            node.Scale(scale, duration).Eased(ease).Delayed(startDelay);

        /// <summary>Takes on another node's scale, turn and place; the move is the tween handed back.</summary>
        public Tween DoTransform2D(
            Node target,
            float duration,
            bool isLocalMove,
            bool isLocalRotation,
            Ease ease = Ease.OutQuad,
            float startDelay = 0
        )
        {
            node.DoScale2D(target.LocalScale.X, duration, ease, startDelay);
            node.DoRotate2D(
                isLocalRotation ? target.LocalRotation : target.Rotation,
                isLocalRotation,
                duration,
                ease,
                startDelay
            );
            return node.DoMove2D(isLocalMove ? target.LocalXY : target.XY, isLocalMove, duration, ease, startDelay);
        }
    }
}
