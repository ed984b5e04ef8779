/*
 * Fixes the numbers that the level manager, the panels and the crater code share, and three tables
 * that are read directly with the level number. One index gives a level's player place, its enemy
 * places and its facing, so a further level needs a row in all three tables as well as a higher
 * LevelCount, which by itself only adds a launcher button.
 */
namespace Tovark;

/// <summary>The game's tuning, and where everyone stands in each level. The tables' entry 0 is never used.</summary>
public static class Const
{
    public const int LevelCount = 16;
    public const string SceneNamePrefix = "tovark_level_";

    /// <summary>
    /// The loss countdown starts at exactly this many finished rockets, and InfoPanel expects one
    /// icon child for each, named from 0.
    /// </summary>
    public const int BulletAmount = 3;
    public const float BulletVelocity = 30f;
    public const float GenSmokeInterval = 0.3f;
    public const float GunLength = 8f;

    public const float BoomDiameter = 16f;
    public const float BoomRadius = BoomDiameter * 0.5f;
    /// <summary>
    /// One sample every 10 degrees, which at a radius of 8 puts neighbouring samples about 1.39
    /// apart.
    /// </summary>
    public const int PointNumInBoom = 36;

    /// <summary>The force with which a blast pushes.</summary>
    public const float BoomVelocity = 1440f;

    /// <summary>The force with which a barrel's blast pushes the shooter.</summary>
    public const float ExplosiveVelocity = 1728.0001f;

    public const float ComboCoolTime = 3f;
    public const float CameraSize = 30f;
    public const float CameraRevocerTime = 0.3f;
    public const float HalfScreenWidth = 80f;

    public static readonly Vector2 GunOffset = new(0f, 1.1f);

    public static readonly Vector2[] PlayerBornPoint =
    [
        new(0f, 0f),
        new(-20f, -11.9f), new(-20f, -11.29f), new(-28f, -10.79f), new(-14f, -11.7f),
        new(-25f, -10.8f), new(20f, -0.8f), new(-17.4f, -12.08f), new(26f, 2.94f),
        new(-25f, -10.6f), new(-28f, -10.8f), new(32f, -10.8f), new(27f, 5.95f),
        new(30f, -9.8f), new(-32f, -10.78f), new(32f, -7.66f), new(-13.9f, 6.86f),
    ];

    /// <summary>
    /// The length of a level's row is also the number of kills that wins it, since CreateEnemy
    /// counts while it spawns.
    /// </summary>
    public static readonly Vector2[][] EnemyBornPoints =
    [
        [new(0f, 0f)],
        [new(15f, 2.5f)],
        [new(17.6f, 4.84f)],
        [new(16f, 2.8f), new(36f, 10.8f)],
        [new(13.6f, -1.66f), new(21f, 19.2f)],
        [new(22f, -3.68f)],
        [new(2f, 14.42f), new(-20f, 12.75f), new(-13f, 12.75f)],
        [new(25.5f, 18.64f)],
        [new(-12f, 12.95f), new(-12f, -0.27f), new(-6f, -15.5f)],
        [new(-2.5f, 6.72f), new(16.5f, 6.72f), new(20f, -24f)],
        [new(-5f, 14.55f), new(24f, -9.5f), new(33f, -2.5f)],
        [new(6f, 10f), new(-6f, 10f), new(-28f, -13.2f)],
        [new(6.9f, 12.75f), new(-2.1f, 12.75f), new(-9.7f, -3.26f)],
        [new(-30f, 1.74f), new(-20f, 1.74f)],
        [new(31.1f, -9.3f), new(37.1f, -9.3f), new(43.1f, -9.3f)],
        [new(-38.48f, -1.9f), new(-3.4f, -19.4f), new(2.6f, -19.4f)],
        [new(19.15f, -0.47f), new(22.4f, -23.99f), new(15.9f, -23.99f)],
    ];

    /// <summary>Whether the enemies are mirrored, to face a shooter on their right.</summary>
    public static readonly bool[] FlipX =
    [
        false,
        false, false, false, false, false, true, false, true,
        false, false, true, true, true, false, true, false,
    ];
}
