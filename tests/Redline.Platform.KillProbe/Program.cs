using System.Diagnostics;
using Redline.Platform;

// Two ways to be killed by a test:
//   PREFERENCES_FILE  saves preferences as fast as it can, so the kill lands at random points of a save.
//                     Each save holds a payload that names its own round, which lets the test spot a file
//                     mixed from two saves.
//   --hold DIR        opens DIR as its data folder, says "held" and waits, so the test can kill a run that
//                     holds the folder.
// Either stops by itself after a minute in case the test that started it died first.
var clock = Stopwatch.StartNew();
if (args is ["--hold", var folder])
{
    Platform.Open(new Runtime(), folder, seed: null, logClock: () => 0);
    Console.WriteLine("held");
    Thread.Sleep(TimeSpan.FromMinutes(1));
    return;
}

var preferences = new Preferences(args[0]);
var filler = new string('x', 256 * 1024);
for (var round = 0; clock.Elapsed < TimeSpan.FromMinutes(1); round++)
{
    preferences.SetString("payload", $"{round}:{filler}");
    preferences.SetInt("round", round);
    preferences.Save();
}
