using System.Globalization;

namespace Hideout.Desktop.Rendering;

/// <summary>
/// GLSL of the shader every world mesh is drawn with. The light count, the torch and the quality
/// are compiled in: a software rasteriser runs both sides of every branch and pays heavily for
/// loops of unknown length, so each combination gets its own straight-line program.
/// </summary>
static class LightingShaderSource
{
    public const int MaxPointLights = 8;

    // Attribute and matrix names are Raylib's defaults, so DrawMesh feeds them by itself.
    // Attribute and matrix names are Raylib's defaults, so DrawMesh feeds them by itself.
    // Level geometry is scaled unit boxes: texturing them by world position keeps one texel
    // density on every face. Done per vertex, which is exact on flat faces and costs nothing per pixel.
    public const string Vertex = """
        #version 330

        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;

        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform float worldUvScale;

        out vec3 fragPosition;
        out vec2 fragTexCoord;
        out vec3 fragNormal;

        void main()
        {
            fragPosition = vec3(matModel * vec4(vertexPosition, 1.0));
            fragNormal = mat3(matNormal) * vertexNormal;
            vec3 a = abs(fragNormal);
            vec2 world = a.y > max(a.x, a.z) ? fragPosition.xz
                : (a.x > a.z ? vec2(fragPosition.z, -fragPosition.y) : vec2(fragPosition.x, -fragPosition.y));
            fragTexCoord = worldUvScale > 0.0 ? world * worldUvScale : vertexTexCoord;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    public static string Fragment(int quality, int lights, bool torch) =>
        string.Create(CultureInfo.InvariantCulture, $"""
            #version 330
            #define QUALITY {quality}
            #define LIGHTS {lights}
            #define TORCH {(torch ? 1 : 0)}

            """) + FragmentBody;

    // Lighting runs in linear light, approximated by squaring sRGB and taking the root at the
    // end: close enough in the dark and far cheaper than pow(). Distances stay squared where
    // they can, to spare square roots.
    const string FragmentBody = """
        in vec3 fragPosition;
        in vec2 fragTexCoord;
        in vec3 fragNormal;

        uniform sampler2D texture0;
        uniform vec4 colDiffuse;

        uniform vec3 viewPos;
        uniform vec2 viewSize;
        uniform vec3 ambient;
        uniform vec3 emissive;
        uniform vec3 fogColor;
        uniform float fogFalloff;

        #if LIGHTS > 0
        uniform vec3 lightPosition[LIGHTS];
        uniform vec3 lightColor[LIGHTS];
        uniform float lightInverseRangeSquared[LIGHTS];
        #endif

        #if TORCH
        uniform vec3 torchPosition;
        uniform vec3 torchDirection;
        uniform vec3 torchColor;
        uniform float torchInverseRangeSquared;
        uniform vec3 torchCone;
        #endif

        out vec4 finalColor;

        vec3 n;
        vec3 v;
        vec3 diffuse;
        vec3 shine;

        // Smooth falloff to exactly zero at the range: bright near the lamp, soon faint, without a division.
        float attenuation(float distanceSquared, float inverseRangeSquared)
        {
            float window = clamp(1.0 - distanceSquared * inverseRangeSquared, 0.0, 1.0);
            window *= window;
            return window * window;
        }

        void addLight(vec3 toLight, float distanceSquared, vec3 radiance)
        {
            vec3 l = toLight * inversesqrt(distanceSquared);
            float ndl = max(dot(n, l), 0.0);
            diffuse += radiance * ndl;
        #if QUALITY > 0
            float s = max(dot(n, normalize(l + v)), 0.0);
            s *= s; s *= s; s *= s; s *= s; s *= s;
            shine += radiance * (ndl * s);
        #endif
        }

        void main()
        {
            n = normalize(fragNormal);
            vec4 texel = texture(texture0, fragTexCoord) * colDiffuse;
            vec3 albedo = texel.rgb * texel.rgb;

            vec3 toView = viewPos - fragPosition;
            float viewDistanceSquared = dot(toView, toView);
        #if QUALITY > 0
            v = toView * inversesqrt(viewDistanceSquared);
        #endif
            diffuse = ambient;
            shine = vec3(0.0);

        #if LIGHTS > 0
            for (int i = 0; i < LIGHTS; i++)
            {
                vec3 toLight = lightPosition[i] - fragPosition;
                float d2 = dot(toLight, toLight);
                addLight(toLight, d2, lightColor[i] * attenuation(d2, lightInverseRangeSquared[i]));
            }
        #endif

        #if TORCH
            {
                vec3 toLight = torchPosition - fragPosition;
                float d2 = dot(toLight, toLight);
                float cosAngle = dot(toLight, -torchDirection) * inversesqrt(d2);
                // A real reflector: a hot centre, and at the highest quality faint rings around it.
                float t = clamp((1.0 - cosAngle) * torchCone.z, 0.0, 1.0);
                float beam = smoothstep(torchCone.x, torchCone.y, cosAngle) * (1.5 - 0.5 * smoothstep(0.0, 0.3, t));
        #if QUALITY > 1
                beam *= 0.92 + 0.08 * cos(t * 20.0);
        #endif
                addLight(toLight, d2, torchColor * (beam * attenuation(d2, torchInverseRangeSquared)));
            }
        #endif

            vec3 color = albedo * diffuse + shine * 0.08 + emissive;
            color = mix(fogColor, color, exp2(fogFalloff * viewDistanceSquared));

            // The dark closes in at the edges of the view (falling with the squared distance from the middle).
            vec2 centred = (gl_FragCoord.xy / viewSize - 0.5) * vec2(1.2, 1.0);
            color *= clamp(1.12 - 0.96 * dot(centred, centred), 0.25, 1.0);

            color = sqrt(color);
        #if QUALITY > 1
            // Half a step of noise hides the banding of dark gradients in 8-bit colour.
            color += (fract(sin(dot(gl_FragCoord.xy, vec2(12.9898, 78.233))) * 43758.5453) - 0.5) / 255.0;
        #endif
            finalColor = vec4(color, texel.a);
        }
        """;
}
