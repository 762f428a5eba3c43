/*
 * Looks up the studio uniforms' locations once, at construction, so that setting them each time
 * needs no search by name. Only the locations are kept, not the shader.
 */
namespace Redline.Platform.Raylib;

using System.Numerics;
using Raylib_cs;

/// <summary>Where a shader keeps the studio's uniforms, and setting them.</summary>
internal readonly struct StudioUniforms(Shader shader)
{
    private readonly int ceiling = Raylib.GetShaderLocation(shader, "ceilingColor");
    private readonly int wall = Raylib.GetShaderLocation(shader, "wallColor");
    private readonly int floor = Raylib.GetShaderLocation(shader, "floorColor");
    private readonly int softbox = Raylib.GetShaderLocation(shader, "softbox");
    private readonly int environment = Raylib.GetShaderLocation(shader, "environment");

    /// <summary>
    /// Pass the shader this was built from: locations belong to one linked program. The values stay
    /// in that shader until they are set again.
    /// </summary>
    public void Set(Shader shader, in StudioValues studio)
    {
        Raylib.SetShaderValue(shader, ceiling, studio.Ceiling, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, wall, studio.Wall, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, floor, studio.Floor, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, softbox, studio.Softbox, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(shader, environment, studio.Environment, ShaderUniformDataType.Float);
    }
}
