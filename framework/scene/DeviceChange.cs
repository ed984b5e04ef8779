namespace Tesk;

/// <summary>Watches the screen's size and the device's landscape orientation.</summary>
public sealed class DeviceChange : Component
{
    private const float CheckDelay = 0.5f;

    public static event Action<Vector2>? OnResolutionChange;
    public static event Action<DeviceOrientation>? OnOrientationChange;

    protected override void OnStart() => StartRoutine(Poll());

    private static IEnumerator Poll()
    {
        Vector2 resolution = Screen.Size;
        DeviceOrientation orientation = Device.Current.Orientation;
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
