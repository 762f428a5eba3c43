using Redline.Platform;

/// <summary>
/// Holds the <see cref="AssetSet"/> of a screen, popup or page for as long as its node lives, and lets go of
/// the pictures its images show while it cannot be seen (inactive, or under a fade group at alpha 0). They
/// are taken back, decoded from the cache side by side, in the frame it can be seen again, before it is
/// drawn. Images below another holder or a canvas of their own are not this holder's.
/// </summary>
public sealed class HeldAssets : Behaviour
{
    private readonly record struct LetGo(Image Image, string Name, float PixelsPerUnit);

    private readonly List<LetGo> letGo = [];
    private readonly List<string> names = [];
    private bool? seen;

    public AssetSet? Set { get; set; }

    /// <summary>Whether the holder's pictures are let go now, its images showing nothing until it is seen.</summary>
    public bool PicturesLetGo => seen == false;

    protected override void OnLateUpdate() => Look();

    /// <summary>Takes the pictures back or lets them go if the node has been shown or hidden since the last look.</summary>
    public void Look()
    {
        var visible = CanBeSeen(Node);
        if (visible == seen) return;
        if (visible) TakeBack();
        else LetPicturesGo();
    }

    protected override void OnDisabled()
    {
        if (seen != false) LetPicturesGo();
    }

    protected override void OnDestroyed() => Set?.Release();

    /// <summary>Holds what the images show now, as a screen built with pictures from elsewhere does before its first look.</summary>
    public void TakeOver()
    {
        if (AssetManager.Instance is not { } assets) return;
        seen = true;
        Adopt(Node, OwnSet, assets.Library);
    }

    private AssetSet OwnSet => Set ??= AssetManager.Instance!.NewSet(Node.Name);

    private void LetPicturesGo()
    {
        seen = false;
        // Tearing down, there is nothing left to give back.
        if (AssetManager.Instance is not { } assets) return;
        Collect(Node, assets.Library);
        Set?.ReleasePictures();
    }

    private void Collect(Node node, AssetLibrary library)
    {
        var behaviours = node.Behaviours;
        for (var i = 0; i < behaviours.Count; i++)
        {
            if (behaviours[i] is not Image { Sprite: { } sprite } image || !library.IsCurrent(sprite)) continue;
            letGo.Add(new LetGo(image, sprite.Name, library.PixelsPerUnitOf(sprite.Name)));
            image.Sprite = null;
        }
        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
            if (!HasOwnOwner(children[i])) Collect(children[i], library);
    }

    private void TakeBack()
    {
        seen = true;
        var set = OwnSet;
        var library = AssetManager.Instance!.Library;
        names.Clear();
        foreach (var picture in letGo)
            if (picture.Image is { IsAlive: true, Sprite: null }) names.Add(picture.Name);
        if (names.Count > 0) set.Take(names);
        foreach (var picture in letGo)
        {
            if (picture.Image is not { IsAlive: true, Sprite: null } image) continue;
            var sprite = set.Sprite(picture.Name);
            image.Sprite = sprite;
            // Slice borders are in the picture's pixels: a picture drawn at another density since scales them.
            var now = library.PixelsPerUnitOf(picture.Name);
            if (sprite.HasBorder && now > 0 && picture.PixelsPerUnit > 0) image.PixelsPerUnitMultiplier *= picture.PixelsPerUnit / now;
        }
        letGo.Clear();
        Adopt(Node, set, library);
    }

    // Pictures given to the images while hidden, or by whoever built them, are held from now on by this holder.
    private static void Adopt(Node node, AssetSet set, AssetLibrary library)
    {
        var behaviours = node.Behaviours;
        for (var i = 0; i < behaviours.Count; i++)
            if (behaviours[i] is Image { Sprite: { } sprite } && library.IsCurrent(sprite)) set.Sprite(sprite.Name);
        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
            if (!HasOwnOwner(children[i])) Adopt(children[i], set, library);
    }

    private static bool HasOwnOwner(Node node) => node.GetBehaviour<HeldAssets>() is not null || node.GetBehaviour<Canvas>() is not null;

    /// <summary>The holder whose images include <paramref name="node"/>'s: the nearest above it, unless a canvas of its own comes first.</summary>
    public static HeldAssets? OwnerOf(Node node)
    {
        for (var n = node; n is not null; n = n.Parent)
        {
            if (n.GetBehaviour<HeldAssets>() is { } holder) return holder;
            if (n.GetBehaviour<Canvas>() is not null) return null;
        }
        return null;
    }

    /// <summary>The holder of a screen or popup's node, added if it has none.</summary>
    public static HeldAssets On(Node node) => node.GetBehaviour<HeldAssets>() ?? node.AddBehaviour<HeldAssets>();

    /// <summary>Whether the node is drawn: active, and no fade group up to its canvas at alpha 0.</summary>
    public static bool CanBeSeen(Node node)
    {
        if (!node.ActiveInHierarchy) return false;
        for (var n = node; n is not null; n = n.Parent)
        {
            if (n.GetBehaviour<FadeGroup>() is { Enabled: true, Alpha: <= 0f }) return false;
            if (n.GetBehaviour<Canvas>() is not null) break;
        }
        return true;
    }
}
