using System.Numerics;
using Vesk.Engine.Rendering;
using Vesk.Location.Generation;
using TextureData = Vesk.Location.Generation.LocationGenerator.TextureData;

namespace Vesk.Location;

/// <summary>
/// The materials the location world makes itself: the shared ground and grass materials, the props'
/// vertex-colour material and the fade copies of objects that leave. Textures named by a location's
/// view are generated once and cached (<see cref="GroundTextures"/>).
/// </summary>
public static class LocationMaterials
{
    private static readonly Material _props = new(Color.White) { Name = "world props" };

    /// <summary>Every prop shares one material: vertex colours carry their colour.</summary>
    public static Material Props => _props;

    public static Material Ground(LocationGenerator.GroundData ground)
    {
        var material = new Material(BuiltinShaders.Ground) { Name = "ground" };
        TextureData[] layers = [ground.Layer0, ground.Layer1, ground.Layer2, ground.Layer3];
        if (layers.Append(ground.LayerM).All(l => GroundLayerPack.Fits(Tiling(l))))
        {
            GroundLayerPack.Apply(material, layers.Select(Look).ToArray(), Look(ground.LayerM));
        }
        else
        {
            Layer(material, "_Layer0", ground.Layer0);
            Layer(material, "_Layer1", ground.Layer1);
            Layer(material, "_Layer2", ground.Layer2);
            Layer(material, "_Layer3", ground.Layer3);
            Layer(material, "_LayerM", ground.LayerM);
        }

        if (!string.IsNullOrEmpty(ground.Layer3.Texture))
        {
            material.EnableKeyword(BuiltinShaders.ReflectionKeyword);
        }

        // The border ring is left to the mist that covers it: a tint of its own would end in a hard line
        // along the playable ground's edge, since every chunk's quad carries one border flag.
        material.SetColor("_BorderColor", ground.BorderColor with { A = 0f });
        material.SetColor("_Spread", ground.Spread);
        return material;
    }

    public static Material Grass(LocationGenerator.GrassData grass, Color borderColor)
    {
        var material = new Material(BuiltinShaders.Grass) { Name = "grass", MainTexture = GroundTextures.Grass(grass.MainTex) };
        material.SetFloat("_Cutoff", 0.5f);
        material.SetColor("_BorderColor", borderColor);
        return material;
    }

    /// <summary>An object's own copy of a fade material, so its dissolve leaves the shared one alone.</summary>
    public static Material FadeCopy(Material source)
    {
        var copy = new Material(source);
        copy.EnableKeyword(BuiltinShaders.DissolveKeyword);
        return copy;
    }

    private static void Layer(Material material, string name, TextureData layer)
    {
        material.SetTexture(name, GroundTextures.Layer(layer.Texture));

        // The view's tiling counts repeats over a chunk-sized stretch; the shader tiles in world units.
        material.SetTextureScale(name, Tiling(layer) / GroundLayerPack.Period);
    }

    private static Vector2 Tiling(TextureData layer) => layer.Scale.X > 0 ? layer.Scale : Vector2.One;

    private static GroundLayerLook Look(TextureData layer)
    {
        var (dark, light, speckle) = GroundTextures.Look(layer.Texture);
        return new GroundLayerLook(dark, light, speckle, Tiling(layer));
    }
}
