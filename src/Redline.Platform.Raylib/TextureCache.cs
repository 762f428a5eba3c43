namespace Redline.Platform.Raylib;

using System.Buffers;
using Raylib_cs;

/// <summary>
/// The GPU copies of the platform's textures: uploaded on first use, refreshed when their pixels change,
/// freed when the app releases them and all unloaded when the window closes.
/// </summary>
internal sealed class TextureCache
{
    /// <summary>Filtered textures at least this large get mipmaps, so they stay smooth when drawn small.</summary>
    public const int MipmapMinSize = 256;

    /// <summary>
    /// Textures wider or taller than this are backdrops, drawn at about their own size: their mipmaps, made
    /// by software GL on the main thread, would cost a frame (a resize's swap) tens of milliseconds for nothing.
    /// </summary>
    public const int MipmapMaxSize = 1024;

    private sealed class Uploaded(Texture2D gpu)
    {
        public Texture2D Gpu = gpu;
    }

    private readonly HashSet<Texture> uploaded = [];

    /// <summary>The GPU texture to draw with; none means plain colour, drawn with the 1×1 white texture.</summary>
    public uint IdOf(Texture? texture)
    {
        if (texture is null) return Rlgl.GetTextureIdDefault();
        if (texture.BackendHandle is not Uploaded copy)
        {
            copy = new Uploaded(Upload(texture));
            texture.BackendHandle = copy;
            texture.BackendVersion = texture.Version;
            uploaded.Add(texture);
        }
        else if (texture.BackendVersion != texture.Version)
        {
            Refresh(texture, ref copy.Gpu);
            texture.BackendVersion = texture.Version;
        }
        return copy.Gpu.Id;
    }

    /// <summary>How many GPU copies are held now.</summary>
    public int Count => uploaded.Count;

    /// <summary>Frees the copies of textures the app has released since the last frame.</summary>
    public void FreeReleased()
    {
        while (GpuReleases.Textures.TryDequeue(out var texture))
            if (uploaded.Remove(texture)) Unload(texture);
    }

    private static void Unload(Texture texture)
    {
        if (texture.BackendHandle is Uploaded copy) Raylib.UnloadTexture(copy.Gpu);
        texture.BackendHandle = null;
        texture.BackendVersion = -1;
    }

    public void UnloadAll()
    {
        foreach (var texture in uploaded) Unload(texture);
        uploaded.Clear();
    }

    private static unsafe Texture2D Upload(Texture texture)
    {
        if (Mipmapped(texture)) return UploadWithMipmaps(texture);
        Texture2D gpu;
        fixed (byte* pixels = texture.Pixels) gpu = Raylib.LoadTextureFromImage(ImageOf(pixels, texture, mipmaps: 1));
        // Repeat would bleed the opposite edge into a sprite's border under filtering.
        Raylib.SetTextureWrap(gpu, TextureWrap.Clamp);
        Raylib.SetTextureFilter(gpu, texture.Filtered ? TextureFilter.Bilinear : TextureFilter.Point);
        return gpu;
    }

    private static unsafe Texture2D UploadWithMipmaps(Texture texture)
    {
        var chain = ArrayPool<byte>.Shared.Rent(MipChain.Bytes(texture.Width, texture.Height));
        try
        {
            MipChain.Fill(texture.Pixels, texture.Width, texture.Height, chain);
            Texture2D gpu;
            fixed (byte* pixels = chain) gpu = Raylib.LoadTextureFromImage(ImageOf(pixels, texture, MipChain.Levels(texture.Width, texture.Height)));
            Raylib.SetTextureWrap(gpu, TextureWrap.Clamp);
            Raylib.SetTextureFilter(gpu, TextureFilter.Trilinear);
            return gpu;
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(chain);
        }
    }

    private static unsafe Image ImageOf(byte* pixels, Texture texture, int mipmaps) => new()
    {
        Data = pixels,
        Width = texture.Width,
        Height = texture.Height,
        Mipmaps = mipmaps,
        Format = PixelFormat.UncompressedR8G8B8A8,
    };

    private static unsafe void Refresh(Texture texture, ref Texture2D gpu)
    {
        // Every level of a mipmapped texture changes with its pixels, so it is uploaded whole again.
        if (Mipmapped(texture))
        {
            Raylib.UnloadTexture(gpu);
            gpu = UploadWithMipmaps(texture);
            return;
        }
        fixed (byte* pixels = texture.Pixels) Raylib.UpdateTexture(gpu, pixels);
    }

    private static bool Mipmapped(Texture texture) =>
        texture.Filtered && Math.Min(texture.Width, texture.Height) >= MipmapMinSize && Math.Max(texture.Width, texture.Height) <= MipmapMaxSize;
}
