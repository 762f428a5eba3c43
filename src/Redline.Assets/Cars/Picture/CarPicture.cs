/*
 * Turns one car's meshes into RGBA bytes without a GPU. Render is the way in: it makes a
 * CarPicture, whose constructor sizes the buffers and fits the camera, then runs Draw for the
 * solid parts, Draw for the glass, Shadow and Resolve. Draw hands each projected triangle to
 * Triangle, which fills the shared depth, color and covered buffers that Resolve reads. Solid
 * parts must come before glass, because glass is tested against their depth and mixed with their
 * colour. An instance serves one picture, as its buffers are never cleared.
 */
using System.Numerics;
using Redline.Platform;

namespace Redline.Assets.Cars;

/// <summary>
/// Paints a car's own meshes on the CPU: triangles rasterised with a depth buffer at twice the size and
/// shaded per pixel in studio light, glass blended over the solid parts, a soft shadow below, and the
/// whole box-filtered down. Transparent around the car. The same geometry always gives the same bytes.
/// </summary>
internal sealed class CarPicture
{
    /// <summary>
    /// Samples per output pixel along each axis, so 2 means four samples a pixel. The buffers, the
    /// camera and the blur all work in this enlarged grid.
    /// </summary>
    private const int Supersample = 2;
    private readonly int width;
    private readonly int height;
    /// <summary>
    /// Holds one over the distance, not the distance: a larger value is nearer, and the zeros of a
    /// new array stand for nothing drawn yet.
    /// </summary>
    private readonly float[] depth;
    /// <summary>
    /// Linear light, which may exceed 1; Resolve applies the display curve. An entry counts only
    /// where covered is true.
    /// </summary>
    private readonly Vector3[] color;
    private readonly bool[] covered;
    private readonly PictureCamera camera;

    private CarPicture(CarGeometry geometry, int outWidth, int outHeight)
    {
        width = outWidth * Supersample;
        height = outHeight * Supersample;
        depth = new float[width * height];
        color = new Vector3[width * height];
        covered = new bool[width * height];
        var corners = geometry.Parts.SelectMany(p => new[] { p.Mesh.Bounds.Min, p.Mesh.Bounds.Max, p.Mesh.Bounds.Min with { X = p.Mesh.Bounds.Max.X }, p.Mesh.Bounds.Max with { X = p.Mesh.Bounds.Min.X } });
        // The shadow's ground is framed along with the parts, so the picture keeps room for it.
        // The margin is in enlarged pixels: an 800-wide picture gives 1600 × 0.03 = 48, or 24 in
        // the output.
        camera = new PictureCamera(ShadowReach(geometry).Concat(corners), width, height, margin: width * 0.03f, geometry.Design.PictureYaw, geometry.Design.PictureElevation);
    }

    /// <summary>RGBA bytes, not premultiplied, <paramref name="outWidth"/> × <paramref name="outHeight"/>, rows from the top.</summary>
    public static byte[] Render(CarGeometry geometry, CarLooks looks, int outWidth, int outHeight)
    {
        var picture = new CarPicture(geometry, outWidth, outHeight);
        foreach (var part in geometry.Parts.Where(p => p.Surface != CarSurface.Glass)) picture.Draw(part.Mesh, looks[part.Surface], blend: false);
        // Glass is tested against depth but does not write it, so a solid part hides the glass
        // behind it, while overlapping panes all tint the pixel in the order they are drawn.
        foreach (var part in geometry.Parts.Where(p => p.Surface == CarSurface.Glass)) picture.Draw(part.Mesh, looks[part.Surface], blend: true);
        var shadow = picture.Shadow(geometry);
        return picture.Resolve(shadow, outWidth, outHeight);
    }

    /// <summary>The ground the shadow may cover: the car's footprint, a little enlarged.</summary>
    private static IEnumerable<Vector3> ShadowReach(CarGeometry g)
    {
        // Wider than the footprint Shadow fills (1.15 half-widths against 1.02) to leave space for
        // the blur. The nose lies at the smaller z, so both 0.15 offsets lengthen the area.
        var d = g.Design;
        var w = d.HalfWidth * 1.15f;
        return [new(-w, 0, d.Nose - 0.15f), new(w, 0, d.Nose - 0.15f), new(-w, 0, d.Tail + 0.15f), new(w, 0, d.Tail + 0.15f)];
    }

    private void Draw(Mesh mesh, Material material, bool blend)
    {
        var screen = new Vector3[mesh.VertexCount];
        for (var i = 0; i < screen.Length; i++) screen[i] = camera.Project(mesh.Positions[i]);
        var indices = mesh.Indices;
        for (var t = 0; t + 2 < indices.Length; t += 3)
        {
            int a = indices[t], b = indices[t + 1], c = indices[t + 2];
            Triangle(screen[a], screen[b], screen[c], mesh.Normals[a], mesh.Normals[b], mesh.Normals[c], mesh.Positions[a], mesh.Positions[b], mesh.Positions[c], material, blend);
        }
    }

    private void Triangle(Vector3 s0, Vector3 s1, Vector3 s2, Vector3 n0, Vector3 n1, Vector3 n2, Vector3 p0, Vector3 p1, Vector3 p2, Material material, bool blend)
    {
        // Pixels run y down, so a front face (counter-clockwise seen from outside) has a negative area here.
        var area = (s1.X - s0.X) * (s2.Y - s0.Y) - (s1.Y - s0.Y) * (s2.X - s0.X);
        // Drops back faces and slivers, since area is a divisor below. A triangle with any corner
        // nearer than 0.1 goes whole: nothing is clipped, and 1 / Z needs a positive distance.
        if (area >= -1e-6f || s0.Z <= 0.1f || s1.Z <= 0.1f || s2.Z <= 0.1f) return;
        var minX = Math.Max(0, (int)MathF.Floor(MathF.Min(s0.X, MathF.Min(s1.X, s2.X))));
        var maxX = Math.Min(width - 1, (int)MathF.Ceiling(MathF.Max(s0.X, MathF.Max(s1.X, s2.X))));
        var minY = Math.Max(0, (int)MathF.Floor(MathF.Min(s0.Y, MathF.Min(s1.Y, s2.Y))));
        var maxY = Math.Min(height - 1, (int)MathF.Ceiling(MathF.Max(s0.Y, MathF.Max(s1.Y, s2.Y))));
        float w0 = 1 / s0.Z, w1 = 1 / s1.Z, w2 = 1 / s2.Z;
        for (var y = minY; y <= maxY; y++)
        {
            var py = y + 0.5f;
            for (var x = minX; x <= maxX; x++)
            {
                var px = x + 0.5f;
                // Each weight is a sub-triangle's area over the whole. Both are negative inside a
                // front face, so the signs cancel and a pixel centre is inside when all three
                // weights are at least zero.
                var l0 = ((s1.X - px) * (s2.Y - py) - (s1.Y - py) * (s2.X - px)) / area;
                var l1 = ((s2.X - px) * (s0.Y - py) - (s2.Y - py) * (s0.X - px)) / area;
                var l2 = 1 - l0 - l1;
                if (l0 < 0 || l1 < 0 || l2 < 0) continue;
                // One over the distance is linear across the screen, the distance is not. Halfway
                // between corners at 10 and 12 this gives (0.1 + 0.0833) / 2 = 0.0917, a distance
                // of 10.9, and the weights below become about 0.545 and 0.455.
                var inverse = l0 * w0 + l1 * w1 + l2 * w2;
                var i = y * width + x;
                if (inverse <= depth[i]) continue;
                // Perspective-correct weights for what the surface carries.
                float k0 = l0 * w0 / inverse, k1 = l1 * w1 / inverse, k2 = l2 * w2 / inverse;
                var normal = Vector3.Normalize(n0 * k0 + n1 * k1 + n2 * k2);
                var position = p0 * k0 + p1 * k1 + p2 * k2;
                var shaded = PictureShading.Shade(material, normal, Vector3.Normalize(camera.Position - position), camera.Key);
                if (blend)
                {
                    // Where nothing solid lies behind, the glass mixes with black. The pixel still
                    // becomes covered, so it comes out opaque and hides the shadow.
                    color[i] = Vector3.Lerp(covered[i] ? color[i] : Vector3.Zero, shaded, material.Opacity);
                }
                else
                {
                    color[i] = shaded;
                    depth[i] = inverse;
                }
                covered[i] = true;
            }
        }
    }

    /// <summary>
    /// How dark the ground is under the car, 0 to 1: the footprint seen from above, pulled in a little at the
    /// ends, blurred wide for the soft penumbra with a tighter core along the sills.
    /// </summary>
    private float[] Shadow(CarGeometry g)
    {
        var d = g.Design;
        var mask = new float[width * height];
        const int steps = 160;
        for (var i = 0; i <= steps; i++)
        {
            for (var j = 0; j <= steps; j++)
            {
                var x = float.Lerp(-d.HalfWidth * 1.02f, d.HalfWidth * 1.02f, (float)i / steps);
                var z = float.Lerp(d.Nose + 0.05f, d.Tail - 0.05f, (float)j / steps);
                // The footprint is stamped as 161 × 161 projected ground points, so it follows the
                // camera's perspective. Points outside the picture are skipped.
                var p = camera.Project(new Vector3(x, 0, z));
                var px = (int)p.X;
                var py = (int)p.Y;
                if (px >= 0 && py >= 0 && px < width && py < height) mask[py * width + px] = 1f;
            }
        }
        // Scales with the picture so the softness looks alike at any size: 1600 enlarged pixels
        // give 17, and 51 for the wide blur. The floor of 2 keeps small pictures soft.
        var radius = Math.Max(2, width / 90);
        var wide = Blur(Blur(mask, radius * 3), radius * 3);
        var core = Blur(Blur(mask, radius), radius);
        for (var i = 0; i < mask.Length; i++) mask[i] = MathF.Min(1f, wide[i] * 0.6f + core[i] * 0.35f);
        return mask;
    }

    /// <summary>A box blur across and then down; two in a row are close to a Gaussian.</summary>
    private float[] Blur(float[] source, int radius)
    {
        // Results go to new arrays because Shadow blurs the same mask twice, and because the
        // sliding sum must read values not yet blurred.
        var across = new float[source.Length];
        var window = 2 * radius + 1;
        for (var y = 0; y < height; y++)
        {
            var sum = 0f;
            for (var x = -radius; x <= radius; x++) sum += source[y * width + Math.Clamp(x, 0, width - 1)];
            for (var x = 0; x < width; x++)
            {
                across[y * width + x] = sum / window;
                // Slides the window one pixel on instead of summing it again, so the cost does not
                // grow with the radius. Past the borders the edge pixel is repeated, matching the
                // clamp in the first sum.
                sum += source[y * width + Math.Min(x + radius + 1, width - 1)] - source[y * width + Math.Max(x - radius, 0)];
            }
        }
        var down = new float[source.Length];
        for (var x = 0; x < width; x++)
        {
            var sum = 0f;
            for (var y = -radius; y <= radius; y++) sum += across[Math.Clamp(y, 0, height - 1) * width + x];
            for (var y = 0; y < height; y++)
            {
                down[y * width + x] = sum / window;
                sum += across[Math.Min(y + radius + 1, height - 1) * width + x] - across[Math.Max(y - radius, 0) * width + x];
            }
        }
        return down;
    }

    private byte[] Resolve(float[] shadow, int outWidth, int outHeight)
    {
        var pixels = new byte[outWidth * outHeight * 4];
        const float samples = Supersample * Supersample;
        for (var y = 0; y < outHeight; y++)
        {
            for (var x = 0; x < outWidth; x++)
            {
                // Premultiplied sums: the car over its shadow, which is black with the shadow's strength.
                var sum = Vector3.Zero;
                var alpha = 0f;
                for (var sy = 0; sy < Supersample; sy++)
                {
                    for (var sx = 0; sx < Supersample; sx++)
                    {
                        var i = (y * Supersample + sy) * width + x * Supersample + sx;
                        if (covered[i])
                        {
                            // The display curve is applied to each sample before averaging, so a
                            // very bright sample cannot swamp its neighbours along an edge.
                            sum += new Vector3(PictureShading.Finish(color[i].X), PictureShading.Finish(color[i].Y), PictureShading.Finish(color[i].Z));
                            alpha += 1f;
                        }
                        else alpha += shadow[i] * 0.78f;
                    }
                }
                var o = (y * outWidth + x) * 4;
                var a = alpha / samples;
                // Divides the coverage back out, as the bytes are not premultiplied. Two car
                // samples and two of shadow 0.5 give alpha (2 + 2 × 0.39) / 4 = 0.695 and 0.5 /
                // 0.695 = 0.72 of the car's colour. Zero alpha would divide by zero, so it yields
                // black.
                var c = a > 0 ? sum / samples / a : Vector3.Zero;
                pixels[o] = ToByte(c.X);
                pixels[o + 1] = ToByte(c.Y);
                pixels[o + 2] = ToByte(c.Z);
                pixels[o + 3] = ToByte(a);
            }
        }
        return pixels;
    }

    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
