/*
 * Runs short Lua scripts against the exported C# types and checks results, error texts, callbacks,
 * coroutines, object lifetimes and file loading. The constructor registers the exports and then
 * leaves two globals, the class Dog and the instance dog, which most scripts use. Run compiles and
 * calls a script on the state shared by the whole test; errors that reach the log are collected
 * with TakeErrors.
 */
using System.Runtime.CompilerServices;
using System.Text;
using Engine.Lua;

namespace Tesk.Tests.Scripting;

public sealed class BindingTests : WorldTest
{
    private readonly LuaState _lua = new();

    public BindingTests()
    {
        _lua.Register(BindingSubjects.Exports);
        _lua.RegisterUtilities(new SceneObject("host").Add<AudioSource>());
        Run("Dog = Zoo.Pets.Dog; dog = Dog('Rex')");
    }

    public override void Dispose()
    {
        // Each call must leave the Lua stack as it found it, so a leaked slot fails whichever test
        // caused it. This has to be read before the state is closed.
        Assert.Equal(0, _lua.Stack.Height);
        _lua.Dispose();
        base.Dispose();
    }

    /// <summary>
    /// The wrapper runs the script in a function and joins all its results as text, nils included,
    /// because select('#') counts them. Worth knowing: an out parameter takes a placeholder and
    /// comes back after the return value, a struct is read as a copy, so changing v.X leaves
    /// dog.Place at 0, and arrays count from 1.
    /// </summary>
    [Theory]
    [InlineData("return Dog(3).Name, dog.Name", "No. 3 Rex")]
    [InlineData("return dog:Eat(1), dog:Eat('1'), dog:Eat('x', false), dog:Eat(dog), dog:Eat(Zoo.Animal())",
        "number text True text False dog animal")]
    [InlineData("return dog.Legs, Zoo.Animal.Speak(dog), Dog.Stray().Name", "4 woof stray")]
    [InlineData("Dog.Kennels = 5; dog.Name = 'Zoë'; dog.Mood = Zoo.Mood.Cross; return Dog.Kennels, dog.Name, dog.Mood", "5 Zoë 7")]
    [InlineData("return dog:Fetch(5, nil, 2)", "true stick 5 2")]
    [InlineData("return select('#', dog:Bark(1)), select('#', dog:Speak())", "0 1")]
    [InlineData("dog.Toys[2] = 5; local a = dog.Toys[2]; dog.Toys = {1, 2, 3}; return a, #dog.Toys, dog.Toys[1], dog:Count('a\\0b')", "5 3 1 3")]
    [InlineData("return dog:KindOf(Dog), rawequal(dog:Self(), dog)", "Dog true")]
    [InlineData(
        "local v = dog.Place; v.X = 2; return dog.Place.X, (-(v + V(1, 0)) * 2).X, v == V(2, 0), v.Normalized.X", "0 -6 true 1")]
    [InlineData("dog.Compare = function(a, b) return #b - #a end; return dog:Sort()", "2")]
    [InlineData("return ffi, jit, (pcall(require, 'ffi')), package.loadlib", "nil nil false nil")]
    public void ScriptsSeeClassesByTheConventions(string script, string expected) => Assert.Equal(
        expected,
        Run($"local function all(...) local t = {{}} for i = 1, select('#', ...) do t[i] = tostring((select(i, ...))) end "
            + $"return table.concat(t, ' ') end return all((function() {script} end)())"));

    /// <summary>
    /// pcall gives the message as its second result. A colon call passes the object as argument 1,
    /// so a wrong first parameter is reported as #2.
    /// </summary>
    [Theory]
    [InlineData("dog:Bite()", "test:1: InvalidOperationException: ouch")]
    [InlineData("dog:Bark('x')", "bad argument #2 (number expected, got string)")]
    [InlineData("dog.Bark(1)", "bad argument #1 (Dog expected, got number)")]
    [InlineData("dog:Bark()", "bad argument #2 (number expected, got no value)")]
    [InlineData("dog.Legs = 3", "Legs is read-only")]
    [InlineData("local _ = dog.Tail", "no readable member Tail")]
    [InlineData("local _ = dog.Toys[0]", "index base 1")]
    [InlineData("dog.Barked = 3", "expect valid Delegate")]
    [InlineData("dog.Called = {'+='}", "expect valid Delegate")]
    [InlineData("local function deeper() dog:Speak() deeper() end deeper()", "stack overflow")]
    public void FailuresBecomeScriptErrors(string script, string expected) =>
        Assert.Contains(expected, (string)Run($"return select(2, pcall(function() {script} end))")!);

    /// <summary>
    /// A field and an event must behave alike. The trace: a alone, then b added twice gives abb,
    /// removing b takes one away, assigning b replaces the rest, and nil leaves silence. Collecting
    /// garbage before each raise proves that the C# side keeps the handlers alive.
    /// </summary>
    [Theory]
    [InlineData("Barked", "Bark(1)")]
    [InlineData("Called", "Call('x')")]
    public void CallbacksAreReplacedAddedRemovedAndCleared(string slot, string raise) => Assert.Equal("a|abb|ab|b||", Run($$"""
        local heard = ''
        local function a() heard = heard .. 'a' end
        local function b() heard = heard .. 'b' end
        local function raise() collectgarbage() dog:{{raise}} heard = heard .. '|' end
        dog.{{slot}} = a raise()
        dog.{{slot}} = {'+=', b} dog.{{slot}} = {'+=', b} raise()
        dog.{{slot}} = {'-=', b} raise()
        dog.{{slot}} = b raise()
        dog.{{slot}} = nil raise()
        return heard
        """));

    [Fact]
    public void ErrorsInCallbacksAreLoggedAndNeverUnwindManagedCode()
    {
        Assert.Equal("went on", Run("""
            dog.Barked = function() error('in the callback') end
            coroutine.wrap(function() dog:Bark(1) end)()
            return 'went on'
            """));
        Assert.Matches("in the callback\nstack traceback", Assert.Single(TakeErrors()));

        // The callback raises itself without end; the overflow must come out as a single logged
        // error.
        Run("dog.Barked = function() dog:Bark(1) end dog:Bark(1)");
        Assert.Single(TakeErrors());
    }

    [Fact]
    public void CoroutinesWaitForWhatTheyYield()
    {
        Run("""
            Script.Start(function(first)
                reached = first
                coroutine.yield(Engine.Wait.Seconds(0.5))
                reached = 'waited'
                Script.Await(Engine.Tween.Value(0, 1, 0.5, function() end))
                reached = 'tweened'
                Script.Await()
                error('at the end')
            end, 'began')
            """);
        // The checks fall at 0.4, 0.8 and 1.2 s. The wait ends near 0.5 and the tween near 1.0, so
        // each check sees the next stage, and the last also finds the final error logged.
        StepSeconds(0.4f);
        Assert.Equal("began", _lua.Globals["reached"]);
        StepSeconds(0.4f);
        Assert.Equal("waited", _lua.Globals["reached"]);
        StepSeconds(0.4f);
        Assert.Equal("tweened", _lua.Globals["reached"]);
        Assert.Contains("at the end", Assert.Single(TakeErrors()));
    }

    [Fact]
    public void BothSidesLetGoOfWhatTheOtherDropped()
    {
        // Collect first, so that leftovers of the setup are not part of the count.
        Run("collectgarbage()");
        int held = _lua.ObjectCount;
        // The same object must come back as the same Lua value, while 20000 short-lived dogs must
        // leave nothing behind.
        Run("for i = 1, 20000 do assert(rawequal(dog:Self(), dog) and Dog(i).Name == 'No. ' .. i) end collectgarbage()");
        Assert.Equal(held, _lua.ObjectCount);

        DropATable();
        GC.Collect();
        GC.WaitForPendingFinalizers();
        // The managed handle is gone, yet Lua still holds the table until ReleaseDropped runs;
        // only then can its collector take it.
        Assert.Equal(true, Run("collectgarbage() return weak[1] ~= nil"));
        _lua.ReleaseDropped();
        Assert.Equal(false, Run("collectgarbage() return weak[1] ~= nil"));
    }

    [Fact]
    public void OtherThreadsAreRefusedAndAClosedStateIsSilent()
    {
        using var other = new LuaState();
        LuaFunction function = other.Compile("return 1"u8, "=test");
        string?[] refusals = [];
        var thread = new Thread(() =>
            refusals = [Record.Exception(() => function.Call())?.Message, Record.Exception(() => other.Globals["x"])?.Message]);
        thread.Start();
        // The join makes sure that both refusals are in before they are read.
        thread.Join();
        Assert.Equal("Can't call lua function in bg thread/Can't access lua in bg thread", string.Join('/', refusals));

        // The using declaration disposes the state again at the end, so a second call must do no
        // harm.
        other.Dispose();
        Assert.Null(function.Call());
    }

    [Fact]
    public void EveryLoadGoesThroughTheLoader()
    {
        // The path handed back becomes the chunk's name in errors, as in bad:1:, and null means
        // that there is no such file. The good file starts with a byte order mark, which must be
        // skipped.
        _lua.Loader = (string file, out string path) => (path = file) switch
        {
            "good" => Encoding.UTF8.GetBytes("\uFEFFreturn 7"),
            "bad" => "return return"u8.ToArray(),
            _ => null,
        };
        // Three loads of 7; Lua numbers arrive as doubles.
        Assert.Equal(21.0, Run("return require('good') + dofile('good') + loadfile('good')()"));
        Assert.Equal(
            true, Run("return not (pcall(require, 'none') or pcall(dofile, 'bad') or loadfile('none') or loadfile('bad'))"));
        // A file that does not compile throws, while a missing one only returns false and logs.
        Assert.StartsWith("bad:1:", Assert.Throws<LuaException>(() => _lua.TryDoFile("bad", out _)).Message);
        Assert.False(_lua.TryDoFile("none", out _));
        Assert.Equal(["Can't find none"], TakeErrors());
    }

    /// <summary>
    /// Kept out of line so that no local of the caller holds the returned table when the collector
    /// runs.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private void DropATable() => Run("local t = {} weak = setmetatable({t}, {__mode = 'v'}) return t");

    /// <summary>
    /// The leading = makes Lua show the name as it stands, hence test:1: in messages.
    /// </summary>
    private object? Run(string script) => _lua.Compile(Encoding.UTF8.GetBytes(script), "=test").Call();
}
