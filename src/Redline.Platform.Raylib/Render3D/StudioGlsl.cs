/*
 * Holds GLSL text to be joined into fragment shaders, with the uniforms placed before the
 * functions that read them. In the functions, room gives the bare walls, floor and ceiling for a
 * direction, studio adds the lights on top of it, and finish turns the resulting linear colour
 * into a display value. Directions have y up and are expected at unit length, since the thresholds
 * on d.y are fixed numbers.
 */
namespace Redline.Platform.Raylib;

/// <summary>
/// GLSL shared by the lit and backdrop shaders: the procedural studio (walls, floor, softboxes, light
/// bars) looked up by direction, and the finishing of a linear colour for the screen.
/// </summary>
internal static class StudioGlsl
{
    /// <summary>
    /// StudioUniforms looks these up by name, so a rename has to be made in both places and in the
    /// functions below.
    /// </summary>
    public const string Uniforms = """
        uniform vec3 ceilingColor;
        uniform vec3 wallColor;
        uniform vec3 floorColor;
        uniform float softbox;
        uniform float environment;
        """;

    /// <summary>
    /// The max on d.y avoids dividing by zero at the horizon; the panels fade out below 0.18, so
    /// the clamped range never shows. Bars sit where u * 1.5 is whole: u = -2/3, 0 and 2/3 on a
    /// wall. In finish, negatives are cut before the square root, and a linear 1.0 becomes sqrt(1 -
    /// exp(-1.4)), about 0.87.
    /// </summary>
    public const string Functions = """
        float softRect(vec2 p, vec2 halfSize, float soft)
        {
            vec2 q = abs(p) - halfSize;
            float d = length(max(q, 0.0)) + min(max(q.x, q.y), 0.0);
            return 1.0 - smoothstep(-soft, soft, d);
        }

        // The bare room by direction (as StudioRoom.Light): dark ceiling, walls lighter towards the cove where they meet the floor.
        vec3 room(vec3 d)
        {
            float y = d.y;
            vec3 c = y > 0.0
                ? mix(wallColor, ceilingColor, smoothstep(0.0, 0.3, y))
                : mix(wallColor, floorColor, smoothstep(0.0, 0.06, -y));
            return (c + wallColor * 0.4 * exp(-abs(y) * 28.0)) * environment;
        }

        // The room with its lights, as mirrored surfaces see it. The walls are a box around the stage: u runs
        // along the wall a ray meets, h up it, both as seen from the middle of the room.
        vec3 studio(vec3 d)
        {
            vec3 c = room(d);
            // Where the ray meets a ceiling one unit up: one wide panel and two long strips beside it.
            vec2 p = d.xz / max(d.y, 0.05);
            float panels = softRect(p, vec2(0.42, 0.62), 0.05)
                + 0.8 * softRect(abs(p) - vec2(1.0, 0.0), vec2(0.09, 1.7), 0.035);
            vec2 across = abs(d.xz);
            bool sideWall = across.x > across.y;
            float reach = max(max(across.x, across.y), 1e-3);
            float u = (sideWall ? d.z : d.x) / reach;
            float h = d.y / reach;
            // Tall softboxes on the two side walls, thin light bars everywhere else.
            float side = sideWall ? softRect(vec2(u, h - 0.16), vec2(0.5, 0.24), 0.07) : 0.0;
            float bar = 1.0 - smoothstep(0.025, 0.05, abs(fract(u * 1.5 + 0.5) - 0.5));
            float bars = 0.45 * bar * smoothstep(-0.02, 0.03, h) * (1.0 - smoothstep(0.32, 0.46, h));
            return c + softbox * environment * (panels * smoothstep(0.18, 0.3, d.y) + 0.55 * side + bars);
        }

        // A soft shoulder for highlights with no toe, so dark paint keeps its depth, then the display's gamma
        // (as StudioRoom.ToDisplay).
        vec4 finish(vec3 linear, float alpha)
        {
            return vec4(sqrt(1.0 - exp(-1.4 * max(linear, vec3(0.0)))), alpha);
        }
        """;
}
