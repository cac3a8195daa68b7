namespace Stonewake.Desktop.Rendering;

/// <summary>
/// The shader every solid is drawn with. Colours are authored as seen on screen, so they are taken to
/// linear light, lit there (ambient, a few suns, a few torches, a faint sheen), and brought back for the
/// display: lit faces fall off softly instead of going muddy, and shadowed faces keep the room's ambient.
/// A merged mesh of many blocks brings each block's colour per vertex instead of in the material.
/// </summary>
internal static class LitShaderSource
{
    public const int MaxDirectionalLights = 4;
    public const int MaxPointLights = 8;

    public const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        // Merged stone brings each block's colour in the tangent slot, as exact floats: the byte colour slot
        // is widened on the GPU a hair off the material's own colour, enough to turn a shade here and there.
        in vec4 vertexTangent;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        // Where the main texture starts (a rope that runs); a shifted picture is drawn repeating.
        uniform vec2 textureOffset;
        out vec3 fragPosition;
        out vec2 fragTexCoord;
        out vec3 fragNormal;
        flat out vec4 fragColor;
        void main()
        {
            fragColor = vertexTangent;
            fragPosition = vec3(matModel * vec4(vertexPosition, 1.0));
            fragTexCoord = vertexTexCoord + textureOffset;
            fragNormal = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>
    /// For laying down depth alone before the lit pass, so each hidden face is rejected before it is lit.
    /// It shares the lit vertex shader, so the depth it writes is the depth the lit pass will compare.
    /// </summary>
    public const string DepthOnlyFragment = """
        #version 330
        out vec4 finalColor;
        void main()
        {
            finalColor = vec4(0.0);
        }
        """;

    public const string Fragment = """
        #version 330
        in vec3 fragPosition;
        in vec2 fragTexCoord;
        in vec3 fragNormal;
        flat in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform int unlit;
        uniform int vertexColored;
        uniform vec3 ambientColor;
        uniform vec3 viewPosition;
        uniform int directionalCount;
        uniform vec3 directionalDirection[4];
        uniform vec3 directionalColor[4];
        uniform int pointCount;
        uniform vec3 pointPosition[8];
        uniform vec3 pointColor[8];
        uniform float pointRange[8];
        out vec4 finalColor;

        vec3 toLinear(vec3 c) { return pow(max(c, vec3(0.0)), vec3(2.2)); }
        vec3 toDisplay(vec3 c) { return pow(max(c, vec3(0.0)), vec3(1.0 / 2.2)); }

        void main()
        {
            vec4 base = texture(texture0, fragTexCoord) * colDiffuse;
            // Merged stone carries each block's colour on its corners; every corner of a face has the same one.
            if (vertexColored != 0) base *= fragColor;
            if (unlit != 0)
            {
                finalColor = base;
                return;
            }
            vec3 albedo = toLinear(base.rgb);
            vec3 n = normalize(fragNormal);
            vec3 v = normalize(viewPosition - fragPosition);
            // Faces are drawn from both sides; light the side that faces the viewer.
            if (dot(n, v) < 0.0) n = -n;

            // Ambient a little stronger from above than from below, so floors and tops read apart from walls.
            vec3 diffuse = ambientColor * (0.7 + 0.45 * n.y);
            vec3 sheen = vec3(0.0);
            for (int i = 0; i < directionalCount; i++)
            {
                vec3 l = -directionalDirection[i];
                float nl = max(dot(n, l), 0.0);
                diffuse += directionalColor[i] * nl;
                sheen += directionalColor[i] * pow(max(dot(n, normalize(l + v)), 0.0), 40.0) * nl;
            }
            for (int i = 0; i < pointCount; i++)
            {
                vec3 toLight = pointPosition[i] - fragPosition;
                float distance = length(toLight);
                vec3 l = toLight / max(distance, 0.0001);
                float fade = clamp(1.0 - distance / max(pointRange[i], 0.0001), 0.0, 1.0);
                fade *= fade;
                float nl = max(dot(n, l), 0.0);
                diffuse += pointColor[i] * nl * fade;
                sheen += pointColor[i] * pow(max(dot(n, normalize(l + v)), 0.0), 40.0) * nl * fade;
            }
            vec3 color = albedo * diffuse + sheen * 0.08;
            // Roll bright spots off gently instead of clipping them flat.
            color = color / (1.0 + 0.25 * max(color - 0.6, vec3(0.0)));
            finalColor = vec4(toDisplay(color), base.a);
        }
        """;
}
