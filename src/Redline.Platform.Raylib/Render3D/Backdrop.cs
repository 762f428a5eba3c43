namespace Redline.Platform.Raylib;

using System.Numerics;
using Raylib_cs;

/// <summary>
/// Paints the studio's room into every pixel the scene left empty: a screen-filling grid just inside the
/// far plane whose corners are coloured on the CPU, so the fill costs no more than a flat colour. Rows
/// crowd around the horizon, where the cove's bright line needs them.
/// </summary>
internal sealed class Backdrop
{
    private const int Columns = 6;
    private const int EvenRows = 12;
    private const int HorizonRows = 14;
    private const float HorizonBand = 0.12f;
    private const float FarDepth = 0.999999f;

    private readonly float[] rows = new float[EvenRows + HorizonRows + 1];
    private readonly Raylib_cs.Color[] colors = new Raylib_cs.Color[Columns + 1];
    private readonly Raylib_cs.Color[] previousColors = new Raylib_cs.Color[Columns + 1];

    public void Draw(in StudioValues studio, Matrix4x4 view, Matrix4x4 projection, Vector3 eye)
    {
        var viewProjection = view * projection;
        if (!Matrix4x4.Invert(viewProjection, out var inverse)) return;
        PlaceRows(viewProjection, inverse, eye);
        var ahead = HorizonDirection(inverse);

        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthMask();
        // Corners are given in clip space directly.
        Rlgl.SetMatrixModelView(Matrix4x4.Identity);
        Rlgl.SetMatrixProjection(Matrix4x4.Identity);
        Rlgl.CheckRenderBatchLimit(rows.Length * Columns * 4);
        Rlgl.SetTexture(Rlgl.GetTextureIdDefault());
        Rlgl.Begin(DrawMode.Quads);
        ColorRow(studio.Settings, inverse, eye, ahead, rows[0], previousColors);
        for (var r = 1; r < rows.Length; r++)
        {
            ColorRow(studio.Settings, inverse, eye, ahead, rows[r], colors);
            for (var c = 0; c < Columns; c++)
            {
                float x0 = -1 + 2f * c / Columns, x1 = -1 + 2f * (c + 1) / Columns;
                Corner(x0, rows[r - 1], previousColors[c]);
                Corner(x1, rows[r - 1], previousColors[c + 1]);
                Corner(x1, rows[r], colors[c + 1]);
                Corner(x0, rows[r], colors[c]);
            }
            colors.CopyTo(previousColors, 0);
        }
        Rlgl.End();
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetMatrixModelView(GlMatrix.From(view));
        Rlgl.SetMatrixProjection(GlMatrix.From(projection));
        Rlgl.EnableDepthMask();
    }

    // Evenly spaced rows plus a dense band about the horizon's height on screen, in ascending order.
    private void PlaceRows(Matrix4x4 viewProjection, Matrix4x4 inverse, Vector3 eye)
    {
        var horizon = Vector4.Transform(new Vector4(eye + HorizonDirection(inverse) * 1000f, 1), viewProjection);
        var horizonY = horizon.W > 0 ? horizon.Y / horizon.W : -2f;
        var count = 0;
        for (var i = 0; i <= EvenRows; i++) rows[count++] = -1 + 2f * i / EvenRows;
        for (var i = 0; i < HorizonRows; i++)
        {
            var y = horizonY + HorizonBand * (2f * (i + 0.5f) / HorizonRows - 1);
            if (y <= -1 || y >= 1) y = rows[i % EvenRows];
            rows[count++] = y;
        }
        Array.Sort(rows);
    }

    // The camera's forward, flattened onto the floor, points at the horizon.
    private static Vector3 HorizonDirection(Matrix4x4 inverse)
    {
        var near = Vector4.Transform(new Vector4(0, 0, -1, 1), inverse);
        var far = Vector4.Transform(new Vector4(0, 0, 1, 1), inverse);
        var forward = new Vector3(far.X / far.W - near.X / near.W, 0, far.Z / far.W - near.Z / near.W);
        return forward.LengthSquared() > 1e-12f ? Vector3.Normalize(forward) : -Vector3.UnitZ;
    }

    private static void ColorRow(StudioLight studio, Matrix4x4 inverse, Vector3 eye, Vector3 ahead, float y, Raylib_cs.Color[] into)
    {
        var wall = StudioRoom.Linear(studio.WallColor) * (studio.WallGlow * studio.EnvironmentIntensity);
        for (var c = 0; c <= Columns; c++)
        {
            var far = Vector4.Transform(new Vector4(-1 + 2f * c / Columns, y, 1, 1), inverse);
            var direction = Vector3.Normalize(new Vector3(far.X, far.Y, far.Z) / far.W - eye);
            // A wide soft pool of light on the wall straight ahead, rising from the horizon so the floor meets it seamlessly.
            var across = 1f - Vector3.Dot(Vector3.Normalize(direction with { Y = 0 }), ahead);
            var height = (direction.Y - 0.07f) / 0.16f;
            var rising = Math.Clamp(direction.Y / 0.08f, 0f, 1f);
            var spill = wall * (MathF.Exp(-across * 9f) * MathF.Exp(-height * height) * rising);
            var (r, g, b, _) = StudioRoom.ToDisplay(StudioRoom.Light(studio, direction) + spill).ToBytes();
            into[c] = new Raylib_cs.Color(r, g, b, (byte)255);
        }
    }

    private static void Corner(float x, float y, Raylib_cs.Color color)
    {
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Rlgl.Vertex3f(x, y, FarDepth);
    }
}
