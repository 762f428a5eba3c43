namespace Redline.Platform.Raylib;

/// <summary>Where the window's left-button and pointer events come from.</summary>
internal interface IPointerEvents : IDisposable
{
    /// <summary>Adds the events since the last read, oldest first.</summary>
    void Read(List<PointerEvent> events);
}
