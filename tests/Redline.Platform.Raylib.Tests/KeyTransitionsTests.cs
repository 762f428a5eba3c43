/*
 * Runs short scripts of frames through KeyTransitions and compares the key events as text. Each
 * frame supplies the keys down at its end and the presses queued during it, and the events must
 * explain both in order.
 */
using Xunit;

namespace Redline.Platform.Raylib.Tests;

public class KeyTransitionsTests
{
    /// <summary>The key events of a run of frames, each written "keys down now | presses queued".</summary>
    private static string Events(params string[] frames)
    {
        // One instance serves the whole run, because what a frame reports depends on the keys held
        // after the frame before.
        var transitions = new KeyTransitions();
        var events = new List<(Key Key, bool Down)>();
        return string.Join(" / ", frames.Select(frame =>
        {
            var parts = frame.Split('|');
            var down = new bool[KeyMap.AllKeys.Length];
            foreach (var key in Keys(parts[0])) down[(int)key] = true;
            events.Clear();
            transitions.Apply(down, Keys(parts[1]), events);
            return string.Join(" ", events.Select(e => $"{e.Key}{(e.Down ? "↓" : "↑")}"));
        }));
    }

    private static List<Key> Keys(string names) =>
        [.. names.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(Enum.Parse<Key>)];

    /// <summary>
    /// In "B|A B" both keys were pressed but only B is still down, so A gets its release at once
    /// and B gets none.
    /// </summary>
    [Theory]
    [InlineData("held down", "A|A", "A↓")]
    [InlineData("tapped within the frame", "|A", "A↓ A↑")]
    [InlineData("tapped twice within the frame", "|A A", "A↓ A↑ A↓ A↑")]
    [InlineData("a tap, then a press held", "B|A B", "A↓ A↑ B↓")]
    [InlineData("down with no room left in the queue", "C|", "C↓")]
    public void One_frame(string _, string frame, string expected) => Assert.Equal(expected, Events(frame));

    /// <summary>
    /// The first frame always leaves A held. A queued press of A then implies an unseen release, so
    /// "A|A" gives A↑ before A↓.
    /// </summary>
    [Theory]
    [InlineData("kept down", "A|", "A↓ / ")]
    [InlineData("let go", "|", "A↓ / A↑")]
    [InlineData("let go and pressed again", "A|A", "A↓ / A↑ A↓")]
    [InlineData("let go and tapped", "|A", "A↓ / A↑ A↓ A↑")]
    [InlineData("let go before another key's press", "B|B", "A↓ / A↑ B↓")]
    public void A_held_key_in_the_next_frame(string _, string second, string expected) => Assert.Equal(expected, Events("A|A", second));
}
