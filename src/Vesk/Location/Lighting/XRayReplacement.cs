using Vesk.Engine.Rendering;
using Vesk.Engine.Scenes;

namespace Vesk.Location.Lighting;

/// <summary>While enabled, its camera draws everything with the see-through shader chosen by the "XRay" tag: what hides the player shows through.</summary>
public sealed class XRayReplacement : Component
{
    public const string Tag = "XRay";

    public Shader? XRayShader { get; set; }

    protected override void OnEnable()
    {
        var shader = XRayShader ?? Shader.Find(BuiltinShaders.XRay);
        GetComponent<Camera>()?.SetReplacementShader(shader, Tag);
    }

    protected override void OnDisable() => GetComponent<Camera>()?.ResetReplacementShader();
}
