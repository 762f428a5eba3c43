using System.Numerics;
using Redline.Platform;

namespace Redline.Assets.Cars;

/// <summary>
/// What a part is made of; each car has one material per surface, the paint shared by every body part.
/// An opening is the matte black of an intake or a grille's mouth, which must not shine like trim.
/// </summary>
public enum CarSurface { Paint, Glass, Trim, Opening, Leather, Carbon, Rubber, Rim, Brake, Caliper, Chrome, HeadLamp, TailLamp }

/// <summary>One named piece of a car in the model's space.</summary>
public sealed record CarPart(string Name, CarSurface Surface, Mesh Mesh);

/// <summary>
/// A car's meshes and the places the model marks: the colour sweep runs from <see cref="Nose"/> to
/// <see cref="Tail"/>, and flames leave from the <see cref="Exhausts"/>. Built once per car and shared.
/// </summary>
public sealed record CarGeometry(CarDesign Design, IReadOnlyList<CarPart> Parts, Vector3 Nose, Vector3 Tail, IReadOnlyList<Vector3> Exhausts)
{
    public int TriangleCount => Parts.Sum(p => p.Mesh.TriangleCount);
}
