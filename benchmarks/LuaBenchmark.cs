/*
 * Times two Lua loops of 100,000 calls that differ in what they call, then divides by the count to
 * get the cost of one call.
 */
using System.Text;
using Engine.Lua;
using Tesk.Lua;

namespace Tesk.Benchmarks;

/// <summary>An exported method called from a script, against a bare registered function that returns the success flag.</summary>
internal sealed class LuaBenchmark() : Benchmark("lua")
{
    private const int Calls = 100_000;
    private const double NanosecondsPerMillisecond = 1e6;

    protected override void Run()
    {
        LuaState lua = new SceneObject("Host").Add<LuaStateManager>().Initialize().state!;
        LuaFunction bare = lua.CreateFunction(static stack => stack.Return(1.0));
        Action exported = Loop("local random = Tesk.Lua.LuaRandom(1)", "random:Next()");
        Action floor = Loop("local bare = ...", "bare()");

        double[] times = Measure.Milliseconds(exported, floor);
        // A round of 5 ms would be 5 * 1e6 / 100,000 = 50 ns a call, the loop's own overhead
        // included.
        Report("lua_call_ns", times[0] * NanosecondsPerMillisecond / Calls);
        Report("lua_call_floor_ns", times[1] * NanosecondsPerMillisecond / Calls);
        Report("lua_call_ratio", times[0] / times[1]);
        Report("lua_call_bytes", Measure.AllocatedBytes(exported) / Calls);

        Action Loop(string preparation, string call)
        {
            string source = $"{preparation} return function() for _ = 1, {Calls} do {call} end end";
            // The chunk runs once here, so its preparation is not timed; it receives the bare
            // function as its varargs and returns the closure that is.
            var loop = (LuaFunction)lua.Compile(Encoding.UTF8.GetBytes(source), "=bench").Call(bare)!;
            return () => loop.Call();
        }
    }
}
