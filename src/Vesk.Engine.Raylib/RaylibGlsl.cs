/*
 * Supplies the GLSL text that RaylibPrograms joins into whole shaders: a preamble of defines goes
 * before each stage, and CommonFragment, which has no main of its own, goes before a family's
 * fragment source. Both vertex stages here write the same five outputs, which CommonFragment
 * declares as inputs, so a change to one name or type has to be made in all three. A sampler's
 * place in Samplers decides its texture unit. The defines choose what the shared functions do:
 * without SHADOWS sunVisibility returns 1.0, and without FOG the fog function returns its colour
 * unchanged. unpackDepth reads back the base-255 digits that packDepth writes.
 */
namespace Vesk.Engine.Raylib;

/// <summary>
/// GLSL 330 sources by family. Each variant is a source with its defines prepended: PASS_DEPTH,
/// PASS_PLAIN or PASS_LIT, SKINNED, the keywords the material or the globals switch on, and POINT_LIGHT
/// for a draw the point light reaches.
/// </summary>
internal static partial class RaylibGlsl
{
    /// <summary>Samplers bound beside the main texture (unit 0), each on its own fixed unit.</summary>
    public static readonly string[] Samplers =
    [
        "_LightMapDynamic", "_Layer0", "_Layer1", "_Layer2", "_Layer3", "_LayerM", "_LayerPack", "_ReflectionTex", "_FadeTex", "_BodyPart",
    ];

    /// <summary>
    /// Fog billboards: the four corners of a quad share its centre; red and green of the vertex
    /// colour name the corner, which opens out along the camera's right and up; blue varies the size.
    /// </summary>
    public const string BillboardVertex = """
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        in vec2 vertexTexCoord;
        uniform mat4 matModel;
        uniform mat4 matView;
        uniform mat4 matProjection;
        uniform vec3 cameraRight;
        uniform vec3 cameraUp;
        uniform float _BillboardSize;
        out vec3 fragPosition;
        out vec3 fragNormal;
        out vec4 fragColor;
        out vec2 fragTexCoord;
        out vec3 fragShadow;
        void main()
        {
            vec3 centre = (matModel * vec4(vertexPosition, 1.0)).xyz;
            vec2 corner = vertexColor.rg * 2.0 - 1.0;
            float size = max(_BillboardSize, 0.01) * (0.75 + 0.5 * vertexColor.b) * 0.5;
            vec3 world = centre + (cameraRight * corner.x + cameraUp * corner.y) * size;
            fragPosition = world;
            fragNormal = -cross(cameraRight, cameraUp);
            fragColor = vec4(1.0, 1.0, 1.0, 0.5 + 0.5 * vertexColor.a);
            fragTexCoord = vertexTexCoord;
            fragShadow = vec3(0.0);
            gl_Position = matProjection * matView * vec4(world, 1.0);
        }
        """;

    /// <summary>
    /// Vertex stage for meshes, skinned or not. Skinning blends four bone matrices by weight before
    /// anything else, so world position, normal, shadow position and gl_Position all follow the
    /// pose; bone ids index a 64-entry array and must stay below that. fragShadow drops w without
    /// dividing, so _shadowMatrix has to be affine and map the lit area to 0..1, outside which
    /// sunVisibility counts a point as lit. With depth 0.500 there and 0.490 stored, 0.500 - 0.004
    /// = 0.496 is greater, so the point is shadowed; a stored 0.498 leaves it lit.
    /// </summary>
    public const string CommonVertex = """
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        in vec2 vertexTexCoord;
        #ifdef SKINNED
        in vec4 vertexBoneIds;
        in vec4 vertexBoneWeights;
        uniform mat4 boneMatrices[64];
        #endif
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 _shadowMatrix;
        out vec3 fragPosition;
        out vec3 fragNormal;
        out vec4 fragColor;
        out vec2 fragTexCoord;
        out vec3 fragShadow;
        void main()
        {
            vec4 position = vec4(vertexPosition, 1.0);
            vec3 normal = vertexNormal;
        #ifdef SKINNED
            mat4 skin = boneMatrices[int(vertexBoneIds.x)] * vertexBoneWeights.x
                + boneMatrices[int(vertexBoneIds.y)] * vertexBoneWeights.y
                + boneMatrices[int(vertexBoneIds.z)] * vertexBoneWeights.z
                + boneMatrices[int(vertexBoneIds.w)] * vertexBoneWeights.w;
            position = skin * position;
            normal = mat3(skin) * normal;
        #endif
            vec4 world = matModel * position;
            fragPosition = world.xyz;
            fragNormal = normalize(mat3(matModel) * normal);
            fragColor = vertexColor;
            fragTexCoord = vertexTexCoord;
            fragShadow = (_shadowMatrix * world).xyz;
            gl_Position = mvp * position;
        }
        """;

    /// <summary>Lighting, shadow lookup and fog shared by the lit families.</summary>
    public const string CommonFragment = """
        in vec3 fragPosition;
        in vec3 fragNormal;
        in vec4 fragColor;
        in vec2 fragTexCoord;
        in vec3 fragShadow;
        uniform vec4 colDiffuse;
        uniform vec3 sunDirection;
        uniform vec3 sunColor;
        uniform vec3 pointPosition;
        uniform vec4 pointColor;
        uniform vec3 ambientColor;
        uniform vec3 skyColor;
        uniform vec3 viewPosition;
        uniform vec3 fogColor;
        uniform float _FogNearDistance;
        uniform float _FogFarDistance;
        uniform float _ShadowOpacity;
        uniform vec4 _MystBounds;
        uniform sampler2D _LightMapDynamic;
        out vec4 finalColor;

        float unpackDepth(vec3 rgb) { return dot(rgb, vec3(1.0, 1.0 / 255.0, 1.0 / 65025.0)); }

        float sunVisibility()
        {
        #ifdef SHADOWS
            vec3 s = fragShadow;
            if (s.x <= 0.0 || s.y <= 0.0 || s.x >= 1.0 || s.y >= 1.0 || s.z >= 1.0) return 1.0;
            float stored = unpackDepth(texture(_LightMapDynamic, s.xy).rgb);
            return s.z - 0.004 > stored ? 1.0 - _ShadowOpacity : 1.0;
        #else
            return 1.0;
        #endif
        }

        vec3 shade(vec3 albedo, vec3 normal)
        {
            vec3 n = normalize(normal);
            vec3 ambient = mix(ambientColor, skyColor, n.y * 0.5 + 0.5);
            float sun = max(dot(n, -sunDirection), 0.0) * sunVisibility();
            vec3 light = ambient + sunColor * sun;
        #ifdef POINT_LIGHT
            // Only in draws the point light reaches: beyond its range it adds nothing, at a cost every pixel.
            vec3 toPoint = pointPosition - fragPosition;
            float d = length(toPoint);
            float fall = clamp(1.0 - d / pointColor.a, 0.0, 1.0);
            light += pointColor.rgb * fall * fall * max(dot(n, toPoint / max(d, 0.001)), 0.0);
        #endif
            return albedo * light;
        }

        vec3 fog(vec3 color)
        {
        #ifdef FOG
            float d = length(viewPosition - fragPosition);
            float amount = clamp((d - _FogNearDistance) / max(_FogFarDistance - _FogNearDistance, 0.001), 0.0, 1.0);
            // Past the location's ground (half sizes in x and y, the fade distance in w) all turns to mist.
            if (_MystBounds.w > 0.0)
            {
                float outside = max(abs(fragPosition.x) - _MystBounds.x, abs(fragPosition.z) - _MystBounds.y);
                amount = max(amount, clamp(outside / _MystBounds.w, 0.0, 1.0));
            }
            return mix(color, fogColor, amount);
        #else
            return color;
        #endif
        }

        vec4 packDepth(float depth)
        {
            vec3 enc = fract(depth * vec3(1.0, 255.0, 65025.0));
            enc -= enc.yzz * vec3(1.0 / 255.0, 1.0 / 255.0, 0.0);
            return vec4(enc, 1.0);
        }
        """;
}
