/*
 * Holds the GLSL sources that Program compiles into two shaders, pairing the one vertex stage with
 * either fragment stage. Raylib fills mvp, matModel and colDiffuse by their names; viewPosition is
 * set by Program.
 */
namespace Vesk.FrameLimit;

/// <summary>One plain lit shader (sun, ambient, fog, no texture) and a depth shader for the offscreen pass.</summary>
internal static class LimitShaders
{
    /// <summary>
    /// The depth stage reads neither output, but sharing this stage keeps the vertex work equal in
    /// both passes.
    /// </summary>
    public const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        uniform mat4 mvp;
        uniform mat4 matModel;
        out vec3 fragPosition;
        out vec3 fragNormal;
        void main()
        {
            fragPosition = (matModel * vec4(vertexPosition, 1.0)).xyz;
            fragNormal = normalize(mat3(matModel) * vertexNormal);
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>
    /// Fog starts 20 units from the camera and is complete at 60; at 40 it mixes in half.
    /// </summary>
    public const string Lit = """
        #version 330
        in vec3 fragPosition;
        in vec3 fragNormal;
        uniform vec4 colDiffuse;
        uniform vec3 viewPosition;
        out vec4 finalColor;
        void main()
        {
            float sun = max(dot(normalize(fragNormal), normalize(vec3(0.3, 1.0, 0.5))), 0.0);
            vec3 c = colDiffuse.rgb * (vec3(0.35, 0.38, 0.42) + vec3(0.9, 0.85, 0.75) * sun);
            float fog = clamp((length(viewPosition - fragPosition) - 20.0) / 40.0, 0.0, 1.0);
            finalColor = vec4(mix(c, vec3(0.7, 0.75, 0.8), fog), 1.0);
        }
        """;

    /// <summary>
    /// Writes the fragment's depth as grey, 0 at the near plane and 1 at the far one.
    /// </summary>
    public const string Depth = """
        #version 330
        out vec4 finalColor;
        void main()
        {
            finalColor = vec4(gl_FragCoord.zzz, 1.0);
        }
        """;
}
