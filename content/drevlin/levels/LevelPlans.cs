using static Tesk.Content.Runner.Stunts;

namespace Tesk.Content.Runner;

/// <param name="LimitTime">Seconds at each node; 0 for the usual six.</param>
internal sealed record LevelPlan(float LimitTime, params Stunt[] Stunts);

internal static class LevelPlans
{
    /// <summary>Four levels each of desert by day, town by day, desert at sunset and town in the evening.</summary>
    public static LevelPlan[] All { get; } =
    [
        new(0f, Slide),
        new(0f, Kick),
        new(0f, Leap, Punch),
        new(0f, Duck, UnderTheShot),

        new(0f, Tuck, KickTheClubman),
        new(0f, Tackle, Leap.Mirrored, Punch.Mirrored),
        new(0f, OverTheShot, Split, Kick.Mirrored),
        new(0f, Vault, Dive, PunchTheSwordsman),

        new(5f, Slide.Mirrored, Tackle.Mirrored, OverTheShot),
        new(5f, Split.Mirrored, UnderTheShot.Mirrored, Vault),
        new(0f, Punch, Star, KickTheClubman.Mirrored),
        new(5f, Leap, Dive.Mirrored, UnderTheShot, Kick),

        new(5f, Duck.Mirrored, PunchTheSwordsman.Mirrored, Tuck, OverTheShot.Mirrored),
        new(0f, Vault.Mirrored, Star.Mirrored, Tackle, Punch),
        new(4.5f, UnderTheShot, KickTheClubman, Tuck.Mirrored, Dive),
        new(0f, Kick.Mirrored, OverTheShot, Star, PunchTheSwordsman),
    ];
}
