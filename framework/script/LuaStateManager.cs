using Engine.Lua;
using Tesk.Resources;
using Tesk.Utils;

namespace Tesk.Lua;

/// <summary>The script host: owns the one Lua state of a launch and feeds it scripts from the content archives.</summary>
public sealed class LuaStateManager : Component
{
    private LuaState? _state;
    private int _errStackIndex;

    public static LuaStateManager? Instance { get; private set; }

    public LuaState? state => _state;

    /// <summary>The module ui.login is the archive file "ui/login.lua", enciphered under the key of "login".</summary>
    public static byte[]? FileLoader(string file, out string absoluteFn)
    {
        absoluteFn = file.Replace('.', '/') + ".lua";
        byte[]? bytes = Read(absoluteFn);
        EncryptionRC4.Encode(bytes, ArchivePrefs.GetPassword(Path.GetFileNameWithoutExtension(absoluteFn)));
        return bytes;
    }

    /// <summary>A file that the manifest lists but the disk lacks is as missing as one that it does not list.</summary>
    private static byte[]? Read(string name)
    {
        try
        {
            return ArchiveManager.Instance?.Load(name);
        }
        catch (Exception error) when (error is FileNotFoundException or DirectoryNotFoundException)
        {
            return null;
        }
    }

    public LuaStateManager Initialize()
    {
        Instance = this;
        _state = new LuaState { Loader = FileLoader };
        _state.Register(EngineExports.All);
        _state.Register(InterfaceExports.All);
        _state.Register(FrameworkExports.All);
        LuaUtils.reg(_state);
        _state.RegisterUtilities(this);
        LuaComponent.InitLuaState(_state);
        return this;
    }

    /// <summary>The module's first result; null, after a line in the log, when it is missing or fails while it runs.</summary>
    /// <exception cref="LuaException">It does not compile.</exception>
    public object? DoFile(string fname) => TryDoFile(fname, out object? result) ? result : null;

    /// <summary>Like <see cref="DoFile"/>, and says whether the module ran to its end.</summary>
    public bool TryDoFile(string fname, out object? result)
    {
        ObjectDisposedException.ThrowIf(_state is null, this);
        bool ran = _state.TryDoFile(fname, out result);
        CheckLuaStack(_state);
        return ran;
    }

    protected override void OnUpdate()
    {
        if (_state is not null)
        {
            _state.ReleaseDropped();
            CheckLuaStack(_state);
        }
    }

    protected override void OnDestroy()
    {
        if (_state is not null)
        {
            LuaComponent.DisposeLuaState(_state);
            _state.Dispose();
            GC.Collect();
            GC.WaitForPendingFinalizers();
            _state = null;
        }

        Instance = null;
    }

    private void CheckLuaStack(LuaState lua)
    {
        int height = lua.Stack.Height;
        if (height != _errStackIndex)
        {
            Log.Error("[SCRIPT-SYSTEM] some function not remove temp value from lua stack. you should fix it.\n"
                + $"\t{_errStackIndex}\t{height}\n");
            _errStackIndex = height;
        }
    }
}
