/*
 * Finds the scene's point objects by id. Items is filled first and Init then indexes it; Get reads
 * that index, so a view added later is not found until Init runs again.
 */
using Vesk.Engine.Core;
using Vesk.Engine.Scenes;

namespace Vesk.Scenes.Map;

/// <summary>The point objects of the map scene by point id.</summary>
public sealed class MapPointCollection : Component
{
    private readonly Dictionary<string, MapPointView> _locationsDictionary = new(StringComparer.Ordinal);

    public List<MapPointView> Items { get; } = [];

    public void Init()
    {
        _locationsDictionary.Clear();
        foreach (var view in Items)
        {
            // If two views share an id, the later one in Items wins.
            _locationsDictionary[view.Id] = view;
        }
    }

    public MapPointView Get(string id)
    {
        if (!_locationsDictionary.TryGetValue(id, out var view))
        {
            Log.Error($"MapPointView {id} does not exist");
            throw new KeyNotFoundException($"The given key '{id}' was not present in the dictionary.");
        }

        return view;
    }
}
