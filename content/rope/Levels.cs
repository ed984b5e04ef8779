namespace Tesk.Content.RopeGame;

internal static class Levels
{
    private static readonly Func<Course, Course>[] s_courses =
    [
        // Draw a line.
        course => course.Start(-9.5f, 10f).Finish(7.5f, 3f),

        // Over a cliff.
        course => course.Start(-9.5f, 7.5f).Cliff(0f, 7f, 3f).Finish(8f, 3f),

        // Under an overhang and up again.
        course => course.Start(9.5f, 11f).Overhang(1f, 6.6f, 3.2f).Finish(-8f, 6f),

        // Red is deadly.
        course => course.Start(-9.5f, 8f).Saw(-2.5f, 6f, 1.6f).Saw(2.6f, 4f, 1.3f).Boulder(3.5f, 12f, 1f).Finish(8.5f, 3f),

        // Over, then under.
        course => course.Start(9.5f, 10f).Cliff(4.2f, 7f, 2.4f).Spikes(4.2f, 7f, 2.2f).Overhang(-2.5f, 6.6f, 2.4f)
            .Finish(-8.5f, 2.6f),

        // A drop down a well.
        course => course.Start(-9.5f, 10f).Cliff(-1.4f, 7.5f, 2f).Spikes(-1.4f, 7.5f, 1.8f).Cliff(5.4f, 9f, 2f)
            .Spikes(5.4f, 9f, 1.8f).Finish(2f, 2.2f),

        // Wait for the saw.
        course => course.Start(9.5f, 8f).SawOnRail((1.5f, 11.5f), (1.5f, 2.5f), 1.3f, 5f).Cliff(-4f, 6f, 1.8f)
            .Finish(-8.5f, 3.5f),

        // Out and back, under a shelf.
        course => course.Start(-9.5f, 11.8f).Shelf(-5f, 7.6f, 15f).Spikes(-2f, 7.6f, 8f).Saw(9.3f, 7f, 1.4f).Finish(-6.5f, 1.6f),

        // Past a pendulum, with spikes below.
        course => course.Start(9.5f, 9.5f).Pendulum(3f, 5.6f).Cliff(3f, 5f, 5f).Spikes(3f, 5f, 4.6f).Cliff(-4.6f, 7f, 1.8f)
            .Finish(-9f, 4.5f),

        // A climb among boulders.
        course => course.Start(-9.5f, 5f).Boulder(-5.8f, 8.4f, 1.3f).Saw(-2.6f, 2.6f, 1.3f).Boulder(-0.9f, 11.2f, 1.3f)
            .Saw(2.6f, 3.8f, 1.2f).Boulder(5.1f, 7.8f, 1.1f).Finish(9f, 8.4f),

        // Through the mill.
        course => course.Start(9.5f, 11f).Overhang(0f, 11.6f, 3f).Mill(0f, 7f, 3.3f, -7f).Cliff(0f, 2.4f, 3f)
            .Cliff(-5.6f, 4.6f, 1.4f).Finish(-9f, 2.5f),

        // Two saws in turn.
        course => course.Start(-9.5f, 10f).SawOnRail((-3.8f, 12f), (-3.8f, 3f), 1.2f, 4.4f).Cliff(0f, 6f, 1.8f)
            .Spikes(0f, 6f, 1.6f)
            .SawOnRail((3.8f, 3f), (3.8f, 12f), 1.2f, 4.4f).Finish(9f, 3f),

        // A slalom.
        course => course.Start(9.5f, 6f).Overhang(5.6f, 7f, 1.8f).Spikes(5.6f, 7f, 1.6f, hanging: true).Cliff(0f, 7f, 1.8f)
            .Spikes(0f, 7f, 1.6f)
            .Overhang(-5.6f, 7.4f, 1.8f).Spikes(-5.6f, 7.4f, 1.6f, hanging: true).Finish(-9.5f, 2f),

        // Round the back of a roof, past its guard.
        course => course.Start(-9.5f, 11.5f).Cliff(-4.6f, 7.4f, 1.6f).Shelf(-0.8f, 7.6f, 6f).Spikes(-0.8f, 7.6f, 5.4f)
            .SawOnRail((4.6f, 7.2f), (11f, 7.2f), 1.1f, 5.5f).Finish(-1.6f, 1.6f),

        // Two pendulums over a bed of spikes.
        course => course.Start(9.5f, 10.5f).Pendulum(4f, 5.6f).Pendulum(-3f, 5.6f, 0.14f).Cliff(0.5f, 5.4f, 12f)
            .Spikes(0.5f, 5.4f, 11.4f)
            .Finish(-9.2f, 3.5f),

        // Everything.
        course => course.Start(-9.5f, 11f).Overhang(-5.6f, 7.2f, 1.6f).Spikes(-5.6f, 7.2f, 1.4f, hanging: true)
            .Cliff(-0.4f, 6.4f, 1.6f).Spikes(-0.4f, 6.4f, 1.4f)
            .SawOnRail((1.9f, 12.4f), (1.9f, 1.2f), 0.95f, 6f).Overhang(4.7f, 7.4f, 1.4f).Finish(10.2f, 6.6f),
    ];

    public static SceneObject Build(int level, LevelParts parts)
    {
        var root = new SceneObject($"env_level{level}");
        s_courses[level - 1](new Course(root, parts, new Dice(level)));
        Backdrop.AddLight(root.Transform, timeOfDay: (level - 1) / 4);
        return root;
    }
}
