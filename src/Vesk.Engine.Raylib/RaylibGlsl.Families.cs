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
            vec4 base = fragColor * colDiffuse;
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
    /// The ground: one quad a chunk; the control texture holds the generator's per-vertex layer
    /// weights (r, g, b for layers 1 to 3 over layer 0, a for the wet layer) and is read with the
    /// quad's own coordinates, the layers tile in world space. PACKED reads the four layers' speckles
    /// from one texture and mixes each layer's two colours itself. BORDER tints the border chunks (their
    /// vertex alpha 0) by the border colour's alpha; without it they are left to the mist.
    /// </summary>
    public const string GroundFragment = """
        uniform sampler2D _Control;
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
        uniform vec4 _LayerPack_ST;
        uniform vec4 _Dark0;
        uniform vec4 _Dark1;
        uniform vec4 _Dark2;
        uniform vec4 _Dark3;
        uniform vec4 _Light0;
        uniform vec4 _Light1;
        uniform vec4 _Light2;
        uniform vec4 _Light3;
        uniform vec4 _Span0;
        uniform vec4 _Span1;
        uniform vec4 _Span2;
        uniform vec4 _Span3;
        uniform vec4 _BorderColor;
        uniform vec2 screenSize;
        void main()
        {
            vec4 control = texture(_Control, fragTexCoord);
            vec2 w = fragPosition.xz;
        #ifdef PACKED
            // One read for the four layers: their speckles, each layer mixing its own two colours.
            vec4 n = texture(_LayerPack, w * _LayerPack_ST.xy + _LayerPack_ST.zw);
            vec3 c = _Dark0.rgb + _Span0.rgb * n.r;
            c = mix(c, _Dark1.rgb + _Span1.rgb * n.g, control.r);
            c = mix(c, _Dark2.rgb + _Span2.rgb * n.b, control.g);
            c = mix(c, _Dark3.rgb + _Span3.rgb * n.a, control.b);
        #else
            // Software GL pays per texture read: a layer is read only where it shows.
            vec3 c = texture(_Layer0, w * _Layer0_ST.xy + _Layer0_ST.zw).rgb;
            if (control.r > 0.004) c = mix(c, texture(_Layer1, w * _Layer1_ST.xy + _Layer1_ST.zw).rgb, control.r);
            if (control.g > 0.004) c = mix(c, texture(_Layer2, w * _Layer2_ST.xy + _Layer2_ST.zw).rgb, control.g);
            if (control.b > 0.004) c = mix(c, texture(_Layer3, w * _Layer3_ST.xy + _Layer3_ST.zw).rgb, control.b);
        #endif
        #ifdef HIGH
            float m = texture(_LayerM, w * _LayerM_ST.xy + _LayerM_ST.zw).r;
            c *= 0.85 + 0.3 * m;
        #endif
        #ifdef BORDER
            c = mix(c, _BorderColor.rgb, fragColor.a < 0.5 ? _BorderColor.a : 0.0);
        #endif
        #ifdef REFLECTION
        #ifdef MIRROR
            vec3 mirrored = texture(_ReflectionTex, gl_FragCoord.xy / screenSize).rgb;
        #else
            // No mirror is drawn below the highest quality: the wet ground lightens as over a blank one.
            vec3 mirrored = vec3(1.0);
        #endif
            c = mix(c, mirrored, control.b * 0.5);
        #endif
            c *= colDiffuse.rgb;
        #ifdef PASS_DEPTH
            finalColor = packDepth(gl_FragCoord.z);
        #else
            // The ground is flat: with its normal a constant the sun and the sky fold into a few uniform
            // operations, where an interpolated normal cost a normalisation and a blend every pixel.
            finalColor = vec4(fog(shade(c, vec3(0.0, 1.0, 0.0))), 1.0);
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
