using Engine.UI;
using Tesk.Content.Kit;

namespace Tesk.Content.Shell;

/// <summary>Movements that an element makes by itself whenever it is shown, also while game time stands still.</summary>
internal static class Motions
{
    private static readonly Curve s_pop = Curve.Smooth((0f, 0.7f), (0.14f, 1.05f), (0.26f, 1f));

    extension<T>(T element) where T : Component
    {
        public T Playing(ClipBuilder clip) => element.Playing(clip.Build());

        public T Playing(KeyframeClip clip) => element.With(_ => element.Object.Add<ClipPlayer>(player =>
            (player.Clips, player.PlaysAutomatically, player.UsesUnscaledTime) = ([clip], true, true)));

        /// <summary>Springs up to its size.</summary>
        public T PoppingUp() => element.Playing(new ClipBuilder("pop", s_pop.EndTime).Scale("", s_pop.Evaluate));

        /// <summary>Floats up and down about its place, and rocks a quarter of a beat later.</summary>
        public T Bobbing(float period, float rise, float degrees = 0f, float phase = 0f)
        {
            Vector2 home = ((RectangleTransform)element.Transform).AnchoredPosition;
            return element.Playing(new ClipBuilder("bob", period, ClipWrap.Loop)
                .Property<RectangleTransform>("", nameof(RectangleTransform.AnchoredPosition),
                    time => home + Vector2.UnitY * rise * Wave(time / period + phase))
                .Angles("", time => Vector3.UnitZ * degrees * Wave(time / period + phase - 0.25f)));
        }

        /// <summary>Crosses a run that is centred on its anchor from left to right, again and again.</summary>
        /// <param name="run">Its length.</param>
        /// <param name="period">The seconds that one crossing takes.</param>
        /// <param name="start">The fraction of the run at which it starts.</param>
        public T Drifting(float run, float period, float start)
        {
            // Four keys say it all, where sampling minutes of it would hold the build up.
            float turn = (1f - start) * period;
            var track = new Track
            {
                Target = TrackTarget.Property,
                Property = $"{nameof(RectangleTransform)}.{nameof(RectangleTransform.AnchoredPosition)}",
                Keys = [Key(0f, start), Key(turn, 1f), Key(float.BitIncrement(turn), 0f), Key(period, start)],
            };
            return element.Playing(new KeyframeClip { Name = "drift", Length = period, Wrap = ClipWrap.Loop, Tracks = [track] });

            TrackKey Key(float time, float along) => new(time, Vector4.UnitX * run * (along - 0.5f));
        }

        /// <summary>Turns clockwise for ever.</summary>
        public T Turning(float period) =>
            element.Playing(
                new ClipBuilder("turn", period, ClipWrap.Loop).Angles("", time => Vector3.UnitZ * -360f * time / period));
    }

    /// <summary>A sine that repeats at every whole number.</summary>
    public static float Wave(float turns) => float.SinPi(2f * turns);
}
