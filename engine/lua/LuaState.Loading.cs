using System.Text;
using static Engine.Lua.LuaNative;

namespace Engine.Lua;

/// <summary>
/// Gives the source of the module <paramref name="file"/> and where it was looked for; null when there is none.
/// </summary>
public delegate byte[]? LuaLoader(string file, out string path);

public sealed unsafe partial class LuaState
{
    /// <summary>
    /// The source of every script: <see cref="TryDoFile"/>, <c>require</c>, <c>dofile</c> and <c>loadfile</c> ask it.
    /// </summary>
    public LuaLoader? Loader { get; set; }

    /// <summary>
    /// Runs a module and gives its first result. A missing module and an error while it runs are logged and give false; a
    /// module that does not compile throws <see cref="LuaException"/>.
    /// </summary>
    public bool TryDoFile(string module, out object? result)
    {
        if (Loader?.Invoke(module, out _) is not { } source)
        {
            Log.Error($"Can't find {module}");
            result = null;
            return false;
        }

        using LuaFunction chunk = Compile(source, "@" + module);
        return chunk.TryCall(out result);
    }

    /// <exception cref="LuaException">It does not compile.</exception>
    public LuaFunction Compile(ReadOnlySpan<byte> source, string chunkName)
    {
        LuaStack stack = Stack;
        PushChunk(stack, source, chunkName);
        LuaFunction chunk = FunctionAt(stack, stack.Height);
        stack.Height--;
        return chunk;
    }

    /// <summary>
    /// Gives scripts the global table <c>Script</c>, whose coroutines run as routines of <paramref name="owner"/>.
    /// </summary>
    public void RegisterUtilities(Component owner)
    {
        LuaCallback start = stack => stack.Return(owner.StartRoutine(Resume(stack.Read<LuaFunction>(1))));
        Support("defineUtilities").Call(start);
    }

    private static void PushChunk(LuaStack stack, ReadOnlySpan<byte> source, string chunkName)
    {
        source = source.StartsWith(Encoding.UTF8.Preamble) ? source[Encoding.UTF8.Preamble.Length..] : source;
        fixed (byte* code = source)
        {
            if (luaL_loadbuffer(stack.Thread, code, source.Length, chunkName) != 0)
            {
                string message = stack.Read<string>(stack.Height);
                stack.Height--;
                throw new LuaException(message);
            }
        }
    }

    /// <param name="step">Resumes a coroutine; gives false at its end, else what it waits for.</param>
    private static IEnumerator Resume(LuaFunction step)
    {
        while (step.TryCall(out object? awaited) && awaited is not false)
        {
            yield return awaited is Tween tween ? Wait.Until(() => !tween.IsActive) : awaited;
        }
    }

    /// <summary>Gives the compiled module, or nil and where it was looked for.</summary>
    private int LoadModule(LuaStack stack)
    {
        string module = stack.Read<string?>(1) ?? throw stack.Mismatch(1, typeof(string));
        string path = module;
        if (Loader?.Invoke(module, out path) is not { } source)
        {
            return stack.Return<object?, string>(null, path);
        }

        stack.Return();
        PushChunk(stack, source, "@" + module);
        return 2;
    }
}
