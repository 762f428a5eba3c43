/*
 * Builds the GLSL text that LitShader compiles: one shared vertex stage and a fragment stage that
 * varies by feature. Fragment puts the version line first, as GLSL demands, then the defines, then
 * the body, whose #ifdef blocks depend on those defines coming before them. The body splices in
 * StudioGlsl for the studio's uniforms and for helpers such as finish, studio and room. In main,
 * an unlit surface goes straight to compose; others gather direct light, reflection, coat and fog
 * first, keeping body and mirrored light apart until compose joins them.
 */
namespace Redline.Platform.Raylib;

/// <summary>
/// The painted-surface shader: wrapped diffuse under a spot light, a sharp highlight, a clear coat's
/// second highlight and Fresnel-weighted studio reflection, emission, glass, and contact-shadow blobs.
/// Software GL pays for every branch, taken or not, so each feature is compiled in or out by a define.
/// </summary>
internal static class LitShaderSource
{
    /// <summary>
    /// Must equal the literal 8 in the sizes of shadowA and shadowB below. The shader text is a
    /// plain string that does not read this constant, so change all three together. The count
    /// uploaded by LitShader.SetView must not exceed it either: with 9, the loop in contactShadow
    /// would index past the end of both arrays.
    /// </summary>
    public const int MaxShadows = 8;

    /// <summary>
    /// Raylib binds these attributes and matrices by name, so renaming one here disconnects it from
    /// the mesh data or from DrawMesh. Positions take w = 1 so that translation applies; normals
    /// take w = 0 so that it does not. The normal matrix may change a normal's length, and
    /// interpolation shortens it, which is why the fragment stage normalises again. fragPosition is
    /// in world space, the space of the camera, light and shadow values. A mesh without colours
    /// reads as white, leaving the base colour unchanged.
    /// </summary>
    public const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        out vec3 fragPosition;
        out vec3 fragNormal;
        out vec4 fragColor;
        void main()
        {
            fragPosition = vec3(matModel * vec4(vertexPosition, 1.0));
            fragNormal = vec3(matNormal * vec4(vertexNormal, 0.0));
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>The fragment shader for a set of features, each a GLSL define (see <see cref="LitFeatures"/>).</summary>
    public static string Fragment(LitFeatures features) => "#version 330\n" + LitFeaturesGlsl.Defines(features) + FragmentBody;

    /// <summary>
    /// Glass output is premultiplied and relies on DrawMesh choosing the matching blend;
    /// reflections skip alpha, so they stay visible on a nearly clear surface. A shadow blob starts
    /// at most 0.04 above its caster's bottom and is gone 1 unit below it. Wrapped diffuse gives
    /// 0.3 / 1.3, about 0.23, where light only grazes, and reaches zero at nl = -0.3. A gloss of
    /// 0.5 gives exponent 2^6 = 64 and a peak of 72 / 25.13, about 2.9. Fog comes after emission so
    /// that glowing surfaces fade into the room too.
    /// </summary>
    private const string FragmentBody = """
        in vec3 fragPosition;
        in vec3 fragNormal;
        in vec4 fragColor;
        out vec4 finalColor;

        uniform vec4 baseColor;      // linear colour, alpha
        uniform vec3 emissionColor;  // linear
        uniform vec4 surface;        // specular, gloss, reflectivity, clear coat
        uniform float metallic;
        uniform float opacity;

        uniform vec3 cameraPosition;
        uniform vec3 lightPosition;
        uniform vec3 lightDirection;
        uniform vec3 lightColor;
        uniform float spotCos;
        uniform vec2 fogRange;
        uniform vec4 shadowA[8];     // centre x, centre z, half width, half depth
        uniform vec4 shadowB[8];     // cos yaw, sin yaw, bottom height, strength
        uniform int shadowCount;

        """ + StudioGlsl.Uniforms + StudioGlsl.Functions + """

        #ifdef SHADOWS
        float roundedBox(vec2 p, vec2 halfSize, float radius)
        {
            vec2 q = abs(p) - halfSize + radius;
            return length(max(q, 0.0)) + min(max(q.x, q.y), 0.0) - radius;
        }

        // Soft blobs under the casters' footprints, fading and spreading with the height below them.
        float contactShadow(vec3 p)
        {
            float lit = 1.0;
            for (int i = 0; i < shadowCount; i++)
            {
                vec4 a = shadowA[i];
                vec4 b = shadowB[i];
                float h = b.z - p.y;
                float below = step(-0.04, h);
                h = max(h, 0.0);
                vec2 d = p.xz - a.xy;
                vec2 local = vec2(d.x * b.x + d.y * b.y, -d.x * b.y + d.y * b.x);
                float sdf = roundedBox(local, a.zw, min(a.z, a.w) * 0.6);
                float core = 1.0 - smoothstep(-0.12 - h * 0.3, 0.06 + h * 0.5, sdf);
                float wide = 1.0 - smoothstep(-0.3, 0.7 + h * 1.5, sdf);
                float fade = 1.0 - smoothstep(0.0, 1.0, h);
                lit *= 1.0 - below * b.w * fade * min(0.55 * core + 0.45 * wide, 1.0);
            }
            return lit;
        }
        #endif

        vec4 compose(vec3 body, vec3 mirrored, float alpha)
        {
        #ifdef GLASS
            // The glass body covers by alpha; what it mirrors adds on top (premultiplied blend).
            return vec4(finish(body, 1.0).rgb * alpha + finish(mirrored, 1.0).rgb, alpha);
        #else
            return finish(body + mirrored, 1.0);
        #endif
        }

        void main()
        {
            // Vertex colours are display colours; squaring is close enough to their gamma and cheap.
            vec3 albedo = baseColor.rgb * fragColor.rgb * fragColor.rgb;
            float alpha = baseColor.a * fragColor.a * opacity;
        #ifdef UNLIT
            finalColor = compose(albedo + emissionColor, vec3(0.0), alpha);
        #else
            vec3 n = normalize(fragNormal);
            if (!gl_FrontFacing) n = -n;
        #ifdef FLAT_UI
            // The UI is seen straight down −z and lit from the upper left.
            vec3 v = vec3(0.0, 0.0, 1.0);
            vec3 l = normalize(vec3(-0.35, 0.6, 0.72));
            vec3 light = lightColor;
        #else
            vec3 v = normalize(cameraPosition - fragPosition);
            vec3 l = normalize(lightPosition - fragPosition);
            vec3 light = lightColor * smoothstep(spotCos, mix(spotCos, 1.0, 0.45), dot(-l, lightDirection));
        #endif
            float nl = dot(n, l);
            float nv = max(dot(n, v), 1e-3);
            vec3 h = normalize(l + v);
            float nh = max(dot(n, h), 0.0);
            float specular = surface.x;
            float gloss = surface.y;
        #ifdef SHADOWS
            float shadow = contactShadow(fragPosition);
        #else
            float shadow = 1.0;
        #endif
            float ao = mix(1.0, shadow, 0.85);

            // Wrapped diffuse keeps the turn into shadow soft, as under a big studio light.
            float diffuse = max((nl + 0.3) / 1.3, 0.0);
            vec3 hemisphere = (mix(floorColor * 1.6, wallColor * 1.6, smoothstep(-0.4, 0.5, n.y))
                + softbox * 0.1 * max(n.y, 0.0) * max(n.y, 0.0)) * environment;
            vec3 body = albedo * (light * diffuse * shadow + hemisphere * ao) * (1.0 - metallic * 0.75);

            // Normalised Blinn-Phong: glossier is smaller and brighter, with the same energy.
            float exponent = exp2(gloss * 10.0 + 1.0);
            float lobe = pow(nh, exponent) * (exponent + 8.0) / 25.13;
            vec3 tint = mix(vec3(1.0), albedo, metallic);
            float facing = max(nl, 0.0);
            body += light * tint * specular * lobe * facing * shadow;

            vec3 r = reflect(-v, n);
            float grazing = 1.0 - nv;
            float grazing2 = grazing * grazing;
            float fresnel = 0.04 + 0.96 * grazing2 * grazing2 * grazing;
            vec3 blurred = (mix(floorColor, wallColor * 1.4, smoothstep(-0.3, 0.4, r.y)) + softbox * 0.08 * max(r.y, 0.0)) * environment;
        #ifdef SHARP
            vec3 sharp = studio(r);
            vec3 seen = mix(blurred, sharp, gloss * gloss);
        #else
            vec3 seen = blurred;
        #endif
            vec3 mirrored = seen * tint * surface.z * mix(fresnel, 1.0, metallic) * ao;
        #ifdef CLEAR_COAT
            float coatLobe = pow(nh, 1400.0) * 56.0;
            mirrored += surface.w * (seen * fresnel * ao + light * coatLobe * facing * shadow * 0.9);
        #endif
            body += emissionColor;
        #ifdef FOG
            float fog = smoothstep(fogRange.x, fogRange.y, length(cameraPosition - fragPosition));
            body = mix(body, room(-v), fog);
            mirrored *= 1.0 - fog;
        #endif
            finalColor = compose(body, mirrored, alpha);
        #endif
        }
        """;
}
