namespace Redline.Platform.Raylib;

using Material = Redline.Platform.Material;

/// <summary>The lit-shader variants compiled so far, each made the first time a surface needs it.</summary>
internal sealed class LitShaderSet : IDisposable
{
    private readonly Dictionary<LitFeatures, LitShader> variants = [];

    public LitShader Get(LitFeatures features)
    {
        if (!variants.TryGetValue(features, out var shader)) variants[features] = shader = new LitShader(features);
        return shader;
    }

    /// <summary>What drawing a material needs: in the UI or the world, blended by a fade, receiving shadows, reaching into the fog.</summary>
    public static LitFeatures FeaturesOf(Material material, bool flatUi, float fade, bool shadowed, bool fogged)
    {
        var features = flatUi ? LitFeatures.FlatUi : LitFeatures.None;
        if (material.Transparent || fade < 1f) features |= LitFeatures.Glass;
        if (material.Shading == Shading.Unlit) return features | LitFeatures.Unlit;
        if (material.ClearCoat > 0) features |= LitFeatures.ClearCoat;
        if (material.Gloss > 0.5f && (material.Reflectivity > 0 || material.ClearCoat > 0)) features |= LitFeatures.Sharp;
        if (!flatUi && shadowed) features |= LitFeatures.Shadows;
        if (!flatUi && fogged) features |= LitFeatures.Fog;
        return features;
    }

    public void Dispose()
    {
        foreach (var shader in variants.Values) shader.Dispose();
        variants.Clear();
    }
}
