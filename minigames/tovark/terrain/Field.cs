namespace Tovark;

/// <summary>Ground: static until a piece of it breaks off.</summary>
public sealed class Field : Destruction
{
    /// <summary>A development aid: on the ground of this name, each key applies a blast.</summary>
    private const string TrialGround = "Field8";

    private static readonly (Key Key, Vector2 At)[] s_trialBlasts =
    [
        (Key.A, new(12.7f, -1.5f)), (Key.S, new(31.7f, 0.4f)), (Key.D, new(13.4f, -3f)),
        (Key.F, new(-4.7f, 3.3f)), (Key.G, new(-13.9f, 1.2f)),
    ];

    protected override bool DropsPieces => true;

    protected override void OnUpdate()
    {
        for (int id = 0; Name == TrialGround && id < s_trialBlasts.Length; id++)
        {
            if (Input.WasReleased(s_trialBlasts[id].Key))
            {
                ToDestruction(s_trialBlasts[id].At, id);
            }
        }
    }
}
