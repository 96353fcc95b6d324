using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Vesk.Engine.Raylib;

/// <summary>One compiled variant with its uniform locations looked up once.</summary>
internal sealed class RaylibProgram
{
    private readonly Dictionary<string, int> _locations = [];

    public RaylibProgram(Shader shader, string key)
    {
        Shader = shader;
        Key = key;
        for (var i = 0; i < RaylibGlsl.Samplers.Length; i++)
        {
            var location = Location(RaylibGlsl.Samplers[i]);
            if (location >= 0)
            {
                RL.SetShaderValue(shader, location, FirstSamplerUnit + i, ShaderUniformDataType.Int);
            }
        }
    }

    /// <summary>Unit 0 is the main texture, bound by the library's own draw.</summary>
    public const int FirstSamplerUnit = 1;

    public Shader Shader { get; }

    public string Key { get; }

    /// <summary>The camera draw whose shared values were last set here.</summary>
    public int CameraSerial { get; set; } = -1;

    public int Location(string name)
    {
        if (!_locations.TryGetValue(name, out var location))
        {
            location = RL.GetShaderLocation(Shader, name);
            _locations[name] = location;
        }

        return location;
    }
}
