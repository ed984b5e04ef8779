using Engine.UI;

namespace MiniGameKit;

/// <summary>Helpers for object trees, localized pictures and scattering.</summary>
public abstract class Util<TGame>
    where TGame : App<TGame>, IKitGame
{
    /// <summary>Left free around a picture that is fitted to its rectangle's width.</summary>
    private const float FitMargin = 8f;

    /// <summary>The object at a path of child names, whose empty pieces are dropped; null when there is none.</summary>
    public static SceneObject? Find(SceneObject? go, string path) =>
        go?.Transform.Find(string.Join('/', path.Split('/', StringSplitOptions.RemoveEmptyEntries)))?.Object;

    public static T? Find<T>(SceneObject? go, string path) where T : class => Find(go, path)?.Get<T>();

    /// <summary>
    /// Shows the language's picture for <paramref name="name"/> at its own size. A missing picture changes nothing.
    /// </summary>
    /// <param name="fitWidth">Shrinks a picture that is too wide for the object's rectangle.</param>
    public static void SetImg(SceneObject go, string name, string directory = "", bool fitWidth = false)
    {
        if (App<TGame>.res.LoadAsset<Sprite>(Language<TGame>.GetImgUrl(name), directory) is not { } picture)
        {
            return;
        }

        Image image = go.Require<Image>();
        image.Sprite = picture;
        var rectangle = (RectangleTransform)go.Transform;
        Vector2 size = image.NativeSize;
        float room = rectangle.Size.X - FitMargin;
        rectangle.Size = fitWidth && room < size.X ? size * (room / size.X) : size;
    }

    /// <summary>
    /// A random point in a ring around <paramref name="targerPos"/>: upright when <paramref name="is2D"/>, else level.
    /// </summary>
    public static Vector3 GetRandomPos(Vector3 targerPos, float minDistance, float maxDistance, bool is2D = false)
    {
        float angle = Dice.Shared.Range(0f, 360f);
        Vector3 direction = is2D
            ? Quaternion.Euler(0f, 0f, angle).Rotate(Vector3.Up)
            : Quaternion.Euler(0f, angle, 0f).Rotate(Vector3.Forward);
        return targerPos + direction * Dice.Shared.Range(minDistance, maxDistance);
    }
}
