using System.Numerics;
using Redline.Platform;

namespace Redline.Assets.Cars;

/// <summary>What shows through the glass: two seats with headrests, the dashboard's top and the wheel's rim.</summary>
internal sealed partial class CarBuilder
{
    /// <summary>The seats' backs stand at <paramref name="seatBack"/>, their headrests topping out at <paramref name="headTop"/>.</summary>
    private void AddInterior(float seatBack, float headTop, float dashFrom)
    {
        var belt = shape.Top(seatBack) - 0.03f;
        var spread = shape.HalfWidth(seatBack) * d.CabinWidth * 0.4f;
        var backTop = headTop - 0.13f;
        var backHeight = backTop - (belt - 0.3f);
        var cushion = RoundedPanel(0.44f, backHeight, 0.1f, "SeatBack", 0.3f);
        var headrest = RoundedPanel(0.24f, 0.12f, 0.08f, "Headrest", 0.5f);
        var insert = RoundedPanel(0.2f, backHeight * 0.7f, 0.02f, "SeatInsert", 0.3f);
        var lean = Matrix4x4.CreateRotationX(-0.22f);
        var seats = new List<Mesh>();
        var inserts = new List<Mesh>();
        foreach (var x in new[] { -spread, spread })
        {
            var foot = new Vector3(x, belt - 0.3f, seatBack);
            seats.Add(cushion.Transformed(Matrix4x4.CreateTranslation(0, backHeight / 2, 0) * lean * Matrix4x4.CreateTranslation(foot)));
            seats.Add(headrest.Transformed(Matrix4x4.CreateTranslation(0, backHeight + 0.08f, 0.02f) * lean * Matrix4x4.CreateTranslation(foot)));
            inserts.Add(insert.Transformed(Matrix4x4.CreateTranslation(0, backHeight * 0.5f, -0.055f) * lean * Matrix4x4.CreateTranslation(foot)));
        }
        Add("Seats", CarSurface.Leather, seats);
        Add("SeatInserts", CarSurface.Trim, inserts);

        // The dash's top just clears the scuttle, so it reads under the windscreen rather than hiding in the body.
        var dashZ = dashFrom + 0.14f;
        var dashWidth = shape.HalfWidth(dashZ) * d.CabinWidth * 1.7f;
        var dashTop = shape.Top(dashZ) + 0.02f;
        Add("Dashboard", CarSurface.Trim, RoundedPanel(dashWidth, 0.24f, 0.07f, "Dashboard", 0.45f)
            .Transformed(Matrix4x4.CreateRotationX(-MathF.PI / 2 + 0.12f) * Matrix4x4.CreateTranslation(0, dashTop - 0.035f, dashZ)));
        var rim = MeshShapes.Torus(0.15f, 0.017f, 14, 4, "SteeringWheel");
        Add("SteeringWheel", CarSurface.Leather, rim.Transformed(
            Matrix4x4.CreateRotationX(MathF.PI / 2 - 0.45f) * Matrix4x4.CreateTranslation(-spread, dashTop + 0.06f, dashZ + 0.2f)));
    }
}
