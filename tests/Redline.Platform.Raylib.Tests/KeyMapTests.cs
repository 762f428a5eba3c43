/*
 * Walks the whole Key enum to check that KeyMap pairs each key with the right Raylib key, and that
 * no key is unmapped or shares its target.
 */
using Raylib_cs;
using Xunit;

namespace Redline.Platform.Raylib.Tests;

public class KeyMapTests
{
    [Fact]
    public void Every_key_maps_to_the_keyboard_key_of_the_same_name()
    {
        // Digits are the only keys the two enums name differently.
        string[] digitNames = ["Zero", "One", "Two", "Three", "Four", "Five", "Six", "Seven", "Eight", "Nine"];
        foreach (var key in Enum.GetValues<Key>())
        {
            // Subtracting D0 gives the index of the name, so D3 expects "Three".
            var expected = key is >= Key.D0 and <= Key.D9 ? digitNames[key - Key.D0] : key.ToString();
            Assert.Equal(expected, KeyMap.ToRaylib(key).ToString());
        }
    }

    [Fact]
    public void No_two_keys_share_a_keyboard_key()
    {
        var mapped = KeyMap.AllKeys.Select(KeyMap.ToRaylib).ToList();

        Assert.DoesNotContain(KeyboardKey.Null, mapped);
        Assert.Equal(mapped.Count, mapped.Distinct().Count());
        Assert.Equal(Enum.GetValues<Key>(), KeyMap.AllKeys);
    }
}
