using System.Diagnostics;
using Redline.Platform;

// Saves preferences as fast as it can until killed, so the kill lands at random points of a save.
// Each save holds a payload that names its own round, which lets the test spot a file mixed from two saves.
// Stops by itself after a minute in case the test that started it died first.
var preferences = new Preferences(args[0]);
var filler = new string('x', 256 * 1024);
var clock = Stopwatch.StartNew();
for (var round = 0; clock.Elapsed < TimeSpan.FromMinutes(1); round++)
{
    preferences.SetString("payload", $"{round}:{filler}");
    preferences.SetInt("round", round);
    preferences.Save();
}
