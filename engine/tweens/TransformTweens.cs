/*
 * Builds tweens whose getters and setters reach straight into one transform. The absolute ones go
 * through Tween.To: the start is read when the tween begins, after any delay, and each step
 * overwrites the property. The relative ones go through Tween.By, which passes on only the change
 * since the last step. BoundTo ends a tween with its transform and lets KillAll find it by that
 * transform.
 */
namespace Engine;

/// <summary>Tweens of a transform, which is also their target.</summary>
public static class TransformTweens
{
    extension(Transform t)
    {
        public Tween TweenPosition(Vector3 end, float duration) =>
            Tween.To(() => t.Position, v => t.Position = v, end, duration).BoundTo(t);

        public Tween TweenLocalPosition(Vector3 end, float duration) =>
            Tween.To(() => t.LocalPosition, v => t.LocalPosition = v, end, duration).BoundTo(t);

        // Reads the whole position afresh at each step and replaces X alone, so tweens of X and Y
        // can run on one transform together.
        public Tween TweenLocalX(float end, float duration) =>
            Tween.To(() => t.LocalPosition.X, x => t.LocalPosition = t.LocalPosition.WithX(x), end, duration).BoundTo(t);

        public Tween TweenLocalY(float end, float duration) =>
            Tween.To(() => t.LocalPosition.Y, y => t.LocalPosition = t.LocalPosition.WithY(y), end, duration).BoundTo(t);

        /// <summary>A move that adds to whatever else moves the transform meanwhile.</summary>
        public Tween TweenPositionBy(Vector3 offset, float duration) =>
            Tween.By(step => t.Position += step, offset, duration).BoundTo(t);

        /// <inheritdoc cref="TweenPositionBy"/>
        public Tween TweenLocalPositionBy(Vector3 offset, float duration) =>
            Tween.By(step => t.LocalPosition += step, offset, duration).BoundTo(t);

        public Tween TweenScale(Vector3 end, float duration) =>
            Tween.To(() => t.LocalScale, v => t.LocalScale = v, end, duration).BoundTo(t);

        // Spreads one number over all three axes; a start with unequal axes still blends each from
        // its own value.
        public Tween TweenScale(float end, float duration) => t.TweenScale(new Vector3(end), duration);

        /// <summary>By the shortest way.</summary>
        public Tween TweenRotation(Quaternion end, float duration) =>
            Tween.To(() => t.Rotation, q => t.Rotation = q, end, duration).BoundTo(t);

        /// <inheritdoc cref="TweenRotation"/>
        public Tween TweenLocalRotation(Quaternion end, float duration) =>
            Tween.To(() => t.LocalRotation, q => t.LocalRotation = q, end, duration).BoundTo(t);

        /// <summary>Turns about its own axes by any number of degrees, whole turns included.</summary>
        public Tween TweenTurnBy(Vector3 degrees, float duration) =>
            Tween.By(step => t.Rotate(step.X, step.Y, step.Z), degrees, duration).BoundTo(t);
    }
}
