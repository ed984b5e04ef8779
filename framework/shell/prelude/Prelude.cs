using Engine.Lua;
using Tesk.Localization;
using Tesk.Lua;
using Tesk.Networking;
using Tesk.Resources;
using static Tesk.PreludeErrorCode;

namespace Tesk;

/// <summary>
/// The boot pipeline: unpacks, checks and updates the content, logs in and starts the entry script. It is a chain of states, each
/// a routine whose last act is to start the next or to raise an alert.
/// </summary>
public sealed partial class Prelude : Component
{
    private const string EntryScript = "Main";

    /// <summary>The downloads under way, which must not outlive the run.</summary>
    private readonly List<ArchiveUpdate> _transfers = [];

    private PreludeStatus _status;
    private PreludeCanvas _canvas = null!;
    private Routine? _task;
    private bool _reachFlieServer;
    private bool _reachStore;

    public PreludeStatus status => _status;

    private static ArchiveManager Archives => ArchiveManager.Instance!;
    private static LocalizationManager Texts => LocalizationManager.Instance!;

    /// <summary>Ends when the pipeline has launched the game or failed.</summary>
    public IEnumerator Run(PreludeCanvas canvas, bool forceConnectBS)
    {
        Texts.SetImmutableLocale(Environments.Lan, MenuText.Sheet);
        canvas.UpdateText();
        (_reachFlieServer, _reachStore, _canvas) = (false, false, canvas);
        Archives.CreateCheckSumDataBase();
        _status = PreludeStatus.RUNNING;
        Enter(_StateExtractAssets(forceConnectBS), FAILED_TO_EXTRACT_FILES);

        App.KeepsScreenAwake = true;
        while (_status == PreludeStatus.RUNNING || _task is not null)
        {
            yield return null;
        }

        App.KeepsScreenAwake = false;
        Archives.SaveCheckSumDataBase();
    }

    protected override void OnDestroy() => _transfers.ForEach(static transfer => transfer.Dispose());

    /// <summary>
    /// Starts a state. Should it throw, the player gets the alert of <paramref name="failure"/> and not an endless wait.
    /// </summary>
    private void Enter(IEnumerator state, PreludeErrorCode failure)
    {
        // A state that ends inside this call has already put its successor, or nothing, in its place.
        if (StartRoutine(Guard(state, failure)) is { IsDone: false } started)
        {
            _task = started;
        }
    }

    private IEnumerator Guard(IEnumerator steps, PreludeErrorCode failure)
    {
        while (_status == PreludeStatus.RUNNING && TryStep())
        {
            yield return steps.Current is IEnumerator inner ? Guard(inner, failure) : steps.Current;
        }

        bool TryStep()
        {
            try
            {
                return steps.MoveNext();
            }
            catch (Exception error)
            {
                Log.Exception(error);
                _AlertError(failure, error.Message);
                return false;
            }
        }
    }

    private IEnumerator _StateLaunch(ClientGameServer gs)
    {
        LoadDownloadedTexts();
        _canvas.ResetAnchor(1f, true);
        _canvas.UpdateText("");
        if (!TryRunEntryScript(gs))
        {
            // The script may have got as far as hiding the loading screen, or covering it.
            Texts.SetImmutableLocale(Environments.Lan, MenuText.Sheet);
            _canvas.BringToFront();
            _AlertError(FAILED_TO_LAUNCH, MenuText.LaunchFailed);
            yield break;
        }

        yield return null;
        End(PreludeStatus.SUCCESS);
    }

    /// <summary>The game can be played with the built-in texts, so a missing table is reported and no more.</summary>
    private static void LoadDownloadedTexts()
    {
        try
        {
            Texts.SetLocale(Environments.Lan, MenuText.Sheet);
        }
        catch (IOException error)
        {
            Log.Exception(error);
            if (!Texts.HasBaseTable)
            {
                Texts.SetImmutableLocale(Environments.Lan, MenuText.Sheet);
            }
        }
    }

    private bool TryRunEntryScript(ClientGameServer gs)
    {
        try
        {
            return LuaStateManager.Instance!.TryDoFile(EntryScript, out object? result)
                && (result is not LuaFunction entry || entry.TryCall(out _, gs, _canvas));
        }
        catch (LuaException error)
        {
            Log.Error(error.Message);
            return false;
        }
    }

    private void End(PreludeStatus outcome) => (_status, _task) = (outcome, null);
}
