namespace Redline.Platform.Raylib;

/// <summary>The features a lit-shader variant is compiled with.</summary>
[Flags]
internal enum LitFeatures
{
    None = 0,
    /// <summary>A UI item: flat view down −z, fixed light, no fog or shadows.</summary>
    FlatUi = 1,
    Unlit = 2,
    Glass = 4,
    ClearCoat = 8,
    /// <summary>Mirrors the studio's lights sharply (glossy, reflective surfaces).</summary>
    Sharp = 16,
    /// <summary>Receives contact-shadow blobs.</summary>
    Shadows = 32,
    /// <summary>Reaches far enough from the camera to melt into the walls.</summary>
    Fog = 64,
}

internal static class LitFeaturesGlsl
{
    public static string Defines(LitFeatures features)
    {
        var text = new System.Text.StringBuilder();
        if (features.HasFlag(LitFeatures.FlatUi)) text.Append("#define FLAT_UI\n");
        if (features.HasFlag(LitFeatures.Unlit)) text.Append("#define UNLIT\n");
        if (features.HasFlag(LitFeatures.Glass)) text.Append("#define GLASS\n");
        if (features.HasFlag(LitFeatures.ClearCoat)) text.Append("#define CLEAR_COAT\n");
        if (features.HasFlag(LitFeatures.Sharp)) text.Append("#define SHARP\n");
        if (features.HasFlag(LitFeatures.Shadows)) text.Append("#define SHADOWS\n");
        if (features.HasFlag(LitFeatures.Fog)) text.Append("#define FOG\n");
        return text.ToString();
    }
}
