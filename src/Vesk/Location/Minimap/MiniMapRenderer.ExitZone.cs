/*
 * Builds the minimap's picture of the playable ground and the ring around it as one flat mesh with
 * colours in its vertices. Init calls CreateExitZone for each location; it replaces the previous
 * zone object, and the shared field lets DestroyExitZone find the new one later.
 */
using System.Numerics;
using Vesk.Engine.Rendering;
using Vesk.Engine.Scenes;

namespace Vesk.Location.Minimap;

public sealed partial class MiniMapRenderer
{
    /// <summary>The ring between the outer and inner squares and the playable quad, as the minimap layer sees them.</summary>
    public Mesh CreateExitZone(float innerScaleX, float outerScaleX, float innerScaleZ, float outerScaleZ, Transform locationRoot)
    {
        // The field holds one zone only, so the old object must go before the field is
        // overwritten.
        DestroyExitZone();
        var obj = new SceneObject("zone", locationRoot) { Layer = Layers.MiniMapObjects };
        obj.Transform.Position = new Vector3(0f, -5f, 0f);
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.CastShadows = false;
        renderer.ReceiveShadows = false;
        renderer.SortingOrder = -1;
        // Icons use queue 3100; this one must stay below that for them to be drawn on top.
        renderer.SharedMaterial = new Material(BuiltinShaders.UnlitAlphaVertexColor) { Name = "exit zone", RenderQueue = 3000 };
        var mesh = ExitZoneMesh(innerScaleX, outerScaleX, innerScaleZ, outerScaleZ, ExitZoneInnerColor, ExitZoneOuterColor, GameZoneColor);
        renderer.Mesh = mesh;
        _exitZoneObject = obj;
        return mesh;
    }

    /// <summary>
    /// Takes full widths and centres them on the origin: an inner width of 100 and an outer one of
    /// 200 put corners at 50 and 100. Vertices 0-3 are the outer corners, 4-7 the inner ones, and
    /// 8-11 repeat the inner corners, because a vertex has one colour and the ground quad must not
    /// blend with the ring. Eight triangles form the ring and two the quad, all wound the same way.
    /// </summary>
    public static Mesh ExitZoneMesh(float innerScaleX, float outerScaleX, float innerScaleZ, float outerScaleZ, Color inner, Color outer, Color game)
    {
        float hoX = outerScaleX / 2, hoZ = outerScaleZ / 2, hiX = innerScaleX / 2, hiZ = innerScaleZ / 2;
        Vector3 P(float x, float z) => new(x, 0f, z);
        var mesh = new Mesh("exit zone")
        {
            Vertices =
            [
                P(-hoX, -hoZ), P(hoX, -hoZ), P(-hoX, hoZ), P(hoX, hoZ),
                P(-hiX, -hiZ), P(hiX, -hiZ), P(-hiX, hiZ), P(hiX, hiZ),
                P(-hiX, -hiZ), P(hiX, -hiZ), P(-hiX, hiZ), P(hiX, hiZ),
            ],
            Uv =
            [
                new(0, 0), new(1, 0), new(0, 1), new(1, 1),
                new(0.25f, 0.25f), new(0.75f, 0.25f), new(0.25f, 0.75f), new(0.75f, 0.75f),
                new(0.25f, 0.25f), new(0.75f, 0.25f), new(0.25f, 0.75f), new(0.75f, 0.75f),
            ],
            Colors = [outer, outer, outer, outer, inner, inner, inner, inner, game, game, game, game],
            Normals = Enumerable.Repeat(new Vector3(0, 0, -1), 12).ToArray(),
            Indices = [0, 4, 1, 4, 5, 1, 5, 7, 3, 5, 3, 1, 6, 2, 7, 2, 3, 7, 0, 2, 6, 0, 6, 4, 8, 10, 9, 10, 11, 9],
        };
        mesh.RecalculateBounds();
        return mesh;
    }
}
