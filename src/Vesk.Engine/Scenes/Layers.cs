namespace Vesk.Engine.Scenes;

/// <summary>
/// The names of the render and physics layers the game puts objects on. The first slots are the
/// usual built-in ones; the game's own start at 8. Lookups are by exact name.
/// </summary>
public static class Layers
{
    public const int Default = 0;
    public const int TransparentFX = 1;
    public const int IgnoreRaycast = 2;
    public const int Water = 4;
    public const int UI = 5;
    public const int Ground = 8;
    public const int ShadowReciever = 9;
    public const int ShadowCasterDynamic = 10;
    public const int MiniMapObjects = 11;
    public const int AttackCollider = 12;
    public const int BuilderCollider = 13;
    public const int SeeThrough = 14;

    private static readonly string[] _names = BuildNames();

    /// <summary>The layer number of a name, or -1 when no layer has that name.</summary>
    public static int NameToLayer(string? name)
    {
        if (string.IsNullOrEmpty(name))
        {
            return -1;
        }

        return Array.IndexOf(_names, name);
    }

    /// <summary>The name of a layer number, or the empty text for an unnamed or out-of-range layer.</summary>
    public static string LayerToName(int layer) => layer is >= 0 and < 32 ? _names[layer] : string.Empty;

    private static string[] BuildNames()
    {
        var names = new string[32];
        Array.Fill(names, string.Empty);
        names[Default] = "Default";
        names[TransparentFX] = "TransparentFX";
        names[IgnoreRaycast] = "Ignore Raycast";
        names[Water] = "Water";
        names[UI] = "UI";
        names[Ground] = "Ground";
        names[ShadowReciever] = "ShadowReciever";
        names[ShadowCasterDynamic] = "ShadowCasterDynamic";
        names[MiniMapObjects] = "MiniMapObjects";
        names[AttackCollider] = "AttackCollider";
        names[BuilderCollider] = "BuilderCollider";
        names[SeeThrough] = "SeeThrough";
        return names;
    }
}
