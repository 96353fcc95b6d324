using Vesk.Engine.Scenes;

namespace Vesk.Engine.Rendering;

public enum LightType
{
    Directional,
    Point,
}

/// <summary>A light; a directional light shines along its object's forward. The first of each type lights the scene.</summary>
public sealed class Light : Component
{
    private static readonly List<Light> _found = [];

    // The first light of each type as last found, and the scene state it was found in: the renderer asks for
    // them for every camera of every frame, and while no object, component, switch or tag changes (nor a
    // light's type) a walk over the scenes would find the same ones.
    private static long _foundAt = -1;
    private static Light? _firstDirectional;
    private static Light? _firstPoint;

    private LightType _type = LightType.Directional;

    public LightType Type
    {
        get => _type;
        set
        {
            if (_type != value)
            {
                _type = value;
                SceneStructure.StateChanged();
            }
        }
    }

    public Color Color { get; set; } = Color.White;

    public float Intensity { get; set; } = 1f;

    public float Range { get; set; } = 10f;

    /// <summary>The first enabled light of a type in the loaded scenes.</summary>
    public static Light? FindFirst(LightType type)
    {
        if (_foundAt != SceneStructure.StateVersion)
        {
            FindFirstOfEach();
        }

        return type == LightType.Directional ? _firstDirectional : _firstPoint;
    }

    private static void FindFirstOfEach()
    {
        _firstDirectional = null;
        _firstPoint = null;
        var scenes = SceneManager.LoadedScenes;
        for (var s = 0; s < scenes.Count && (_firstDirectional == null || _firstPoint == null); s++)
        {
            scenes[s].FindComponents(_found);
            foreach (var light in _found)
            {
                if (!light.Enabled)
                {
                    continue;
                }

                if (light.Type == LightType.Directional)
                {
                    _firstDirectional ??= light;
                }
                else
                {
                    _firstPoint ??= light;
                }
            }
        }

        _found.Clear();
        _foundAt = SceneStructure.StateVersion;
    }
}
