/*
 * Holds the shader keywords and values shared by all materials in static tables, one per value
 * type, keyed by property name. Ids are only a second way in: PropertyToID hands them out, and the
 * id overloads turn them back into names before touching a table. Real keyword changes raise
 * GlobalKeywordVersion, which RenderPipeline.SelectCached compares to drop outdated variants;
 * changes to values do not raise it.
 */
using System.Numerics;

namespace Vesk.Engine.Rendering;

/// <summary>The global shader state: keywords and values every material sees unless it sets its own.</summary>
public sealed partial class Shader
{
    private static readonly HashSet<string> _globalKeywords = [];
    /// <summary>
    /// Each type has its own table, so a float and a colour set under one name do not overwrite
    /// each other.
    /// </summary>
    private static readonly Dictionary<string, float> _globalFloats = [];
    private static readonly Dictionary<string, Color> _globalColors = [];
    private static readonly Dictionary<string, Vector4> _globalVectors = [];
    private static readonly Dictionary<string, Texture?> _globalTextures = [];
    private static readonly Dictionary<string, Matrix4x4> _globalMatrices = [];
    /// <summary>
    /// Two directions of one mapping: a name's id is its index in _propertyNames. Both are read and
    /// written under the lock on _propertyIds, and entries must not be removed or reordered.
    /// </summary>
    private static readonly Dictionary<string, int> _propertyIds = [];
    private static readonly List<string> _propertyNames = [];

    /// <summary>Changes whenever a global keyword changes, so variant choices are made again.</summary>
    public static int GlobalKeywordVersion { get; private set; }

    /// <summary>
    /// A live view of the set, not a snapshot: it changes as keywords are switched.
    /// </summary>
    public static IReadOnlyCollection<string> EnabledGlobalKeywords => _globalKeywords;

    public static void EnableKeyword(string keyword)
    {
        // Enabling a keyword that is already on leaves the version alone, so cached variants
        // survive repeated calls.
        if (_globalKeywords.Add(keyword))
        {
            GlobalKeywordVersion++;
        }
    }

    public static void DisableKeyword(string keyword)
    {
        if (_globalKeywords.Remove(keyword))
        {
            GlobalKeywordVersion++;
        }
    }

    public static bool IsKeywordEnabled(string keyword) => _globalKeywords.Contains(keyword);

    /// <summary>A stable number for a property name (names and ids work alike everywhere).</summary>
    public static int PropertyToID(string name)
    {
        lock (_propertyIds)
        {
            if (!_propertyIds.TryGetValue(name, out var id))
            {
                // The count before adding is the new index: the first name gets 0, the second 1,
                // and asking for the first again returns 0.
                id = _propertyNames.Count;
                _propertyNames.Add(name);
                _propertyIds[name] = id;
            }

            return id;
        }
    }

    public static string PropertyName(int id)
    {
        lock (_propertyIds)
        {
            // An id that was never handed out gives an empty string instead of throwing.
            return id >= 0 && id < _propertyNames.Count ? _propertyNames[id] : string.Empty;
        }
    }

    public static void SetGlobalFloat(string name, float value) => _globalFloats[name] = value;

    public static void SetGlobalFloat(int id, float value) => _globalFloats[PropertyName(id)] = value;

    public static void SetGlobalColor(string name, Color value) => _globalColors[name] = value;

    public static void SetGlobalVector(string name, Vector4 value) => _globalVectors[name] = value;

    public static void SetGlobalTexture(string name, Texture? value) => _globalTextures[name] = value;

    public static void SetGlobalTexture(int id, Texture? value) => _globalTextures[PropertyName(id)] = value;

    public static void SetGlobalMatrix(string name, Matrix4x4 value) => _globalMatrices[name] = value;

    public static void SetGlobalMatrix(int id, Matrix4x4 value) => _globalMatrices[PropertyName(id)] = value;

    public static float GetGlobalFloat(string name) => _globalFloats.TryGetValue(name, out var v) ? v : 0f;

    /// <summary>
    /// Tells an unset value from one set to 0, which GetGlobalFloat returns alike.
    /// </summary>
    public static bool TryGetGlobalFloat(string name, out float value) => _globalFloats.TryGetValue(name, out value);

    public static bool TryGetGlobalColor(string name, out Color value) => _globalColors.TryGetValue(name, out value);

    public static Color GetGlobalColor(string name) => _globalColors.TryGetValue(name, out var v) ? v : Color.Clear;

    public static Vector4 GetGlobalVector(string name) => _globalVectors.TryGetValue(name, out var v) ? v : Vector4.Zero;

    /// <summary>
    /// Null means either never set or set to null; SelectCached treats both as absent.
    /// </summary>
    public static Texture? GetGlobalTexture(string name) => _globalTextures.TryGetValue(name, out var v) ? v : null;

    public static Matrix4x4 GetGlobalMatrix(string name) => _globalMatrices.TryGetValue(name, out var v) ? v : Matrix4x4.Identity;

    /// <summary>
    /// Property ids are kept, so ids that callers stored earlier still name the same properties.
    /// </summary>
    internal static void ResetGlobals()
    {
        _globalKeywords.Clear();
        _globalFloats.Clear();
        _globalColors.Clear();
        _globalVectors.Clear();
        _globalTextures.Clear();
        _globalMatrices.Clear();
        // Raised rather than set back to 0, since a reused number could match variants cached
        // before the reset.
        GlobalKeywordVersion++;
    }
}
