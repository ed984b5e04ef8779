using System.Text;
using Tesk.Desktop;
using Tesk.Lua;
using Tesk.Utils;

namespace Tesk.Tests;

/// <summary>
/// The base of tests that drive a small scene from a script, as content does, with the app's built-in resources.
/// </summary>
public abstract class ScriptedSceneTest : DrawnTest
{
    private readonly LuaStateManager _host;

    protected ScriptedSceneTest()
    {
        DeviceFacts.Current = new TestDevice();
        _host = new SceneObject("_Subsystems").Add<LuaStateManager>().Initialize();
        Run("V3 = Engine.Vector3 function find(name, class) return Engine.SceneObject.Find(name):Get(class) end");
    }

    protected override string BuiltInPath => BuiltContent.Default.BuiltIn;

    protected object? Run(string script) => _host.state!.Compile(Encoding.UTF8.GetBytes(script), "=test").Call();
}
