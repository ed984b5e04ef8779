using Tesk.Resources;
using static Tesk.PreludeErrorCode;

namespace Tesk;

public sealed partial class Prelude
{
    /// <summary>The longest time slice of the file check, in seconds.</summary>
    public const float MAX_FRAME_DELTA = 0.5f;

    /// <summary>The shortest time slice of the file check and of the search for broken files.</summary>
    public const float MIN_FRAME_DELTA = 0.05f;

    /// <summary>The files that the check handles before the shortest slice may end.</summary>
    public const float MIN_FRAME_CHECK_FILES = 100f;

    private const int ShownAddressLength = 8;

    /// <summary>The manifest's file name, on the device and on the file server.</summary>
    internal static string ManifestFile => ArchivePrefs.GetEncodeAssetName(ArchivePrefs.ArchiveManifestName);

    private IEnumerator _StateCheckManifest(bool forceConnectBS)
    {
        Log.Info("PRELUDE StateCheckManifest");
        _canvas.UpdateText(MenuText.Checking("MANIFEST"));
        ArchiveManifest? builtIn = ReadManifest("manifestInternal", ArchivePrefs.GetBuiltinAssetPath(ManifestFile));
        yield return null;
        ArchiveManifest? downloaded = ReadManifest("manifestExternal", ArchivePrefs.GetPersistentAssetPath(ManifestFile));
        yield return null;

        if ((builtIn?.minorVersion > downloaded?.minorVersion ? builtIn : downloaded ?? builtIn) is { } chosen)
        {
            Enter(_StateCheckFiles(chosen, forceConnectBS), FAILED_TO_UPDATE_FILES);
        }
        else
        {
            AskBalanceServer(null, forceUpdateFiles: true);
        }
    }

    private IEnumerator _StateCheckFiles(ArchiveManifest manifest, bool forceConnectBS)
    {
        Log.Info("PRELUDE StateCheckFiles");
        bool trusted = Environments.IsProduction || Environments.IsEditor;
        (double sliceStart, int handled) = (Time.Real, 0);
        foreach (ArchiveManifestItem item in manifest.GetItems())
        {
            _canvas.UpdateText(MenuText.Checking(Brief(item)));
            if (!Archives.IsMatch(item))
            {
                Log.Warning($"Found corrupted file {item.name}.");
                trusted = false;
                break;
            }

            double spent = Time.Real - sliceStart;
            if ((++handled >= MIN_FRAME_CHECK_FILES && spent > MIN_FRAME_DELTA) || spent >= MAX_FRAME_DELTA)
            {
                yield return null;
                (sliceStart, handled) = (Time.Real, 0);
            }
        }

        if (trusted && !forceConnectBS)
        {
            LogIn(manifest, hasNewServerAddress: false);
        }
        else
        {
            AskBalanceServer(manifest, forceUpdateFiles: !trusted);
        }
    }

    private static ArchiveManifest? ReadManifest(string label, string path)
    {
        ArchiveManifest? manifest = ArchiveManifest.CreateFrom(path, encode: true);
        if (manifest is not null)
        {
            Log.Info($"Get {label} with MinorVersion: {manifest.minorVersion}");
        }

        return manifest;
    }

    /// <summary>The start of an item's address, which stands for the file in the status line.</summary>
    private static string Brief(ArchiveManifestItem item, int length = ShownAddressLength) =>
        item.address[..Math.Min(length, item.address.Length)];
}
