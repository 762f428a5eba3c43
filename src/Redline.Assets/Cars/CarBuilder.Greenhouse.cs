using System.Numerics;
using Redline.Platform;

namespace Redline.Assets.Cars;

/// <summary>
/// A fixed roof's cabin: the canopy's skin cut into bands along and around it, the pillars, roof and sills
/// in paint, the windows a little below the paint between them so they sit in their frames.
/// </summary>
internal sealed partial class CarBuilder
{
    // Shares of the way round the canopy from the belt (0) to the roof's centre (1).
    private const float Sill = 0.1f;
    private const float Rail = 0.8f;
    private const float PillarWidth = 0.08f;
    private const float PostLength = 0.045f;
    private const float GlassInset = 0.008f;

    private const float SealWidth = 0.018f;
    private const float SealLength = 0.012f;

    private enum Pane { Paint, Glass, Hoop, Seal }

    /// <summary>One band of the skin between two lines around it, over a stretch along the cabin (shares of its length).</summary>
    private readonly record struct Band(float From, float To, Func<float, float> Low, Func<float, float> High, Pane Pane);

    private void AddGreenhouse()
    {
        float from = shape.CabinStart, to = shape.CabinEnd;
        float Share(float ofLength) => (d.At(ofLength) - from) / (to - from);
        float roofFront = Share(d.RoofFrontAt), roofRear = Share(d.RoofRearAt);
        // The A-pillar climbs from the cowl's corner to the roof's edge, the C-pillar falls from it to the deck.
        float APillar(float s) => float.Lerp(Sill + PillarWidth * 1.5f, Rail, MathF.Pow(Math.Clamp(s / roofFront, 0f, 1f), 0.8f));
        float CPillar(float s) => float.Lerp(Rail - PillarWidth + d.CPillar, Sill + d.CPillar * 0.6f, MathF.Pow(Math.Clamp((s - roofRear) / (1f - roofRear), 0f, 1f), 0.7f));
        static Func<float, float> At(float v) => _ => v;

        var bands = new List<Band>
        {
            new(0f, 1f, At(0f), At(Sill), Pane.Paint),
            new(0f, roofFront, s => APillar(s), At(1f), Pane.Glass),
            new(0f, roofFront, s => APillar(s) - PillarWidth, s => APillar(s), Pane.Paint),
            new(0f, roofFront, At(Sill), s => MathF.Max(APillar(s) - PillarWidth, Sill), Pane.Glass),
            new(roofRear, 1f, s => CPillar(s), At(1f), Pane.Glass),
            new(roofRear, 1f, s => CPillar(s) - d.CPillar, s => CPillar(s), Pane.Paint),
            new(roofRear, 1f, At(Sill), s => MathF.Max(CPillar(s) - d.CPillar, Sill), Pane.Glass),
        };

        // Between the pillars: the side glass split by posts, under the roof. A targa's post is a broad hoop
        // of bare metal over the top, its roof a body-coloured panel either side.
        var targa = d.Roof == RoofKind.Targa;
        var postLength = targa ? PostLength * 2.6f : PostLength;
        var posts = d.Doors == 4 ? (d.RoofRails ? new[] { 0.4f, 0.76f } : [0.5f]) : [0.86f];
        var edges = new List<float> { roofFront };
        foreach (var post in posts)
        {
            var at = float.Lerp(roofFront, roofRear, post);
            edges.Add(at - postLength / 2);
            edges.Add(at + postLength / 2);
        }
        edges.Add(roofRear);
        for (var i = 0; i + 1 < edges.Count; i++)
        {
            var post = i % 2 == 1;
            if (post && targa) bands.Add(new(edges[i], edges[i + 1], At(Sill), At(1f), Pane.Hoop));
            else bands.Add(new(edges[i], edges[i + 1], At(Sill), At(Rail - PillarWidth), post ? Pane.Paint : Pane.Glass));
        }
        if (targa)
        {
            bands.Add(new(roofFront, edges[1], At(Rail - PillarWidth), At(1f), Pane.Paint));
            bands.Add(new(edges[2], roofRear, At(Rail - PillarWidth), At(1f), Pane.Paint));
        }
        else
        {
            bands.Add(new(roofFront, roofRear, At(Rail - PillarWidth), At(1f), Pane.Paint));
        }

        var meshes = new Dictionary<Pane, MeshBuilder> { [Pane.Paint] = new(), [Pane.Glass] = new(), [Pane.Hoop] = new(), [Pane.Seal] = new() };
        foreach (var band in bands.SelectMany(Sealed))
            foreach (var side in new[] { 1, -1 })
                AddBand(meshes[band.Pane], band, side, from, to, band.Pane switch { Pane.Glass => GlassInset, Pane.Seal => GlassInset / 2, _ => 0f });
        Add("Greenhouse", CarSurface.Paint, meshes[Pane.Paint].ToMesh("Greenhouse"));
        Add("Windows", CarSurface.Glass, meshes[Pane.Glass].ToMesh("Windows"));
        Add("WindowSeals", CarSurface.Trim, meshes[Pane.Seal].ToMesh("WindowSeals"));
        if (targa) Add("TargaHoop", CarSurface.Rim, meshes[Pane.Hoop].ToMesh("TargaHoop"));
    }

    /// <summary>A pane of glass framed by a black seal wherever it meets paint (across the roof's centre it runs on into its other half).</summary>
    private static IEnumerable<Band> Sealed(Band band)
    {
        if (band.Pane != Pane.Glass)
        {
            yield return band;
            yield break;
        }
        var open = band.High(band.From) >= 1f;
        Func<float, float> low = s => band.Low(s) + SealWidth;
        Func<float, float> high = open ? band.High : s => MathF.Max(band.High(s) - SealWidth, band.Low(s) + SealWidth);
        float from = band.From + SealLength, to = band.To - SealLength;
        yield return band with { From = from, To = to, Low = low, High = high };
        yield return band with { From = from, To = to, High = low, Pane = Pane.Seal };
        if (!open) yield return band with { From = from, To = to, Low = high, Pane = Pane.Seal };
        yield return band with { To = from, Pane = Pane.Seal };
        yield return band with { From = to, Pane = Pane.Seal };
    }

    /// <summary>A band's grid on one side (the left mirrors the right), normals from the skin itself so bands meet without a seam.</summary>
    private void AddBand(MeshBuilder b, Band band, int side, float from, float to, float inset)
    {
        var along = Math.Max(2, (int)MathF.Ceiling((band.To - band.From) * 36));
        var widest = 0f;
        for (var i = 0; i <= along; i++)
        {
            var s = float.Lerp(band.From, band.To, (float)i / along);
            widest = MathF.Max(widest, band.High(s) - band.Low(s));
        }
        if (widest < 1e-3f) return;
        var around = Math.Max(1, (int)MathF.Ceiling(widest * 20));
        var first = b.VertexCount;
        var normals = new List<Vector3>();
        var points = new List<Vector3>();
        for (var i = 0; i <= along; i++)
        {
            var s = float.Lerp(band.From, band.To, (float)i / along);
            var z = float.Lerp(from, to, s);
            for (var j = 0; j <= around; j++)
            {
                var v = float.Lerp(band.Low(s), MathF.Max(band.High(s), band.Low(s)), (float)j / around);
                if (side < 0) v = 2f - v;
                var normal = CanopyNormal(z, v);
                var point = shape.Canopy(z, v) - normal * inset;
                normals.Add(normal);
                points.Add(point);
                b.AddVertex(point, normal, new Vector2(s, v));
            }
        }
        var stride = around + 1;
        for (var i = 0; i < along; i++)
        {
            for (var j = 0; j < around; j++)
            {
                var a = i * stride + j;
                int[] corners = [a, a + 1, a + stride + 1, a + stride];
                var face = Vector3.Cross(points[corners[1]] - points[a], points[corners[2]] - points[a])
                    + Vector3.Cross(points[corners[2]] - points[a], points[corners[3]] - points[a]);
                // Wound to face out, whichever way round this side's grid runs.
                if (Vector3.Dot(face, normals[a]) < 0) (corners[1], corners[3]) = (corners[3], corners[1]);
                b.AddQuad(first + corners[0], first + corners[1], first + corners[2], first + corners[3]);
            }
        }
    }

    private Vector3 CanopyNormal(float z, float v)
    {
        const float e = 0.004f;
        var alongZ = shape.Canopy(z + e, v) - shape.Canopy(z - e, v);
        var around = shape.Canopy(z, MathF.Min(v + e, 1.999f)) - shape.Canopy(z, MathF.Max(v - e, 0.001f));
        var normal = Vector3.Cross(alongZ, around);
        // At the cabin's ends the skin folds flat onto the deck; there it faces up.
        if (normal.LengthSquared() < 1e-12f) return Vector3.UnitY;
        normal = Vector3.Normalize(normal);
        var outward = shape.Canopy(z, v) - new Vector3(0, shape.Top(z) - 0.4f, z);
        return Vector3.Dot(normal, outward) < 0 ? -normal : normal;
    }
}
