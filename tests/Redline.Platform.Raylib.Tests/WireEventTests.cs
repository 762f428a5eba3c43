/*
 * Feeds hand-built X pointer events to the wire reader and compares what it reports with a short
 * text. Only left button presses, releases and motion of the given window may come through;
 * anything else must be refused. The events are built in either byte order, since an X client
 * chooses its own.
 */
using System.Buffers.Binary;
using Redline.Platform.Raylib.X11;
using Xunit;

namespace Redline.Platform.Raylib.Tests;

public class WireEventTests
{
    private const uint Window = 0x0200_0007;

    /// <summary>A core pointer event laid out as the X protocol sends it.</summary>
    private static byte[] Event(byte type, byte detail, uint window, short x, short y, bool bigEndian = false)
    {
        // Type and detail are single bytes and need no byte order; the window sits at byte 12, and
        // x and y at 24 and 26 as signed 16-bit numbers, so positions left of or above the window
        // stay negative.
        var data = new byte[WireEvent.Size];
        data[0] = type;
        data[1] = detail;
        if (bigEndian)
        {
            BinaryPrimitives.WriteUInt32BigEndian(data.AsSpan(12), window);
            BinaryPrimitives.WriteInt16BigEndian(data.AsSpan(24), x);
            BinaryPrimitives.WriteInt16BigEndian(data.AsSpan(26), y);
        }
        else
        {
            BinaryPrimitives.WriteUInt32LittleEndian(data.AsSpan(12), window);
            BinaryPrimitives.WriteInt16LittleEndian(data.AsSpan(24), x);
            BinaryPrimitives.WriteInt16LittleEndian(data.AsSpan(26), y);
        }
        // The root and the root position differ from the window's, so reading the wrong field shows.
        data[20] = 0x77;
        data[22] = 0x66;
        return data;
    }

    /// <summary>
    /// Types 4, 5 and 6 are press, release and motion, and 2 is a key press; the 0x80 bit marks an
    /// event sent by another client. The cut event keeps its first 28 bytes, coordinates included,
    /// and must still be refused for being incomplete.
    /// </summary>
    public static TheoryData<string, byte[], bool, string?> Cases => new()
    {
        { "left press", Event(4, 1, Window, 120, 340), false, "Press 120 340" },
        { "left release", Event(5, 1, Window, 121, 341), false, "Release 121 341" },
        { "motion, off the window's left edge", Event(6, 0, Window, -15, 800), false, "Move -15 800" },
        { "press sent by another client", Event(4 | 0x80, 1, Window, 5, 6), false, "Press 5 6" },
        { "big-endian client", Event(5, 1, Window, 300, -2, bigEndian: true), true, "Release 300 -2" },
        { "right button", Event(4, 3, Window, 1, 1), false, null },
        { "wheel", Event(4, 4, Window, 1, 1), false, null },
        { "another window", Event(4, 1, Window + 1, 1, 1), false, null },
        { "a key press", Event(2, 38, Window, 1, 1), false, null },
        { "cut short", Event(4, 1, Window, 1, 1)[..28], false, null },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Reads_the_left_button_and_motion_of_the_window_only(string _, byte[] data, bool bigEndian, string? expected)
    {
        var read = WireEvent.TryRead(data, bigEndian, Window, out var pointer);

        // A null expectation means that TryRead must return false.
        Assert.Equal(expected, read ? $"{pointer.Kind} {pointer.WindowPosition.X} {pointer.WindowPosition.Y}" : null);
    }
}
