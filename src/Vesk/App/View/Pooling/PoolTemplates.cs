using Vesk.Engine.Scenes;

namespace Vesk.App.View.Pooling;

/// <summary>
/// The builders of pooled objects by resource path: a template is made in code, so "loading" one
/// means finding its builder here. A path from data is only ever a key into this table.
/// </summary>
public static class PoolTemplates
{
    private static readonly Dictionary<string, Func<Transform?, SceneObject>> _builders = new(StringComparer.Ordinal);

    public static void Register(string path, Func<Transform?, SceneObject> build) => _builders[path] = build;

    public static Func<Transform?, SceneObject>? Find(string path) => _builders.GetValueOrDefault(path);
}
