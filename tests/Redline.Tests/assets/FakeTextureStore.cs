using System.Collections.Concurrent;
using System.Reflection;
using Redline.Platform;
using Redline.Platform.Automation;
using Xunit;

namespace Redline.Tests.Assets;

/// <summary>
/// Stands in for the window's texture cache in a headless run: each frame it frees the copies of the
/// textures the app released, then "uploads" what the frame draws, and remembers any texture drawn again
/// after it was released (which the window would upload again and keep for the run). It reaches the
/// host's side of a texture as the window host does, through the platform's internals.
/// </summary>
internal sealed class FakeTextureStore(HeadlessHost host)
{
    private static readonly PropertyInfo Handle = typeof(Texture).GetProperty("BackendHandle", BindingFlags.NonPublic | BindingFlags.Instance)!;
    private static readonly ConcurrentQueue<Texture> Releases = (ConcurrentQueue<Texture>)typeof(Texture).Assembly
        .GetType("Redline.Platform.GpuReleases")!.GetField("Textures", BindingFlags.Public | BindingFlags.Static)!.GetValue(null)!;

    private readonly HashSet<Texture> uploaded = [];
    private readonly HashSet<Texture> released = [];

    public List<Texture> DrawnAfterRelease { get; } = [];

    public IEnumerable<string> Uploaded => uploaded.Select(t => t.Name);

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            host.Step();
            Frame();
        }
    }

    public void Run(string script)
    {
        var runner = new ScriptRunner(Script.Parse(script, "test"), host.Runtime, new UiScriptWorld(host.Runtime, takeShot: null));
        while (!runner.IsFinished)
        {
            Step();
            runner.Tick();
        }
        Assert.True(runner.Failure is null, runner.Failure);
    }

    private void Frame()
    {
        while (Releases.TryDequeue(out var texture))
        {
            if (!uploaded.Remove(texture)) continue;
            Handle.SetValue(texture, null);
            released.Add(texture);
        }
        var ui = UiSystem.Of(host.Runtime);
        ui.BuildDrawList();
        foreach (var batch in ui.DrawList.Batches)
        {
            if (batch.Texture is not { } texture || Handle.GetValue(texture) is not null) continue;
            if (released.Contains(texture)) DrawnAfterRelease.Add(texture);
            Handle.SetValue(texture, this);
            uploaded.Add(texture);
        }
    }
}
