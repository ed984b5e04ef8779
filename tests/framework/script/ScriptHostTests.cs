/*
 * Checks the Lua host and the libraries it offers to scripts. The constructor starts a
 * LuaStateManager and defines a few Lua globals, and Run compiles and calls a piece of script in
 * that state. Some tests install enciphered scripts through StoredContent and load them by module
 * name; others bind Lua tables to components and step frames to see their functions called. Errors
 * raised in scripts are expected in the log, not as exceptions in the test.
 */
using System.Text;
using Engine.UI;
using Tesk.Lua;
using Tesk.Resources;
using Tesk.Tests.Resources;
using Tesk.Utils;

namespace Tesk.Tests.Scripting;

public sealed class ScriptHostTests : ArchiveTest
{
    private readonly LuaStateManager _host;

    public ScriptHostTests()
    {
        // The device facts are replaced before the host is created, so its initialisation already
        // finds the test device.
        DeviceFacts.Current = new TestDevice();
        _host = new SceneObject("_Subsystems").Add<LuaStateManager>().Initialize();
        // Utils, Resources and box are left global on purpose, because the scripts of later Run
        // calls use them by these names.
        Run("Utils, Resources, box = Tesk.Lua.LuaUtils, Tesk.Lua.LuaResources, Engine.SceneObject('box')");
    }

    /// <summary>
    /// Missing members are listed as Type.name, so a failure shows which exports no longer fit
    /// their types.
    /// </summary>
    [Fact]
    public void EveryListedMemberExists() => Assert.Empty(
        EngineExports.All.Concat(InterfaceExports.All).Concat(FrameworkExports.All)
            .SelectMany(export => export.MissingMembers.Select(name => $"{export.Type.Name}.{name}")));

    [Fact]
    public void ScriptsAreDecipheredFromTheArchivesByModuleName()
    {
        // Dots in a module name become folders, even before "lua": require('x.lua') reads
        // x/lua.lua and not a file called x.lua. DoFile takes the name without its extension.
        new StoredContent()
            .Script("Main.lua", "return require('ui.login') .. require('x.lua')")
            .Script("ui/login.lua", "return 'login '")
            .Script("x/lua.lua", "return 'nested'")
            .Install();
        Assert.Equal("login nested", _host.DoFile("Main"));
    }

    [Fact]
    public void AListedScriptThatTheDiskLacksIsNotFound()
    {
        new StoredContent().Script("Main.lua", "return 1").Script("ui/login.lua", "return 2").Install();
        // The manifest still lists both scripts after their files are gone. DoFile logs the loss
        // and gives null, while require raises a Lua error, whose text must not reveal the folder
        // on disk.
        Array.ForEach(Directory.GetFiles(ArchivePrefs.ArchivesPath, "*", SearchOption.AllDirectories), File.Delete);
        Assert.Null(_host.DoFile("Main"));
        Assert.Equal(["Can't find Main"], TakeErrors());
        string failure =
            Assert.IsType<string>(Run("local ok, failure = pcall(require, 'ui.login') assert(not ok) return failure"));
        Assert.DoesNotContain(Folder, failure);
    }

    /// <summary>
    /// The helper all, put before each script, joins its arguments as text. It counts them with
    /// select('#'), so a nil in last place still shows: all(3, nil) gives "3 nil". xUnit makes a
    /// new instance per row, and with it a new host and box; this matters because Utils.As changes
    /// box itself, after which Transform is out of reach. The LuaRandom row pins the exact sequence
    /// for its seed, and the plane row expects a ray from height 4 to hit the ground at distance 4.
    /// </summary>
    [Theory]
    [InlineData(
        "local r = Tesk.Lua.LuaRandom(12345) return all(r:Next(), r:Next(0), r:Next(), r:Next(6))", "3336626506 0 228041312 5")]
    [InlineData("return all(Tesk.Environments.Distribution, Tesk.Distribution.Cn, Tesk.Setup.MIN_PIXEL_DRAG_THRESHOLD)", "0 1 5")]
    [InlineData("return all(Utils.IsNull(nil), Utils.IsNull(3), Utils.IsNull({}), Utils.IsNull(box))", "true false false false")]
    [InlineData("return all(Utils.IsEnumerator(nil), Utils.IsEnumerator(Resources.UnloadSceneAsync('none')))", "false true")]
    [InlineData("return all(#Utils.ToString(Tesk.Networking.NetworkPacket('a\\0b').Bytes), Utils.ToString(nil))", "3 nil")]
    [InlineData("""
        local p = Tesk.Networking.NetworkPacket(8)
        return all(p.ReadCapacity, (select(2, pcall(function() p.ReadCapacity = 1 end))):find('ReadCapacity is read%-only') ~= nil)
        """, "2 true")]
    [InlineData("local l, s = System.Collections.Generic.ListOfString(), '' l:Add('a') l:Add('b') for x in Utils.Iter(l) do s = s .. x end return s", "ab")]
    [InlineData("return all(pcall(Utils.Iter, box))", "false passed in object isn't enumerable")]
    [InlineData("return all(pcall(Utils.As, box, {}))", "false No matched type of param 2")]
    [InlineData(
        "Utils.As(box, Engine.EngineObject) return all(box.Name, (pcall(function() return box.Transform end)))", "box false")]
    [InlineData("Engine.SceneObject('lid', box.Transform):Add(Engine.AudioSource) return all(box.Transform:Find('lid'):Get(Engine.AudioSource).Volume, #box.Transform.Children)", "1 1")]
    [InlineData(
        "return all((Engine.Quaternion.Euler(0, 0, 0):Rotate(Engine.Vector3.Up * 2)).Y, Engine.Color.Hex(0xFF0000).R)", "2 1")]
    [InlineData("local m = Engine.Material.Unlit() m:SetFloat(Tesk.Lua.LuaGenUtils.ShaderPropertyToID('_A'), 3) return all(m:GetFloat('_A'))", "3")]
    [InlineData("return Resources.GetUriString('http://host/a?b', 'https')", "https://host/a?b")]
    [InlineData("return all((pcall(function() return box:Add(Tesk.UI.AppPause).onAppPause end)), (pcall(function() return Tesk.Environments.EnableDevDebug end)))", "false false")]
    [InlineData("""
        local ground = Engine.Plane.Through(Engine.Vector3.Zero, Engine.Vector3.Up)
        local ok, distance = ground:TryCast(Engine.Ray(Engine.Vector3(0, 4, 0), Engine.Vector3.Down), Tesk.Lua.LuaUtils.out)
        Engine.Profiler.BeginSample('s') Engine.Profiler.EndSample()
        return all(ground:DistanceTo(Engine.Vector3(1, 3, 0)), ok, distance, Engine.Profiler.Count('s'),
            Engine.UI.GraphicRaycaster.Raycast(Engine.Vector2.Zero),
            Engine.UI.RectangleTransformUtility.ContainsScreenPoint(Engine.UI.RectangleTransform.Create('r'), Engine.Vector2.Zero, nil))
        """, "3 true 4 1 nil true")]
    public void LibrariesAnswer(string script, string expected) => Assert.Equal(expected, Run(
        "local function all(...) local t = {} for i = 1, select('#', ...) do t[i] = tostring((select(i, ...))) end "
        + "return table.concat(t, ' ') end " + script));

    [Fact]
    public void AnUnmanagedFileCountsOnlyAtItsRecordedLength()
    {
        string path = LuaResources.GetUnManagedAssetPath("own/file");
        LuaResources.SaveUnManagedFile(path, [1, 2, 3]);
        Assert.Equal([1, 2, 3], LuaResources.LoadUnManagedFile(path));
        // The file is cut from three bytes to two behind the back of LuaResources, so its length
        // no longer agrees with what was recorded on saving, and loading gives null.
        File.WriteAllBytes(path, [1, 2]);
        Assert.Null(LuaResources.LoadUnManagedFile(path));
    }

    [Fact]
    public void BoundComponentsCallTheirTablesAndSurviveErrors()
    {
        // The functions sit in Class and are reached through the metatable, so binding has to
        // honour __index. Binding the number 3 instead of a table is logged and leaves GetTable
        // nil.
        Run("""
            local Class = { Update = function(self) self.frames = self.frames + 1 end }
            function Class:_LNI_OnPointerClick(pointer) self.clicks = self.clicks + pointer.Position.X error('slip') end
            counts = setmetatable({ frames = 0, clicks = 0 }, { __index = Class })
            box:Add(Tesk.Lua.LuaGameObject):Bind(counts)
            box:Add(Tesk.Lua.LuaPointerHandler):Bind(counts)
            assert(box:Add(Tesk.Lua.LuaGameObject):Bind(3):GetTable() == nil)
            """);
        Assert.Single(LogLines, "Failed to bind OnDestroy as function of box.");

        var handler = SceneObject.Find("box")!.Require<LuaPointerHandler>();
        // The handler adds the position before it raises its error, so two clicks leave 2 + 3 = 5
        // and two errors, and the second click shows that the first did not unbind it. Three
        // frames give 3, so Update runs once a frame although two components share the table.
        handler.OnPointerClick(new PointerEvent { Position = new Vector2(2f) });
        handler.OnPointerClick(new PointerEvent { Position = new Vector2(3f) });
        Step(3);
        Assert.Equal("3 5", Run("return counts.frames .. ' ' .. counts.clicks"));
        Assert.Equal(2, TakeErrors().Count);
        Assert.Equal(0, AllocatedBy(30));
    }

    [Fact]
    public void TheHostTakesBoundComponentsWithItWithoutCallingThem()
    {
        // The early object shows that OnDestroy does print when an object is destroyed in the
        // usual way. Without it, the silence of the late one would prove nothing.
        Run("""
            local function watch(name)
                return Engine.SceneObject(name):Add(Tesk.Lua.LuaGameObject):Bind({ OnDestroy = function() print(name) end })
            end
            watch('early'):Destroy()
            watch('late')
            """);
        Step();
        var late = SceneObject.Find("late")!.Require<LuaGameObject>();
        // Destroying the host must also destroy components still bound to its state, but without
        // calling into Lua any more.
        _host.Destroy();
        Step(2);

        Assert.True(late.IsDestroyed);
        Assert.Contains("early", LogLines);
        Assert.DoesNotContain("late", LogLines);
    }

    [Fact]
    public void AnUnbalancedStackIsReportedOnce()
    {
        // One value too many is left on the Lua stack. Three frames then pass, and a single report
        // is expected rather than one per frame.
        _host.state!.Stack.Return(1);
        Step(3);
        Assert.EndsWith("\t0\t2\n", Assert.Single(TakeErrors()));
    }

    /// <summary>
    /// The leading "=" makes Lua use the rest of the chunk name as it stands, so errors begin with
    /// "test:".
    /// </summary>
    private object? Run(string script) => _host.state!.Compile(Encoding.UTF8.GetBytes(script), "=test").Call();
}
