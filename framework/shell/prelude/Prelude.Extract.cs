/*
 * Makes sure that the files shipped in the package have been unpacked, then enters the manifest
 * check. _StateExtractAssets first waits, where the platform asks for it, for AskForAgreement and
 * requests the permissions afterwards. It then compares the packaged manifest with the copy on the
 * device and runs an Extraction when the two differ or the copy is missing.
 */
using Tesk.Resources;
using Tesk.Utils;
using static Tesk.PreludeErrorCode;

namespace Tesk;

public sealed partial class Prelude
{
    private const string AgreementKey = "!PERMISSION_POP_SAVE";
    private const string AgreementName = "_agreement";

    private IEnumerator _StateExtractAssets(bool forceConnectBS)
    {
        if (Platform.NeedDelayPermissionRequest())
        {
            yield return AskForAgreement();
            Platform.RequestPermissions();
        }

        Log.Info("PRELUDE StateExtractAssets");

        // The engine has no compressed texture formats, on any device.
        Platform.LogAppEventAll("astc_not_support", null);
        _canvas.UpdateText(MenuText.Extracting);
        // Without a readable manifest in the package there is nothing to unpack, and the boot goes
        // straight to the manifest check.
        if (AndroidUtils.ReadFile(ManifestFile) is { } packaged)
        {
            bool isExtracted = false;
            string copyPath = ArchivePrefs.GetBuiltinAssetPath(ManifestFile);
            if (File.Exists(copyPath))
            {
                byte[] copy = File.ReadAllBytes(copyPath);
                yield return null;
                int copySum = ChecksumAlder32.Calculate(copy);
                yield return null;
                // Equal manifests stand for a finished extraction; the files themselves are
                // checked later, in _StateCheckFiles. The yields around the sums spread the work
                // over several frames.
                isExtracted = copySum == ChecksumAlder32.Calculate(packaged);
                yield return null;
            }

            if (!isExtracted)
            {
                Log.Info("PRELUDE StateExtractAssets 2");
                var extraction = new Extraction(_canvas);
                yield return extraction.Run();
                if (!string.IsNullOrEmpty(extraction.Error))
                {
                    _AlertError(FAILED_TO_EXTRACT_FILES, MenuText.ExtractionFailed(extraction.Error));
                    // Leaves before Enter, so that the manifest check does not start behind the
                    // alert.
                    yield break;
                }
            }
        }

        Enter(_StateCheckManifest(forceConnectBS), FAILED_TO_GET_BUILDIN_MANIFEST);
    }

    /// <summary>Waits until the player has accepted the terms, now or in an earlier run.</summary>
    private IEnumerator AskForAgreement()
    {
        int accepted = SettingsStore.GetInt(AgreementKey);
        Log.Info($"PRELUDE check permission pop save {accepted}");
        if (accepted != 0)
        {
            yield break;
        }

        Transform home = _canvas.Transform.Require("agreement_root");
        // A dialog from an earlier pass is found by the name given to it at creation and is used
        // again instead of loading a second one.
        SceneObject? dialog = home.Find(AgreementName)?.Object;
        if (dialog is null)
        {
            Operation<Template> loading = BuiltIn.LoadInBackground<Template>("agreement");
            yield return loading;
            dialog = loading.Result?.Instantiate(home, static copy => copy.Name = AgreementName);
        }

        dialog?.SetActive(true);
        // Waits only if the dialog exists and has taken the callback, since otherwise nothing
        // could end the wait. In that case no acceptance is stored, and the question can come up
        // again.
        if (dialog?.Get<TeskAgreementCanvas>()?.SetConfirmCallback(_canvas, Accept) == true)
        {
            yield return Wait.Until(() => accepted != 0);
        }

        void Accept()
        {
            dialog.SetActive(false);
            // Sets the stored value and the captured local together; the local is what the wait
            // above looks at.
            SettingsStore.SetInt(AgreementKey, accepted = 1);
        }
    }
}
