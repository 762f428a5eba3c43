/*
 * Checks that colour and emission tweens act on the material itself, so whatever refers to that
 * material shows the change. Each test starts a tween, steps the host past its end and reads the
 * material back.
 */
using Xunit;

namespace Redline.Platform.Tests.World3D;

public sealed class MaterialTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_colour_tween_on_a_shared_material_shows_on_every_renderer_and_every_spawned_copy()
    {
        var paint = new Material("Paint") { Color = Color.White };
        var body = new Node("Body").AddBehaviour<MeshRenderer>();
        body.Material = paint;
        var template = Node.CreateTemplate("Mirror");
        var mirror = template.AddBehaviour<MeshRenderer>();
        mirror.Material = paint;
        // ToList spawns the two copies once; a lazy query would spawn new ones each time the
        // assertions below walked it.
        var copies = Enumerable.Range(0, 2).Select(_ => Spawner.Spawn(mirror)).ToList();
        var red = Color.FromBytes(0xB3, 0x12, 0x1F);

        paint.ColorTo(red, 0.5f).SetEase(Ease.Linear);
        // Half of the 0.5 s tween, so the colour is between its ends; the later 0.3 s carries it
        // past the end.
        host.StepSeconds(0.25);
        var halfway = body.Material!.Color;
        host.StepSeconds(0.3);

        Assert.NotEqual(Color.White, halfway);
        Assert.NotEqual(red, halfway);
        Assert.All(copies.Append(body), r => Assert.Same(paint, r.Material));
        Assert.All(copies.Append(body), r => Assert.Equal(red, r.Material!.Color));
    }

    [Fact]
    public void Emission_tweens_like_colour_and_belongs_to_the_material()
    {
        var lamp = new Material("Lamp");
        lamp.EmissionTo(Color.White, 0.2f);
        host.StepSeconds(0.3);
        Assert.Equal(Color.White, lamp.Emission);

        lamp.EmissionTo(Color.Black, 1f);
        // The count is one because the 0.2 s tween has already finished and only the new one still
        // runs on the material.
        Assert.Equal(1, Tweens.Kill(lamp));
    }
}
