namespace Tesk;

/// <summary>
/// Watches the screen's size and the device's landscape orientation. What was last seen is shared, so that each change is
/// raised once however many watchers there are.
/// </summary>
public sealed class DeviceChange : Component
{
    private const float CheckDelay = 0.5f;

    private static Vector2 resolution;
    private static DeviceOrientation orientation;

    public static event Action<Vector2>? OnResolutionChange;
    public static event Action<DeviceOrientation>? OnOrientationChange;

    protected override void OnStart() => StartRoutine(Poll());

    private static IEnumerator Poll()
    {
        resolution = Screen.Size;
        orientation = Device.Current.Orientation;
        while (true)
        {
            if (resolution != Screen.Size)
            {
                resolution = Screen.Size;
                Log.Guard(OnResolutionChange, resolution);
            }

            DeviceOrientation current = Device.Current.Orientation;
            if (current is DeviceOrientation.LandscapeLeft or DeviceOrientation.LandscapeRight && current != orientation)
            {
                orientation = current;
                Log.Guard(OnOrientationChange, orientation);
            }

            yield return Wait.Seconds(CheckDelay);
        }
    }
}
