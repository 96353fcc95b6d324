using Vesk.Engine.Rendering;

namespace Vesk.Location.Objects;

/// <summary>A material whose "_Dissolve" runs from 0 (whole) to 1 (gone); each leaving object fades its own copy.</summary>
public sealed class FadeMaterial
{
    public const string DissolveProperty = "_Dissolve";

    public FadeMaterial(Material material)
    {
        Material = material;
    }

    public Material Material { get; }

    public float Dissolve
    {
        get => Material.GetFloat(DissolveProperty);
        set => Material.SetFloat(DissolveProperty, value);
    }

    public FadeMaterial Copy() => new(LocationMaterials.FadeCopy(Material)) { Dissolve = Dissolve };
}
