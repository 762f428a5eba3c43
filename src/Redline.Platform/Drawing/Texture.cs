namespace Redline.Platform;

/// <summary>
/// An image the platform owns: unpremultiplied RGBA pixels, rows from the top. The window host uploads
/// it on first use and again whenever <see cref="Version"/> changes; the headless host never does.
/// </summary>
public sealed class Texture
{
    public Texture(string name, int width, int height, byte[] pixels)
    {
        if (pixels.Length != width * height * 4) throw new ArgumentException("Pixel data does not match the size.", nameof(pixels));
        Name = name;
        Width = width;
        Height = height;
        Pixels = pixels;
    }

    public string Name { get; }
    public int Width { get; }
    public int Height { get; }
    public byte[] Pixels { get; private set; }
    public int Version { get; private set; }

    /// <summary>Smooth sampling when drawn scaled; off for pixel art.</summary>
    public bool Filtered { get; init; } = true;

    /// <summary>The backend's own resource for this texture.</summary>
    internal object? BackendHandle { get; set; }
    internal int BackendVersion { get; set; } = -1;

    public void Replace(byte[] pixels)
    {
        if (pixels.Length != Pixels.Length) throw new ArgumentException("Pixel data does not match the size.", nameof(pixels));
        Pixels = pixels;
        Version++;
    }

    /// <summary>
    /// Frees the window host's copy of the texture now rather than when the window closes. Drawn again, the
    /// texture is simply uploaded again.
    /// </summary>
    public void Release()
    {
        if (BackendHandle is not null) GpuReleases.Textures.Enqueue(this);
    }

    public static Texture Solid(string name, Color color)
    {
        var (r, g, b, a) = color.ToBytes();
        return new Texture(name, 1, 1, [r, g, b, a]);
    }

    public override string ToString() => $"Texture({Name} {Width}×{Height})";
}
