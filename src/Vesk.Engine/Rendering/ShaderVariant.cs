namespace Vesk.Engine.Rendering;

/// <summary>One compiled form of a shader: its pass, kind and the sorted defines it is built with.</summary>
public sealed record ShaderVariant(string ShaderName, ShaderPass Pass, MeshKind Kind, IReadOnlyList<string> Defines)
{
    /// <summary>The cache key: same shader, pass, kind and defines give the same program.</summary>
    public string Key { get; } = $"{ShaderName}|{Pass}|{Kind}|{string.Join(',', Defines)}";

    /// <summary>The preamble a GLSL 330 source gets for this variant.</summary>
    public string Preamble()
    {
        var text = new System.Text.StringBuilder("#version 330\n");
        text.Append("#define PASS_").Append(Pass.ToString().ToUpperInvariant()).Append('\n');
        if (Kind == MeshKind.Skinned)
        {
            text.Append("#define SKINNED\n");
        }

        foreach (var define in Defines)
        {
            text.Append("#define ").Append(define).Append('\n');
        }

        return text.ToString();
    }
}
