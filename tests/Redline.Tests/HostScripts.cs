using Redline.Platform;
using Redline.Platform.Automation;
using Xunit;

namespace Redline.Tests;

internal static class HostScripts
{
    /// <summary>Runs an automation script to its end, a frame at a time, as the app's hosts do; fails the test where it fails.</summary>
    public static void RunScript(this HeadlessHost host, string script)
    {
        var runner = new ScriptRunner(Script.Parse(script, "test"), host.Runtime, new UiScriptWorld(host.Runtime, takeShot: null));
        while (!runner.IsFinished)
        {
            host.Step();
            runner.Tick();
        }
        Assert.True(runner.Failure is null, runner.Failure);
    }
}
