using System.Diagnostics;
using Redline.Platform;

namespace Redline.Bench;

/// <summary>The user record: saving it (the whole record, flushed to disk), loading it from the store, and reading it from the file at start.</summary>
internal static class SaveBench
{
    private const int Rounds = 500;

    public static void Run()
    {
        var data = Directory.CreateTempSubdirectory("redline-bench-save-").FullName;
        try
        {
            using var host = new HeadlessHost(data);
            Log.ConsoleEnabled = false;
            host.Runtime.Scenes.Register("Bench", _ =>
            {
                var node = new Node("DataManager");
                var manager = node.AddBehaviour<DataManager>();
                manager.assetsList = ContentCatalogue.Load(ContentCatalogue.ShippedDirectory);
                manager.gameDatasList = [node.AddBehaviour<DataUser>()];
            });
            host.Start("Bench");
            var user = DataManager.Current!.GetData<DataUser>()!;
            var prefs = Path.Combine(data, Redline.Platform.Platform.PreferencesFileName);

            // Each round flips a switch, so every save really writes and flushes the file.
            Measure.Report("save of the user record, flushed", Time(user.SetSound), "ms", 5);
            Measure.Report("load of the user record from the store", Time(_ => user.LoadData()), "ms", 5);
            // A copy of the file: the store wants one instance per file.
            var copy = prefs + ".bench";
            File.Copy(prefs, copy);
            Measure.Report("load of the user record from the file", Time(_ =>
            {
                var store = new Preferences(copy);
                SavedRecord.Load<DataSaveUser>(store, DataUser.Key);
            }), "ms", 5);
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    private static double Time(Action<bool> round)
    {
        round(false);
        var clock = Stopwatch.StartNew();
        for (var i = 0; i < Rounds; i++) round(i % 2 == 0);
        return clock.Elapsed.TotalMilliseconds / Rounds;
    }
}
