using System.Numerics;

namespace Vesk.Engine.Rendering;

/// <summary>The global shader state: keywords and values every material sees unless it sets its own.</summary>
public sealed partial class Shader
{
    private static readonly HashSet<string> GlobalKeywords = [];
    private static readonly Dictionary<string, float> GlobalFloats = [];
    private static readonly Dictionary<string, Color> GlobalColors = [];
    private static readonly Dictionary<string, Vector4> GlobalVectors = [];
    private static readonly Dictionary<string, Texture?> GlobalTextures = [];
    private static readonly Dictionary<string, Matrix4x4> GlobalMatrices = [];
    private static readonly Dictionary<string, int> PropertyIds = [];
    private static readonly List<string> PropertyNames = [];

    /// <summary>Changes whenever a global keyword changes, so variant choices are made again.</summary>
    public static int GlobalKeywordVersion { get; private set; }

    public static IReadOnlyCollection<string> EnabledGlobalKeywords => GlobalKeywords;

    public static void EnableKeyword(string keyword)
    {
        if (GlobalKeywords.Add(keyword))
        {
            GlobalKeywordVersion++;
        }
    }

    public static void DisableKeyword(string keyword)
    {
        if (GlobalKeywords.Remove(keyword))
        {
            GlobalKeywordVersion++;
        }
    }

    public static bool IsKeywordEnabled(string keyword) => GlobalKeywords.Contains(keyword);

    /// <summary>A stable number for a property name (names and ids work alike everywhere).</summary>
    public static int PropertyToID(string name)
    {
        lock (PropertyIds)
        {
            if (!PropertyIds.TryGetValue(name, out var id))
            {
                id = PropertyNames.Count;
                PropertyNames.Add(name);
                PropertyIds[name] = id;
            }

            return id;
        }
    }

    public static string PropertyName(int id)
    {
        lock (PropertyIds)
        {
            return id >= 0 && id < PropertyNames.Count ? PropertyNames[id] : string.Empty;
        }
    }

    public static void SetGlobalFloat(string name, float value) => GlobalFloats[name] = value;

    public static void SetGlobalFloat(int id, float value) => GlobalFloats[PropertyName(id)] = value;

    public static void SetGlobalColor(string name, Color value) => GlobalColors[name] = value;

    public static void SetGlobalVector(string name, Vector4 value) => GlobalVectors[name] = value;

    public static void SetGlobalTexture(string name, Texture? value) => GlobalTextures[name] = value;

    public static void SetGlobalTexture(int id, Texture? value) => GlobalTextures[PropertyName(id)] = value;

    public static void SetGlobalMatrix(string name, Matrix4x4 value) => GlobalMatrices[name] = value;

    public static void SetGlobalMatrix(int id, Matrix4x4 value) => GlobalMatrices[PropertyName(id)] = value;

    public static float GetGlobalFloat(string name) => GlobalFloats.TryGetValue(name, out var v) ? v : 0f;

    public static bool TryGetGlobalFloat(string name, out float value) => GlobalFloats.TryGetValue(name, out value);

    public static Color GetGlobalColor(string name) => GlobalColors.TryGetValue(name, out var v) ? v : Color.Clear;

    public static Vector4 GetGlobalVector(string name) => GlobalVectors.TryGetValue(name, out var v) ? v : Vector4.Zero;

    public static Texture? GetGlobalTexture(string name) => GlobalTextures.TryGetValue(name, out var v) ? v : null;

    public static Matrix4x4 GetGlobalMatrix(string name) => GlobalMatrices.TryGetValue(name, out var v) ? v : Matrix4x4.Identity;

    internal static void ResetGlobals()
    {
        GlobalKeywords.Clear();
        GlobalFloats.Clear();
        GlobalColors.Clear();
        GlobalVectors.Clear();
        GlobalTextures.Clear();
        GlobalMatrices.Clear();
        GlobalKeywordVersion++;
    }
}
