namespace Vesk.Engine.Raylib;

/// <summary>The fragment stages of each family.</summary>
internal static partial class RaylibGlsl
{
    /// <summary>Props, characters, buildings: vertex colour or texture, lit, shadowed, fogged, dissolving.</summary>
    public const string LitFragment = """
        uniform sampler2D texture0;
        uniform vec4 _MainTex_ST;
        uniform float _Dissolve;
        uniform float _Cutoff;
        float hash(vec3 p) { return fract(sin(dot(floor(p * 8.0), vec3(12.9898, 78.233, 37.719))) * 43758.5453); }
        void main()
        {
        #ifdef GRASS
            // A blade's vertex colour holds marks, not a colour: red its upper pair, alpha the border ring.
            vec4 base = colDiffuse;
        #else
            vec4 base = fragColor * colDiffuse;
        #endif
        #ifdef TEXTURE
            base *= texture(texture0, fragTexCoord * _MainTex_ST.xy + _MainTex_ST.zw);
        #endif
        #ifdef CUTOUT
            if (base.a < _Cutoff) discard;
        #endif
        #ifdef DISSOLVE
            if (hash(fragPosition) < _Dissolve) discard;
        #endif
        #ifdef PASS_DEPTH
            finalColor = packDepth(gl_FragCoord.z);
        #elif defined(PASS_LIT)
            finalColor = vec4(fog(shade(base.rgb, fragNormal)), base.a);
        #else
            finalColor = vec4(fog(base.rgb), base.a);
        #endif
        }
        """;

    /// <summary>
    /// The ground's vertex stage. A chunk is drawn as its painted grid: each vertex carries the
    /// generator's layer weights in its colour (r, g, b for layers 1 to 3 over layer 0, a 0 on the border
    /// ring), and the stage works out per vertex what does not change across a metre of ground: the
    /// layers' effective weights and dark colours (PACKED), the share the distance fog and the mist take,
    /// the border tint and the wet ground's share of the mirror. The pixel is left one texture read, the
    /// lighting and the shadow.
    /// </summary>
    public const string GroundVertex = """
        in vec3 vertexPosition;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 _shadowMatrix;
        uniform vec3 viewPosition;
        uniform float _FogNearDistance;
        uniform float _FogFarDistance;
        uniform vec4 _MystBounds;
        uniform vec4 _LayerPack_ST;
        uniform vec4 _Dark0;
        uniform vec4 _Dark1;
        uniform vec4 _Dark2;
        uniform vec4 _Dark3;
        uniform vec4 _BorderColor;
        uniform vec4 colDiffuse;
        uniform vec3 sunDirection;
        uniform vec3 sunColor;
        uniform vec3 skyColor;
        out vec3 fragPosition;
        out vec3 fragNormal;
        out vec4 fragColor;
        out vec2 fragTexCoord;
        out vec3 fragShadow;
        out vec4 fragWeights;
        out vec3 fragBase;
        out float fragBlank;
        out float fragTint;
        out float fragKeep;
        out float fragMirror;
        out float fragFog;
        flat out vec3 fragSky;
        flat out vec3 fragSun;
        void main()
        {
            vec4 world = matModel * vec4(vertexPosition, 1.0);
            fragPosition = world.xyz;
            fragNormal = vec3(0.0, 1.0, 0.0);
            fragColor = vertexColor;
            fragTexCoord = world.xz * _LayerPack_ST.xy + _LayerPack_ST.zw;
            fragShadow = (_shadowMatrix * world).xyz;
            gl_Position = mvp * vec4(vertexPosition, 1.0);

            // Facing straight up, the ground's ambient is the sky's colour and the sun lights it by its
            // height: the same for the whole draw, with the material's colour folded in.
            fragSky = skyColor * colDiffuse.rgb;
            fragSun = sunColor * (max(-sunDirection.y, 0.0) * colDiffuse.rgb);

            // The fog takes its share of the colour first; of what is left the wet ground gives half to
            // the mirror and the border ring its tint, and the layers show in the rest.
            float keep = 1.0;
            fragFog = 0.0;
        #ifdef FOG
            float d = length(viewPosition - world.xyz);
            float amount = clamp((d - _FogNearDistance) / max(_FogFarDistance - _FogNearDistance, 0.001), 0.0, 1.0);
            // Past the location's ground (half sizes in x and y, the fade distance in w) all turns to mist.
            if (_MystBounds.w > 0.0)
            {
                float outside = max(abs(world.x) - _MystBounds.x, abs(world.z) - _MystBounds.y);
                amount = max(amount, clamp(outside / _MystBounds.w, 0.0, 1.0));
            }
            fragFog = amount;
            keep = 1.0 - amount;
        #endif
            fragBlank = 0.0;
            fragMirror = 0.0;
            fragTint = 0.0;
        #ifdef REFLECTION
            float wet = vertexColor.b * 0.5;
        #ifdef MIRROR
            fragMirror = keep * wet;
        #else
            // No mirror is drawn below the highest quality: the wet ground lightens as over a blank one.
            fragBlank = keep * wet;
        #endif
            keep *= 1.0 - wet;
        #endif
        #ifdef BORDER
            float tint = vertexColor.a < 0.5 ? _BorderColor.a : 0.0;
            fragTint = keep * tint;
            keep *= 1.0 - tint;
        #endif
            fragKeep = keep;
        #ifdef PACKED
            // The mix of the four layers, each between its dark colour and its light one by its speckle,
            // is the dark colours by the layers' effective weights plus each span by weight and speckle.
            vec3 r = vertexColor.rgb;
            vec4 w = vec4((1.0 - r.x) * (1.0 - r.y), r.x * (1.0 - r.y), r.y, 0.0) * (1.0 - r.z) + vec4(0.0, 0.0, 0.0, r.z);
            fragWeights = w * keep;
            fragBase = mat4x3(_Dark0.rgb, _Dark1.rgb, _Dark2.rgb, _Dark3.rgb) * fragWeights;
        #else
            fragWeights = vec4(0.0);
            fragBase = vec3(0.0);
        #endif
        }
        """;

    /// <summary>
    /// The ground's pixels. PACKED reads the layers' speckles and the mix layer's from one texture and
    /// mixes the colours by the weights the vertex stage passed on; otherwise each layer has a texture of
    /// its own, read only where it shows. HIGH brightens and darkens it by the mix layer. The ground is flat: with
    /// its normal a constant the sky and the sun fold into a few uniform operations.
    /// </summary>
    public const string GroundFragment = """
        uniform sampler2D _Layer0;
        uniform sampler2D _Layer1;
        uniform sampler2D _Layer2;
        uniform sampler2D _Layer3;
        uniform sampler2D _LayerM;
        uniform sampler2D _LayerPack;
        uniform sampler2D _ReflectionTex;
        uniform vec4 _Layer0_ST;
        uniform vec4 _Layer1_ST;
        uniform vec4 _Layer2_ST;
        uniform vec4 _Layer3_ST;
        uniform vec4 _LayerM_ST;
        uniform vec4 _Span0;
        uniform vec4 _Span1;
        uniform vec4 _Span2;
        uniform vec4 _Span3;
        uniform vec4 _MixRed;
        uniform vec4 _BorderColor;
        uniform vec2 screenSize;
        in vec4 fragWeights;
        in vec3 fragBase;
        in float fragBlank;
        in float fragTint;
        in float fragKeep;
        in float fragMirror;
        in float fragFog;
        flat in vec3 fragSky;
        flat in vec3 fragSun;
        void main()
        {
        #ifdef PASS_DEPTH
            finalColor = packDepth(gl_FragCoord.z);
        #else
        #ifdef PACKED
            // Alpha is the mix layer's speckle: the wet layer's, and the brightness mask's below.
            vec4 n = texture(_LayerPack, fragTexCoord);
            vec3 c = fragBase + mat4x3(_Span0.rgb, _Span1.rgb, _Span2.rgb, _Span3.rgb) * (fragWeights * n);
        #ifdef HIGH
            c *= 0.85 + 0.3 * (_MixRed.x + _MixRed.y * n.a);
        #endif
        #else
            // Software GL pays per texture read: a layer is read only where it shows.
            vec2 w = fragPosition.xz;
            vec4 control = fragColor;
            vec3 c = texture(_Layer0, w * _Layer0_ST.xy + _Layer0_ST.zw).rgb;
            if (control.r > 0.004) c = mix(c, texture(_Layer1, w * _Layer1_ST.xy + _Layer1_ST.zw).rgb, control.r);
            if (control.g > 0.004) c = mix(c, texture(_Layer2, w * _Layer2_ST.xy + _Layer2_ST.zw).rgb, control.g);
            if (control.b > 0.004) c = mix(c, texture(_Layer3, w * _Layer3_ST.xy + _Layer3_ST.zw).rgb, control.b);
            c *= fragKeep;
        #ifdef HIGH
            c *= 0.85 + 0.3 * texture(_LayerM, fragPosition.xz * _LayerM_ST.xy + _LayerM_ST.zw).r;
        #endif
        #endif
        #ifdef REFLECTION
            c += fragBlank;
        #endif
        #ifdef BORDER
            c += _BorderColor.rgb * fragTint;
        #endif
        #ifdef MIRROR
            c += fragMirror * texture(_ReflectionTex, gl_FragCoord.xy / screenSize).rgb;
        #endif
        #ifdef PASS_LIT
            vec3 light = fragSky + fragSun * sunVisibility();
        #ifdef POINT_LIGHT
            vec3 toPoint = pointPosition - fragPosition;
            float d = length(toPoint);
            float fall = clamp(1.0 - d / pointColor.a, 0.0, 1.0);
            light += pointColor.rgb * colDiffuse.rgb * (fall * fall * max(toPoint.y / max(d, 0.001), 0.0));
        #endif
            c *= light;
        #else
            c *= colDiffuse.rgb;
        #endif
            finalColor = vec4(c + fogColor * fragFog, 1.0);
        #endif
        }
        """;

    /// <summary>The see-through silhouette: one flat colour with its alpha (global "_XRayColor").</summary>
    public const string XRayFragment = """
        uniform vec4 _XRayColor;
        void main()
        {
            finalColor = _XRayColor;
        }
        """;

    /// <summary>Unlit vertex colour with alpha (effects, lines, fog billboards).</summary>
    public const string UnlitFragment = """
        uniform sampler2D texture0;
        uniform vec4 _MainTex_ST;
        void main()
        {
            vec4 base = fragColor * colDiffuse;
        #ifdef TEXTURE
            base *= texture(texture0, fragTexCoord * _MainTex_ST.xy + _MainTex_ST.zw);
        #endif
        #ifdef PASS_DEPTH
            finalColor = packDepth(gl_FragCoord.z);
        #else
            finalColor = vec4(fog(base.rgb), base.a);
        #endif
        }
        """;

    public const string BlitVertex = """
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec4 vertexColor;
        uniform mat4 mvp;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        void main()
        {
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>Blits: the shadow blur (passes 0 and 1), the edge fade (pass 2) and the body painter.</summary>
    public const string BlitFragment = """
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform sampler2D _FadeTex;
        uniform sampler2D _BodyPart;
        uniform vec4 _BodyPart_ST;
        uniform vec4 _SkinColor;
        uniform float _MobileShadowBlur;
        uniform vec2 texelSize;
        out vec4 finalColor;
        void main()
        {
            vec2 uv = fragTexCoord;
        #if defined(BLIT_PASS_0) || defined(BLIT_PASS_1)
        #ifdef BLIT_PASS_0
            vec2 step = vec2(texelSize.x * _MobileShadowBlur, 0.0);
        #else
            vec2 step = vec2(0.0, texelSize.y * _MobileShadowBlur);
        #endif
            finalColor = (texture(texture0, uv - step) + 2.0 * texture(texture0, uv) + texture(texture0, uv + step)) * 0.25;
        #elif defined(BLIT_PASS_2)
            vec4 depth = texture(texture0, uv);
            float fade = texture(_FadeTex, uv).r;
            finalColor = mix(vec4(1.0), depth, fade);
        #elif defined(BODY_PAINTER)
            vec4 under = texture(texture0, uv);
            vec2 part = (uv - _BodyPart_ST.zw) / _BodyPart_ST.xy;
            vec4 over = (part.x >= 0.0 && part.y >= 0.0 && part.x <= 1.0 && part.y <= 1.0) ? texture(_BodyPart, part) * _SkinColor : vec4(0.0);
            finalColor = vec4(mix(under.rgb, over.rgb, over.a), max(under.a, over.a));
        #else
            finalColor = texture(texture0, uv) * fragColor;
        #endif
        }
        """;
}
