using System.Globalization;

namespace Stonewake.Desktop.Rendering;

/// <summary>
/// The shaders the 3D view is drawn with. Baked stone carries its light in its corners and needs none
/// worked out: its shader passes the corner colour through. What moves or shines is lit per pixel by
/// <see cref="LightingModel"/> (its constants are written into the source): the albedo arrives already
/// in linear light, only the lamps near the part are looped over, and only a shiny material works out
/// highlights. A picture's texels are taken to linear light per pixel, as only the shader sees them.
/// </summary>
internal static class LitShaderSource
{
    public const int MaxDirectionalLights = 4;
    public const int MaxPointLights = 8;

    /// <summary>
    /// Baked stone: the corner's colour, brightened or dimmed by the torches that flicker (see
    /// <see cref="LampFlicker"/>): their shares of its light ride in the texture slots, their strays from
    /// the baked brightness in <c>torchScale</c>.
    /// </summary>
    public static string BakedVertex => string.Format(CultureInfo.InvariantCulture, BakedVertexBody, Literal(1f / LightingModel.Gamma));

    // {0} 1 / gamma.
    private const string BakedVertexBody = """
        #version 330
        in vec3 vertexPosition;
        // The baked colour rides in the tangent slot as exact floats; the byte colour slot would round it.
        in vec4 vertexTangent;
        in vec2 vertexTexCoord;
        in vec2 vertexTexCoord2;
        uniform mat4 mvp;
        uniform vec4 torchScale;
        out vec4 fragColor;
        void main()
        {{
            float light = 1.0 + dot(vec4(vertexTexCoord, vertexTexCoord2), torchScale);
            fragColor = vec4(vertexTangent.rgb * pow(max(light, 0.0), {0}), vertexTangent.a);
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }}
        """;

    public const string BakedFragment = """
        #version 330
        in vec4 fragColor;
        out vec4 finalColor;
        void main()
        {
            finalColor = fragColor;
        }
        """;

    public const string LitVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        // Where the main texture starts (a rope that runs); a shifted picture is drawn repeating.
        uniform vec2 textureOffset;
        out vec3 fragPosition;
        out vec2 fragTexCoord;
        out vec3 fragNormal;
        void main()
        {
            fragPosition = vec3(matModel * vec4(vertexPosition, 1.0));
            fragTexCoord = vertexTexCoord + textureOffset;
            fragNormal = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>
    /// The per-pixel shader; <paramref name="gloss"/> adds highlights, <paramref name="textured"/> a picture;
    /// <paramref name="unlit"/> shows the picture in its own colours, tinted, lit by nothing (a glow whose
    /// picture runs, which raylib's plain shader cannot shift).
    /// </summary>
    public static string LitFragment(bool gloss, bool textured, bool unlit = false)
    {
        var defines = (gloss ? "#define GLOSS\n" : "") + (textured ? "#define TEXTURED\n" : "") + (unlit ? "#define UNLIT\n" : "");
        return "#version 330\n" + defines + string.Format(CultureInfo.InvariantCulture, LitFragmentBody,
            Literal(LightingModel.AmbientBase), Literal(LightingModel.AmbientFromAbove), Literal(LightingModel.HighlightPower),
            Literal(LightingModel.RollOff), Literal(LightingModel.RollOffStart), Literal(LightingModel.Gamma), Literal(1f / LightingModel.Gamma),
            MaxDirectionalLights, MaxPointLights);
    }

    // A float as GLSL reads one: always with its decimal point.
    private static string Literal(float value) => value.ToString("0.0#######", CultureInfo.InvariantCulture);

    // {0} ambient base, {1} ambient from above, {2} highlight power, {3} roll-off, {4} roll-off start,
    // {5} gamma, {6} 1 / gamma, {7} suns, {8} torches.
    private const string LitFragmentBody = """
        in vec3 fragPosition;
        in vec2 fragTexCoord;
        in vec3 fragNormal;
        uniform sampler2D texture0;
        // Linear albedo and alpha; for a glow, its colour as shown.
        uniform vec4 surface;
        // +1, or -1 for a part drawn mirrored, whose outside faces the GPU sees wound the other way round.
        uniform float faceSign;
        uniform vec3 ambientColor;
        uniform int directionalCount;
        uniform vec3 directionalDirection[{7}];
        uniform vec3 directionalColor[{7}];
        uniform int pointCount;
        uniform vec3 pointPosition[{8}];
        uniform vec3 pointColor[{8}];
        uniform float pointRange[{8}];
        #ifdef GLOSS
        uniform vec3 viewPosition;
        uniform float gloss;
        #endif
        out vec4 finalColor;

        void main()
        {{
        #ifdef UNLIT
            finalColor = texture(texture0, fragTexCoord) * surface;
        #else
            vec3 albedo = surface.rgb;
            float alpha = surface.a;
        #ifdef TEXTURED
            vec4 texel = texture(texture0, fragTexCoord);
            albedo *= pow(texel.rgb, vec3({5}));
            alpha *= texel.a;
        #endif
            // An open shape (a plane, a quad) seen from behind is lit on the side that faces the viewer.
            vec3 n = normalize(fragNormal) * (gl_FrontFacing ? faceSign : -faceSign);
            vec3 diffuse = ambientColor * ({0} + {1} * n.y);
        #ifdef GLOSS
            vec3 v = normalize(viewPosition - fragPosition);
            vec3 sheen = vec3(0.0);
        #endif
            for (int i = 0; i < directionalCount; i++)
            {{
                vec3 l = -directionalDirection[i];
                vec3 light = directionalColor[i] * max(dot(n, l), 0.0);
                diffuse += light;
        #ifdef GLOSS
                sheen += light * pow(max(dot(n, normalize(l + v)), 0.0), {2});
        #endif
            }}
            for (int i = 0; i < pointCount; i++)
            {{
                vec3 toLight = pointPosition[i] - fragPosition;
                float distance = length(toLight);
                vec3 l = toLight / max(distance, 0.0001);
                float fade = clamp(1.0 - distance / pointRange[i], 0.0, 1.0);
                vec3 light = pointColor[i] * (max(dot(n, l), 0.0) * fade * fade);
                diffuse += light;
        #ifdef GLOSS
                sheen += light * pow(max(dot(n, normalize(l + v)), 0.0), {2});
        #endif
            }}
            vec3 color = albedo * diffuse;
        #ifdef GLOSS
            color += sheen * gloss;
        #endif
            color = color / (1.0 + {3} * max(color - {4}, vec3(0.0)));
            finalColor = vec4(pow(max(color, vec3(0.0)), vec3({6})), alpha);
        #endif
        }}
        """;
}
