using Tesk.Content.Kit;

namespace Tesk.Content.Shell;

/// <summary>The five games' heroes as pictures of their own, to be moved over a painted place.</summary>
internal static class Cast
{
    public static Sprite Dragon() => Cut(250, 204, 125, 104, Beasts.Dragon);

    public static Sprite Panda() => Cut(200, 212, 94, 110, Beasts.Panda);

    public static Sprite Runner() => Cut(170, 212, 84, 142, People.Runner);

    public static Sprite Rocketeer() => Cut(160, 180, 70, 126, People.Rocketeer);

    public static Sprite Climber() => Cut(140, 246, 70, 168, People.Climber);

    private static Sprite Cut(float width, float height, float originX, float originY, Action<Picture> draw) =>
        new Picture(width, height).At(originX, originY, draw).ToSprite(draw.Method.Name);
}
