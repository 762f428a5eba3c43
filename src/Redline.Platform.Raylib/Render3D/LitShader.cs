/*
 * Compiles one GPU program and keeps the uniform locations found at construction, so drawing needs
 * no lookups by name. Renderer3D.DrawMesh gets an instance from LitShaderSet, calls SetView when
 * View differs from the current view's id, then calls SetMaterial before each mesh. View-wide
 * values stay in the program between meshes, while material values are overwritten every time.
 */
namespace Redline.Platform.Raylib;

using System.Numerics;
using Raylib_cs;
using Material = Redline.Platform.Material;

/// <summary>One compiled variant of the painted-surface shader and its uniforms: the view's studio and camera, then each material.</summary>
internal sealed class LitShader : IDisposable
{
    private readonly StudioUniforms studio;
    private readonly int baseColor, emission, surface, metallic, opacity;
    private readonly int cameraPosition, lightPosition, lightDirection, lightColor, spotCos, fogRange;
    private readonly int shadowA, shadowB, shadowCount;

    public LitShader(LitFeatures features)
    {
        Shader = Raylib.LoadShaderFromMemory(LitShaderSource.Vertex, LitShaderSource.Fragment(features));
        if (!Raylib.IsShaderValid(Shader)) throw new InvalidOperationException($"the lit shader ({features}) did not compile");
        studio = new StudioUniforms(Shader);
        baseColor = Location("baseColor");
        emission = Location("emissionColor");
        surface = Location("surface");
        metallic = Location("metallic");
        opacity = Location("opacity");
        cameraPosition = Location("cameraPosition");
        lightPosition = Location("lightPosition");
        lightDirection = Location("lightDirection");
        lightColor = Location("lightColor");
        spotCos = Location("spotCos");
        fogRange = Location("fogRange");
        shadowA = Location("shadowA");
        shadowB = Location("shadowB");
        shadowCount = Location("shadowCount");
    }

    public Shader Shader { get; }

    /// <summary>The view whose uniforms this variant holds; a new view sets them again.</summary>
    public int View { get; private set; } = -1;

    /// <summary>
    /// Shadows must be collected before a view's first mesh is drawn, because the values uploaded
    /// here stay until the view id changes. Renderer3D's ids start at 1, so the initial View of -1
    /// forces an upload on first use.
    /// </summary>
    public void SetView(int view, in StudioValues values, Vector3 camera, ContactShadows shadows)
    {
        View = view;
        studio.Set(Shader, values);
        Raylib.SetShaderValue(Shader, cameraPosition, camera, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, lightPosition, values.LightPosition, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, lightDirection, values.LightDirection, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, lightColor, values.LightColor, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, spotCos, values.SpotCos, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(Shader, fogRange, values.Fog, ShaderUniformDataType.Vec2);
        // Without the SHADOWS define nothing reads shadowCount, so its location is -1 and the
        // shadow arrays are skipped too.
        if (shadowCount < 0) return;
        Raylib.SetShaderValue(Shader, shadowCount, shadows.Count, ShaderUniformDataType.Int);
        // At zero the shader's loop never runs, so old array contents are not read.
        if (shadows.Count == 0) return;
        Raylib.SetShaderValueV(Shader, shadowA, shadows.Footprints, ShaderUniformDataType.Vec4, shadows.Count);
        Raylib.SetShaderValueV(Shader, shadowB, shadows.Placements, ShaderUniformDataType.Vec4, shadows.Count);
    }

    /// <summary>The material's look; <paramref name="fade"/> multiplies its opacity (a fading UI group).</summary>
    public void SetMaterial(Material material, float fade)
    {
        var c = material.Color;
        Raylib.SetShaderValue(Shader, baseColor, new Vector4(StudioValues.Linear(c), c.A), ShaderUniformDataType.Vec4);
        Raylib.SetShaderValue(Shader, emission, StudioValues.Linear(material.Emission), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, surface, new Vector4(material.Specular, material.Gloss, material.Reflectivity, material.ClearCoat), ShaderUniformDataType.Vec4);
        Raylib.SetShaderValue(Shader, metallic, material.Metallic, ShaderUniformDataType.Float);
        // Opacity counts only for blended materials: 0.4 with a fade of 0.5 gives 0.2 when
        // blended, 0.5 when not. The shader multiplies this by the base and vertex alpha.
        Raylib.SetShaderValue(Shader, opacity, (material.IsBlended ? material.Opacity : 1f) * fade, ShaderUniformDataType.Float);
    }

    public void Dispose() => Raylib.UnloadShader(Shader);

    /// <summary>
    /// Gives -1 for a uniform the variant does not use; writes to -1 are ignored, so the setters
    /// need no check per feature.
    /// </summary>
    private int Location(string name) => Raylib.GetShaderLocation(Shader, name);
}
