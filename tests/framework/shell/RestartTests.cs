/*
 * Restarts the boot from outside, from a script and from the developer panel, and checks that
 * nothing of the earlier run survives. The tests wait for a log line, the canvas or a launch, call
 * Restart and then count boots and launches in the log, which carries on across restarts.
 */
using Engine.UI;
using Tesk.Lua;
using static Tesk.Networking.LoginProtocol;

namespace Tesk.Tests.Shell;

public sealed class RestartTests : BootTest
{
    /// <summary>
    /// Counts boots that got as far as extraction; one ended during the intro does not show here.
    /// </summary>
    private int Runs => LogLines.Count(line => line == "PRELUDE StateExtractAssets");

    [Theory]
    [InlineData("PRELUDE StateExtractAssets 2")]
    [InlineData("PRELUDE StateCheckManifest")]
    [InlineData("PRELUDE StateCheckFiles")]
    [InlineData("PRELUDE StateConnectBalanceServer")]
    [InlineData("PRELUDE StateUpdateManifest")]
    [InlineData("PRELUDE StateDeleteBrokenFiles")]
    [InlineData("PRELUDE StateUpdateFiles")]
    [InlineData("Update archive manifest.")]
    [InlineData("LOGIN GAME SERVER GOT")]
    public void ARestartInAnyStateLaunchesOnce(string state)
    {
        Start();
        UntilLogged(state);
        // Not assumed to be zero, since a late state may already have led to a launch by the time
        // its line is seen.
        int before = Launches;
        Setup.Instance.Restart(true);
        // The second request must merge with the first, so that only one more boot is counted.
        Setup.Instance.Restart(true);
        UntilLaunched(before + 1);
        // Gives a surplus launch time to appear.
        StepSeconds(1f);
        Assert.Equal((2, before + 1), (Runs, Launches));
    }

    [Fact]
    public void ARestartEndsTheIntroAndTheMaintenanceWait()
    {
        Servers.Balance = _ => new BalanceAnswer(GSR_FAILED);
        Start();
        // The canvas exists from the intro on, so the first restart comes before extraction. The
        // boot that fails and the one after Mend make the 2 runs.
        Until(() => Canvas is not null);
        Setup.Instance.Restart(false);
        ReadAlert();
        Servers.Mend();
        Setup.Instance.Restart(false);
        UntilLaunched();
        Assert.Equal(2, Runs);
    }

    [Fact]
    public void AScriptsRestartLeavesNothingOfItsLaunch()
    {
        // A Lua global that outlived the restart would fail the first assert and prevent the
        // second launch line. The endless loop checks that its object lives as long as the script
        // runs.
        Servers.Publish(Content($$"""
            assert(leftover == nil)
            leftover = Engine.SceneObject('stray')
            leftover:KeepAcrossScenes()
            function Again()
                Engine.Time.Scale = 0
                Script.Start(function()
                    Tesk.Setup.Instance:Restart(false)
                    while true do
                        assert(not leftover.IsDestroyed)
                        Script.Await()
                    end
                end)
                return 'going'
            end
            print('{{Launched}}')
            """), 2);
        Start();
        UntilLaunched();
        SceneObject stray = SceneObject.Find("stray")!;
        LuaStateManager host = LuaStateManager.Instance!;
        // A second, active scene must be gone after the restart as well.
        Scenes.Active = Scenes.Load(new SceneAsset("Game"), additive: true);

        Assert.Null(Setup.Instance.CallLua("Absent"));
        Assert.Equal("going", Setup.Instance.CallLua("Again"));
        UntilLaunched(2);
        Assert.True(stray.IsDestroyed && host.IsDestroyed);
        Assert.Equal([Setup.SceneName], Scenes.Loaded.Select(scene => scene.Name));
        Assert.Equal(1f, Time.Scale);
    }

    [Fact]
    public void TheDeveloperPanelStoresAnAddressAndRestartsWithIt()
    {
        BuildSettings["EnableDevDebug"] = "1";
        Start();
        UntilLaunched();
        Transform panel = SceneObject.FindAll<TeskDebugCanvas>().Single().Transform;
        Press(panel, "btn_open");
        Press(panel, "info/btn_load_dev");
        // Loading the preset only fills the input fields; nothing is stored before the save
        // button.
        Assert.Equal(("9127", ""), (panel.Part<InputField>("info/input_bs_port").Value, ServerSlot.Balance.Host));

        panel.Part<InputField>("info/input_bs_port").Value = "no number";
        // Text that is no number is stored as port 0, with which the restarted boot ends in an
        // alert.
        Press(panel, "info/btn_save_bs");
        Press(panel, "info/btn_reset_debug");
        Assert.StartsWith("[5] ", ReadAlert());
        Assert.Equal(0, ServerSlot.Balance.Port);
        Assert.Empty(SceneObject.FindAll<TeskDebugCanvas>());
    }
}
