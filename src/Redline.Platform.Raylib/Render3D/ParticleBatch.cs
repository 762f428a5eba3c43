namespace Redline.Platform.Raylib;

using System.Numerics;
using Raylib_cs;

/// <summary>
/// Draws particles as sprites facing the view through the window library's immediate mode: one
/// premultiplied blend for all, so fire glows and smoke covers in the same pass, depth-tested, not written.
/// </summary>
internal sealed class ParticleBatch(ParticleAtlas atlas)
{
    // Particles per begin/end run, well inside the library's vertex buffer.
    private const int RunParticles = 1024;

    public void Begin()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
    }

    public void End()
    {
        Rlgl.DrawRenderBatchActive();
        Raylib.EndBlendMode();
        Rlgl.SetTexture(0);
        Rlgl.EnableDepthMask();
    }

    /// <summary>One emitter's particles; <paramref name="right"/> and <paramref name="up"/> span the view plane in the emitter's space.</summary>
    public void Draw(ParticleEmitter emitter, Vector3 right, Vector3 up, float fade)
    {
        var particles = emitter.Particles;
        if (particles.Length == 0) return;
        var settings = emitter.Settings;
        var uv = ParticleAtlas.Uv(settings.Sprite);
        var stretch = settings.Stretch;
        for (var start = 0; start < particles.Length; start += RunParticles)
        {
            var run = particles.Slice(start, Math.Min(RunParticles, particles.Length - start));
            Rlgl.CheckRenderBatchLimit(run.Length * 4);
            Rlgl.SetTexture(atlas.Texture.Id);
            Rlgl.Begin(DrawMode.Quads);
            foreach (ref readonly var p in run) Emit(p, right, up, uv, stretch, fade);
            Rlgl.End();
        }
    }

    private static void Emit(in Particle p, Vector3 right, Vector3 up, Vector4 uv, float stretch, float fade)
    {
        var half = p.Size * 0.5f;
        if (half <= 0) return;
        Vector3 across, along;
        var flat = new Vector2(Vector3.Dot(p.Velocity, right), Vector3.Dot(p.Velocity, up));
        var speed = flat.Length();
        if (stretch > 0 && speed > 1e-4f)
        {
            // A streak: long along the motion seen on screen, as wide as the particle.
            var d = flat / speed;
            along = (right * d.X + up * d.Y) * (half + speed * stretch * 0.5f);
            across = (right * -d.Y + up * d.X) * half;
        }
        else
        {
            var (sin, cos) = MathF.SinCos(p.Rotation);
            along = (right * cos + up * sin) * half;
            across = (right * -sin + up * cos) * half;
        }
        var c = p.Color;
        var cover = Math.Clamp(c.A * fade, 0f, 1f);
        var r = Byte(c.R * cover);
        var g = Byte(c.G * cover);
        var b = Byte(c.B * cover);
        var a = Byte(cover * (1f - p.Glow));
        Rlgl.Color4ub(r, g, b, a);
        Corner(p.Position - along + across, uv.X, uv.Y);
        Corner(p.Position - along - across, uv.X, uv.W);
        Corner(p.Position + along - across, uv.Z, uv.W);
        Corner(p.Position + along + across, uv.Z, uv.Y);
    }

    private static void Corner(Vector3 position, float u, float v)
    {
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(position.X, position.Y, position.Z);
    }

    private static byte Byte(float value) => (byte)Math.Clamp(value * 255f + 0.5f, 0f, 255f);
}
