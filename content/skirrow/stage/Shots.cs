using Skirrow;

namespace Tesk.Content.Skirrow;

/// <summary>The template "path": the eight camera paths, composed for the places of the three models.</summary>
internal static class Shots
{
    public static SceneObject Build()
    {
        var paths = new SceneObject("path");
        foreach (Shot shot in Enum.GetValues<Shot>())
        {
            var (seconds, views) = Plan(shot);
            new SceneObject(shot.ToString(), paths.Transform).Add<Vrel_CameraPath>(path =>
                (path.playOnAwakeTime, path.points, path.lookAtTarget) =
                    (seconds, Waypoints(views), shot is Shot.Approach or Shot.Release));
        }

        return paths;
    }

    private static (float Seconds, View[] Views) Plan(Shot shot)
    {
        Vector3 wild = GameMgr.MonsterPlace + new Vector3(0f, 2.1f, 0f);
        Vector3 trainer = GameMgr.RolePlace + new Vector3(0f, 1.3f, 0f);
        Vector3 pyre = GameMgr.MinePlace + new Vector3(0f, 1.5f, 0f);
        return shot switch
        {
            // Down from the treetops to below its chin.
            Shot.Approach => (2.8f, Watching(wild, new(9f, 4.2f, 6.5f), new(6.3f, 1.5f, 7.4f), new(3.2f, 0.4f, 9.1f))),

            // From her face round to her side, as she throws.
            Shot.Release => (2.3f, Watching(trainer, new(-0.5f, 0.1f, 3.6f), new(1f, 0f, 3.7f), new(2.2f, -0.2f, 3f))),

            // A hero's arc, with the trainer behind it.
            Shot.Appearance => (2.6f, Watching(pyre, new(-2.4f, 0f, 10.4f), new(0f, 0.8f, 9.9f), new(1.9f, 1.5f, 9.1f))),
            Shot.Choosing => (1f, Still(new(5f, 0.6f, -0.8f), new(0f, -0.2f, 7f))),
            Shot.Spare => (1f, Still(new(-5.5f, 2.5f, 22f), new(0f, 0f, 10f))),

            // The view stays here for all later turns, so the foe keeps clear of the buttons on the right.
            Shot.Casting => (1f, Still(new(8.4f, 0.6f, 3.6f), new(0f, 0.3f, 10.6f))),

            // From her side, so that the card crosses the picture.
            Shot.Throw =>
                (1.7f, [new(new(3.3f, -0.5f, 0f), new(0f, -0.5f, 3.2f)), new(new(3f, -0.3f, -0.6f), new(0f, -0.3f, 3.5f))]),

            // Square on, because the card's ray is aimed for a card that faces along z.
            _ => (1.5f, [new(new(-2f, 0.6f, 6.8f), new(-2.2f, 0.9f, 18f)), new(new(-3f, 1f, 8.8f), new(-3.2f, 1.5f, 18f))]),
        };
    }

    private static View[] Watching(Vector3 subject, params Vector3[] eyes) => [.. eyes.Select(eye => new View(eye, subject))];

    private static View[] Still(Vector3 eye, Vector3 subject) => Watching(subject, eye, eye);

    /// <summary>
    /// Handles along the line of travel, and none at the ends, so that a move flows and starts and stops softly.
    /// </summary>
    private static List<Vrel_Point> Waypoints(View[] views) =>
    [
        .. views.Select((view, i) =>
        {
            Vector3 handle = i == 0 || i == views.Length - 1 ? Vector3.Zero : (views[i + 1].Eye - views[i - 1].Eye) / 4f;
            Curve progress =
                new(new CurveKey(0f, 0f, 0f, i == 0 ? 0f : 1.5f), new CurveKey(1f, 1f, i == views.Length - 2 ? 0f : 1.5f));
            return new Vrel_Point(view.Eye, Quaternion.Facing(view.Subject - view.Eye))
            {
                handleprev = -handle,
                handlenext = handle,
                curveTypeRotation = Vrel_ECurveType.Custom,
                rotationCurve = progress,
            };
        }),
    ];

    private readonly record struct View(Vector3 Eye, Vector3 Subject);
}
