/*
 * Holds the GLSL source of a vertex and fragment pair that meet in world space: the first passes
 * on position, normal and colour, the second shades each pixel from them.
 */
namespace Vesk.Engine.Raylib;

/// <summary>The lit vertex-colour shader: one directional light, ambient and distance fog.</summary>
internal static class RaylibShaders
{
    /// <summary>
    /// The attribute names, mvp and matModel are those the library binds by default, so renaming
    /// one here loses its input.
    /// </summary>
    public const string LitVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        out vec3 fragPosition;
        out vec3 fragNormal;
        out vec4 fragColor;
        void main()
        {
            fragPosition = vec3(matModel * vec4(vertexPosition, 1.0));
            fragNormal = normalize(mat3(matModel) * vertexNormal);
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>
    /// lightDirection points away from the light, hence the minus, and must have unit length. An
    /// unlit of 1 restores the base colour, yet fog still applies after it. With fogRange (10, 50),
    /// a pixel 30 away gets amount 0.5; the 0.001 floor prevents division by zero when both ends
    /// are equal.
    /// </summary>
    public const string LitFragment = """
        #version 330
        in vec3 fragPosition;
        in vec3 fragNormal;
        in vec4 fragColor;
        uniform vec4 colDiffuse;
        uniform vec3 lightDirection;
        uniform vec3 lightColor;
        uniform vec3 ambientColor;
        uniform float unlit;
        uniform vec3 viewPosition;
        uniform vec3 fogColor;
        uniform vec2 fogRange;
        uniform float fogOn;
        out vec4 finalColor;
        void main()
        {
            vec4 base = fragColor * colDiffuse;
            vec3 normal = normalize(fragNormal);
            float diffuse = max(dot(normal, -lightDirection), 0.0);
            vec3 lit = base.rgb * (ambientColor + lightColor * diffuse);
            lit = mix(lit, base.rgb, unlit);
            if (fogOn > 0.5)
            {
                float distance = length(viewPosition - fragPosition);
                float amount = clamp((distance - fogRange.x) / max(fogRange.y - fogRange.x, 0.001), 0.0, 1.0);
                lit = mix(lit, fogColor, amount);
            }
            finalColor = vec4(lit, base.a);
        }
        """;
}
