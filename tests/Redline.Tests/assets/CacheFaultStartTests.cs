using Redline.Platform;
using Xunit;

namespace Redline.Tests.Assets;

/// <summary>
/// A start whose asset cache is broken still reaches the home screen with its sounds, and says what is
/// wrong once per fault.
/// </summary>
public sealed class CacheFaultStartTests : IDisposable
{
    private readonly string data = Directory.CreateTempSubdirectory("redline-cache-start-").FullName;

    public void Dispose() => Directory.Delete(data, recursive: true);

    private string Cache => Path.Combine(data, "cache");

    public enum Fault { CacheIsAFile, SoundsIsAFile, ArtIsAFile, DamagedFiles, FolderForAClip }

    [Theory]
    [InlineData(Fault.CacheIsAFile)]
    [InlineData(Fault.SoundsIsAFile)]
    [InlineData(Fault.ArtIsAFile)]
    [InlineData(Fault.DamagedFiles)]
    [InlineData(Fault.FolderForAClip)]
    public void The_app_starts_and_plays_with_one_log_line_per_fault(Fault fault)
    {
        var expected = Break(fault);
        var before = Log.Entries.Count;

        using var host = Start();

        var lines = Log.Entries.Skip(before).Select(e => e.Message).Where(m => m.StartsWith("Asset cache:", StringComparison.Ordinal)).ToList();
        Assert.Equal(expected, lines.Count);
        Assert.All(lines, line => Assert.Contains(data, line));
        var click = AudioManager.Instance.GetClip(AudioType.CLICK);
        Assert.NotNull(click);
        Assert.Contains(click.Samples, s => s != 0);
        AudioManager.Instance.PlaySound(AudioType.CLICK);
        Assert.True(AudioManager.Instance.soundSource!.IsPlaying);
    }

    /// <summary>Breaks the cache as the fault says; returns how many log lines that is worth.</summary>
    private int Break(Fault fault)
    {
        switch (fault)
        {
            case Fault.CacheIsAFile:
                File.WriteAllText(Cache, "");
                return 2; // one for the pictures' folder, one for the sounds'
            case Fault.SoundsIsAFile or Fault.ArtIsAFile:
                Directory.CreateDirectory(Cache);
                File.WriteAllText(Path.Combine(Cache, fault == Fault.SoundsIsAFile ? "sounds" : "art"), "");
                return 1;
            case Fault.DamagedFiles:
                Start().Dispose();
                var files = Directory.GetFiles(Cache, "*", SearchOption.AllDirectories);
                foreach (var file in files) File.WriteAllBytes(file, File.ReadAllBytes(file)[..^7]);
                return files.Length;
            default:
                Directory.CreateDirectory(Path.Combine(Cache, "sounds", "CLICK.clip"));
                return 1;
        }
    }

    private HeadlessHost Start()
    {
        var host = new HeadlessHost(dataDirectory: data);
        // No advert fills, so no advert's picture comes and goes with the adverts' timing.
        var settings = Path.Combine(data, "settings.json");
        File.WriteAllText(settings, """{"ads.fill": 0}""");
        Redline.Platform.Services.StandInServices.Open(host.Runtime, settings, askSystemForNetwork: false);
        AppScenes.Definition.RegisterScenes(host.Runtime.Scenes);
        host.StartToHome();
        return host;
    }
}
