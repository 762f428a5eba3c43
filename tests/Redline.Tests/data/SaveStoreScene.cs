using System.Text;
using System.Text.Json;
using Redline.Platform;

namespace Redline.Tests.Data;

using Platform = Redline.Platform.Platform;

/// <summary>
/// A headless run whose scene holds a save store listing the user block over a small car catalogue,
/// on a data directory that outlives restarts.
/// </summary>
internal sealed class SaveStoreScene : IDisposable
{
    private readonly string directory;

    public SaveStoreScene(string? directory = null)
    {
        this.directory = directory ?? Directory.CreateTempSubdirectory("redline-save-").FullName;
        Host = Start(this.directory);
    }

    public HeadlessHost Host { get; private set; }
    public string PreferencesFile => Path.Combine(directory, Platform.PreferencesFileName);
    public DataManager Manager => Host.Find<DataManager>()!;
    public DataUser User => Manager.GetData<DataUser>()!;

    /// <summary>Cars 5 and 2 are free, listed in that order around a locked car 0.</summary>
    public static CarAsset Cars() => new()
    {
        ListCars =
        [
            new CarContent { id = CarType.Mclaren, isUnlocked = true },
            new CarContent { id = CarType.Bolide },
            new CarContent { id = CarType.Laferarri, isUnlocked = true },
        ],
    };

    /// <summary>Quits (which saves) and starts again on the same data.</summary>
    public void Restart()
    {
        Host.Dispose();
        Host = Start(directory);
    }

    /// <summary>The stored "DataUser" as a standard Base64 and JSON reader sees it in the file.</summary>
    public string StoredUserJson()
    {
        using var file = JsonDocument.Parse(File.ReadAllText(PreferencesFile));
        return Encoding.UTF8.GetString(Convert.FromBase64String(file.RootElement.GetProperty(DataUser.Key).GetString()!));
    }

    /// <summary>Writes a preferences file as an earlier run (or a person) left it, before the next start.</summary>
    public void StopAndWrite(string fileText)
    {
        Host.Dispose();
        File.WriteAllText(PreferencesFile, fileText);
        Host = Start(directory);
    }

    public void Dispose()
    {
        Host.Dispose();
        Directory.Delete(directory, recursive: true);
    }

    private static HeadlessHost Start(string directory)
    {
        var host = new HeadlessHost(directory);
        host.Runtime.Scenes.Register("Main", _ =>
        {
            var node = new Node("DataManager");
            var manager = node.AddBehaviour<DataManager>();
            manager.assetsList = [Cars()];
            manager.gameDatasList = [node.AddBehaviour<DataUser>()];
        });
        host.Start("Main");
        host.Step();
        return host;
    }
}
