/*
 * Tells scripts and the game what this build can do, what its native configuration holds and
 * whether permissions were requested. Configuration values and the permission flag are kept in
 * Cached, so later calls can answer without the native side.
 */
using System.Collections.Frozen;
using Tesk.PlatformServices.Internal;

namespace Tesk;

public sealed partial class Platform
{
    internal const string WechatSecretKey = "WechatAppSecret";

    /// <summary>
    /// Matching is exact, including case, so renaming an entry makes ExistNativeMethod deny the old
    /// name. The nameof entries change along with their symbols.
    /// </summary>
    private static readonly FrozenSet<string> s_capabilities =
    [
        "GetLanguageCode", "GetCountryCode", "Tesk.UI.EmojiManager", "StringFromUtf32", "StringToUtf32", "TruncateTextWithWidth",
        "safeArea", "Tesk.WarMask.Reveal", "DeviceChange", "SetClipboardText", "GetClipboardText", "ShowTapMoment", "Utf32ToUtf8",
        "Utf8ToUtf32", "StringSize", "LimitTextLengthV2", "CheckExternalStoragePermission", "GetRawAssetPath",
        "ShowAdvanceWebViewFrom", "GetAssetBundleItemCheckSum", "UnzipAssetBundle", "LogToutiaoEvent",
        "Tesk.Gfx.CameraDirector.SetGray", "GenerateLocalizationCSVPatch", "SafeTruncateTextWithNum", "Tesk.UI.SpriteFontPatcher",
        "Tesk.WarMask.LoadFromImage", "GorvaneMiniGame", "DelayDownload", "MiniGameHelper", "ShowTapMomentV2", "HeroTreasure",
        "ShrinkCacheV2", "MiniGamePanda", "Firebase.Auth", "AIHelp.New", "MiniGameSlowMotion",
        nameof(HttpRequest), "WebView", "Engine.ParticleSystem", nameof(NavLink), nameof(IsEditor),
    ];

    /// <summary>A value of the native game configuration, asked for once unless <paramref name="force"/> is set.</summary>
    public static string? GetGameConfig(string key, bool force)
    {
        // A forced call skips the cached value but still replaces it below, so later unforced
        // calls see the new one.
        if (force || !Cached.GameConfig.TryGetValue(key, out string? value))
        {
            // Without the native object this empty value is cached too, and the next unforced call
            // does not ask again.
            value = "";
            if (AndroidUtils.GetInstance(UtilServiceAndroid.ClassName) is { } utilities)
            {
                value = utilities.Call<string>("GetGameConfig", key);
                // The key is logged, but the value of the secret is masked to keep it out of the
                // log.
                Log.Info($"Test GetGameConfig {key}:{(key == WechatSecretKey ? Secrets.Mask : value)}");
            }

            Cached.GameConfig[key] = value;
        }

        return value;
    }

    /// <summary>Lets scripts, which are updated apart from the app, ask what this build can do.</summary>
    public static bool ExistNativeMethod(string? name) => name is not null && s_capabilities.Contains(name);

    /// <summary>Whether the permissions must wait until the player has accepted the agreement.</summary>
    public static bool NeedDelayPermissionRequest() => Environments.IsAlipayVersion();

    public static void RequestPermissions()
    {
        Instance._util.RequestPermissions();
        // Records that the request was made, not that the player granted anything.
        Cached.HaveDelaySendRequestPermissions = true;
    }

    public static bool HaveDelaySendRequestPermissions() => Cached.HaveDelaySendRequestPermissions;
}
