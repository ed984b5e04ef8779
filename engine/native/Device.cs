using System.Runtime.InteropServices;

namespace Engine;

public enum PlatformKind
{
    Other,
    Android,
    Phone,
    Windows,
    WindowsEditor,
    Mac,
    MacEditor,
}

public enum DeviceOrientation
{
    Undetermined = 0,
    Portrait = 1,
    PortraitUpsideDown = 2,
    LandscapeLeft = 3,
    LandscapeRight = 4,
    FaceUp = 5,
    FaceDown = 6,
}

/// <summary>What the host says of the machine that the app runs on.</summary>
public sealed class Device : WorldSystem
{
    /// <summary>The density of a display on which one point is one pixel.</summary>
    public const float BaseDotsPerInch = 160f;

    public static Device Current => World.System<Device>();

    /// <summary>The kind of native layer behind the bridge, which a desktop host may imitate.</summary>
    public PlatformKind Platform { get; set; } = PlatformKind.Android;

    public string Model { get; set; } = $"Desktop {RuntimeInformation.OSArchitecture}";
    public string OperatingSystem { get; set; } = RuntimeInformation.OSDescription;
    public int MemoryMegabytes => (int)(GC.GetGCMemoryInfo().TotalAvailableMemoryBytes >> 20);
    public float DotsPerInch => BaseDotsPerInch * Screen.PixelRatio;
    public DeviceLanguage Language { get; set; } = DeviceLanguage.English;
    public DeviceOrientation Orientation { get; set; }
    public bool IsKeyboardOnScreen { get; set; }

    /// <summary>The display's own pixels, where the app draws at another size.</summary>
    public Vector2? NativeSize { get; set; }

    /// <summary>Shows an address in the system's browser.</summary>
    public Action<string> OpenUrl { get; set; } = static url => Log.Info($"There is no browser to open {url}");
}
