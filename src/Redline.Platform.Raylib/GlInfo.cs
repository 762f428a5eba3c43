namespace Redline.Platform.Raylib;

using System.Runtime.InteropServices;
using Raylib_cs;

/// <summary>Names the graphics driver for the start-up log line.</summary>
internal static unsafe class GlInfo
{
    private const uint GlRenderer = 0x1F01;
    private const uint GlVersion = 0x1F02;

    public static string Describe()
    {
        // The window library keeps its loaded glGetString in an exported slot; without it, its own version guess.
        if (NativeLibrary.TryLoad("raylib", typeof(Raylib).Assembly, null, out var library)
            && NativeLibrary.TryGetExport(library, "glad_glGetString", out var slot)
            && *(nint*)slot is not 0 and var function)
        {
            var getString = (delegate* unmanaged<uint, byte*>)function;
            return $"{Marshal.PtrToStringUTF8((nint)getString(GlRenderer))}, OpenGL {Marshal.PtrToStringUTF8((nint)getString(GlVersion))}";
        }
        return Rlgl.GetVersion().ToString();
    }
}
