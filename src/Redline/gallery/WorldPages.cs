using Redline.Platform;

/// <summary>
/// Gallery pages that show a 3D world through the page: the world is built with the page and goes when
/// the page is turned.
/// </summary>
public static class WorldPages
{
    /// <param name="build">Builds the world (root nodes outside any canvas) and the page's controls under the given node; returns the world's root.</param>
    public static GalleryPage Of(string title, Func<Node, Node> build) =>
        new(title, page => page.AddBehaviour<PageWorld>().World = build(page), SeeThrough: true);

    /// <summary>The 3D showroom: a car on a turntable, an orbiting camera, paint swatches, flames and sparks.</summary>
    public static GalleryPage Showroom() => Of("3D showroom", page => ShowroomDemo.Build(page).World);

    private sealed class PageWorld : Behaviour
    {
        public Node? World { get; set; }

        protected override void OnDestroyed()
        {
            if (World is not { IsAlive: true } world) return;
            // Each page builds its own meshes, so none is still drawn elsewhere.
            foreach (var renderer in world.GetBehavioursInChildren<MeshRenderer>(includeInactive: true)) renderer.Mesh?.Release();
            Node.Destroy(world);
        }
    }
}
