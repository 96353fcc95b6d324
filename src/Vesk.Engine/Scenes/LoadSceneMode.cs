namespace Vesk.Engine.Scenes;

public enum LoadSceneMode
{
    /// <summary>Unloads every other scene (objects kept across loads stay).</summary>
    Single,

    /// <summary>Adds the scene beside the loaded ones.</summary>
    Additive,
}
