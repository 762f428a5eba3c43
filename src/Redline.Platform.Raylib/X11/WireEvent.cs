using System.Buffers.Binary;
using System.Numerics;

namespace Redline.Platform.Raylib.X11;

/// <summary>A core pointer event as the X server sent it to a client: 32 bytes in that client's byte order.</summary>
internal static class WireEvent
{
    public const int Size = 32;
    public const byte ButtonPress = 4;
    public const byte ButtonRelease = 5;
    public const byte MotionNotify = 6;
    private const byte LeftButton = 1;
    private const byte SentByClient = 0x80;

    /// <summary>The left button or the pointer in <paramref name="window"/>, at the event's point in that window.</summary>
    public static bool TryRead(ReadOnlySpan<byte> data, bool bigEndian, uint window, out PointerEvent pointer)
    {
        pointer = default;
        if (data.Length < Size) return false;
        // Events another client sent count too: the window library takes them as it takes any other.
        PointerEventKind kind;
        switch ((byte)(data[0] & ~SentByClient))
        {
            case ButtonPress when data[1] == LeftButton: kind = PointerEventKind.Press; break;
            case ButtonRelease when data[1] == LeftButton: kind = PointerEventKind.Release; break;
            case MotionNotify: kind = PointerEventKind.Move; break;
            default: return false;
        }
        if (Read32(data[12..], bigEndian) != window) return false;
        pointer = new PointerEvent(kind, new Vector2(Read16(data[24..], bigEndian), Read16(data[26..], bigEndian)));
        return true;
    }

    private static uint Read32(ReadOnlySpan<byte> data, bool bigEndian) =>
        bigEndian ? BinaryPrimitives.ReadUInt32BigEndian(data) : BinaryPrimitives.ReadUInt32LittleEndian(data);

    private static short Read16(ReadOnlySpan<byte> data, bool bigEndian) =>
        bigEndian ? BinaryPrimitives.ReadInt16BigEndian(data) : BinaryPrimitives.ReadInt16LittleEndian(data);
}
