using Engine.UI;

namespace Mossback;

/// <summary>Keeps a label over an object in the world, and hides it while that is behind the camera or a building.</summary>
public sealed class FollowWorldObj : Component
{
    private Camera sceneCamera = null!;
    private Text _Text = null!;

    public SceneObject? worldPos { get; set; }

    /// <summary>Puts an element where <paramref name="camera"/> shows a point of the world.</summary>
    public static void PlaceOver(RectangleTransform element, Camera camera, Vector3 point)
    {
        if (((RectangleTransform)element.Parent!)
            .TryScreenToLocal(camera.WorldToScreenPoint(point).XY, App.UICamera, out Vector2 local))
        {
            element.AnchoredPosition = local;
        }
    }

    public void SetTarget(Camera camera, SceneObject item)
    {
        (sceneCamera, worldPos, _Text) = (camera, item, Require<Text>());

        // Until it is first placed it would show in the middle of the screen.
        _Text.Enabled = false;
    }

    protected override void OnLateUpdate()
    {
        if (!worldPos.IsAlive())
        {
            return;
        }

        Vector3 point = worldPos.Transform.Position;
        _Text.Enabled = sceneCamera.WorldToScreenPoint(point).Z >= 0f
            && !Physics.CastLine(sceneCamera.Transform.Position, point, out _, Layers.Mask(GameData.BuildingLayer));
        if (_Text.Enabled)
        {
            PlaceOver(_Text.Rectangle, sceneCamera, point);
        }
    }
}
