/*
 * Places the location's chests and decorations and merges the decorations' meshes. PlaceChests
 * puts each chest at a listed place or on a slot from the shared pool, records it in
 * _locationLoots, which the slot filters read from then on, and fills the queue of points that
 * TakeMobSlot hands to chest guards. PlaceDecors stands decorations at listed places, gives their
 * markers to the navigator and ends with CombineDecors, which replaces their separate renderers
 * with one per chunk.
 */
using System.Numerics;
using Vesk.Engine.Scenes;
using Vesk.Foundation;
using Vesk.Location.Generation;
using Vesk.Location.Objects;
using Vesk.Models.Chests;

namespace Vesk.Location.Building;

public sealed partial class LocationController
{
    /// <summary>How many guard points the chests queued; guards take them from the queue.</summary>
    public int QueuedGuardPoints { get; private set; }

    private void PlaceChests()
    {
        var guardPoints = new List<Vector3>();
        foreach (var description in _context.Chests)
        {
            // Each chest kind restarts the same sequence, so adding chests of one kind does not
            // change the draws of another.
            var rnd = new QoRandom(_locationModel.Seed + 2);
            var queue = new Queue<ChestModel>(_locationModel.Chests.Where(chest => chest.Id == description.Id));
            var n = queue.Count;
            ViewDescription.ChestsPlaces.TryGetValue(description.Id, out var places);
            for (var index = 0; index < n; index++)
            {
                Vector3 position;
                float yaw;
                LocationChunk parent;
                // Listed places are used up first, by index: with two places and three chests,
                // chests 0 and 1 take the places and chest 2 looks for a slot. In a place, Y is
                // the yaw in degrees, not a height.
                if (places != null && places.Count > index)
                {
                    var p = places[index];
                    position = new Vector3(p.X, 0f, p.Z);
                    yaw = p.Y;
                    parent = _locationGenerator.GetChunk(position);
                }
                else
                {
                    // The reference point lies up to 15 units from the origin, so d = 0.4 gives 6
                    // units. Both draws are made even with loot zones, where the point is not
                    // used, so the sequence keeps its length.
                    var yaw0 = rnd.Range(0f, 360f);
                    var d = rnd.Float();
                    var reference = GroundMath.Direction(yaw0) * d * 15f;
                    var slot = _lootZones.Count == 0
                        ? _locationSlots.TakeClosestSlot(reference, IsSlotAvailable)
                        : _locationSlots.TakeRandomSlot(IsSlotAvailableForChest);
                    // The model stays in the queue here, so a later pass may still place it;
                    // chests left at the end get no object.
                    if (slot == null)
                    {
                        continue;
                    }

                    var yaw1 = rnd.Range(0f, 360f);
                    var d1 = rnd.Float();
                    position = slot.Position + GroundMath.Direction(yaw1) * d1;
                    position.Y = 0f;
                    yaw = rnd.Range(0f, 360f);
                    parent = slot.Chunk!;
                }

                var prefabs = description.View.Prefabs;
                var templateIndex = rnd.Index(prefabs.Count);
                var obj = _context.Templates.Instantiate(prefabs.Count > 0 ? prefabs[templateIndex] : string.Empty, parent.Transform);
                var chest = queue.Dequeue();
                var controller = obj.GetComponent<LocationChestController>()
                    ?? throw new InvalidOperationException($"The template of chest '{description.Id}' has no chest controller");
                controller.Init(chest, templateIndex);
                controller.SetPosition(position, EulerMath.FromEuler(0f, yaw, 0f), Vector3.One);
                chest.SetPosition(position);
                controller.Container.MiniMapIconLive?.Init();
                controller.Container.MiniMapIconLoot?.Init();
                // From here on IsPositionAvailable rejects slots covered by this chest, so its
                // position must be set first.
                _locationLoots[chest] = controller;
                guardPoints.Add(position);
            }
        }

        _guardedPointsQueue.Clear();
        var shuffler = new QoItemShuffler<Vector3>(new QoRandom(_locationModel.Seed + 3), guardPoints);
        // The factor of 1.5 rounds up: three chests give i below 4.5, so five points, and at least
        // one comes twice. No chests means no draw from the shuffler.
        for (var i = 0; i < GuardPointsFactor * guardPoints.Count; i++)
        {
            _guardedPointsQueue.Enqueue(shuffler.GetNextItem());
        }

        QueuedGuardPoints = _guardedPointsQueue.Count;
    }

    private void PlaceDecors()
    {
        foreach (var (decorId, points) in ViewDescription.DecorsPlaces)
        {
            if (!_context.Decors.TryGetValue(decorId, out var description))
            {
                Engine.Core.Log.Warning($"No decoration '{decorId}' for the places of location '{_description.Id}'");
                continue;
            }

            foreach (var point in points)
            {
                var position = new Vector3(point.X, 0f, point.Z);
                var rotation = EulerMath.FromEuler(0f, point.Y, 0f);
                var obj = _context.Templates.Instantiate(description.Prefab, _locationGenerator.GetChunk(position).Transform, position, rotation);
                var controller = obj.GetComponent<LocationDecorController>()
                    ?? throw new InvalidOperationException($"The template of decoration '{decorId}' has no decoration controller");
                controller.Init(description);
                controller.SetPosition(position, rotation, Vector3.One);
                controller.Container.MiniMapIconLive?.Init();
                controller.Container.MiniMapIconLoot?.Init();
                foreach (var marker in controller.Container.NavigationMarkers)
                {
                    // Markers must reach the navigator before Init calls BuildMesh.
                    _locationNavigator.AddMesh(marker);
                }

                _locationDecors.Add(controller);
            }
        }

        CombineDecors();
    }

    // Decorations never change: each chunk draws its own as one mesh, which keeps the draw calls of a
    // wooded location near those of an empty one. The merging only reads the decorations' meshes, so the
    // chunks are merged side by side on the worker threads; the scene is touched on this thread only, and
    // the merged meshes are made in the chunks' order.
    private void CombineDecors()
    {
        var chunks = new List<(Engine.Rendering.MeshRenderer Renderer, List<(Engine.Rendering.Mesh Mesh, Matrix4x4 Transform)> Parts)>();
        foreach (var group in _locationDecors.GroupBy(decor => decor.Transform.Parent))
        {
            // Decorations without a parent keep their own renderers.
            if (group.Key == null)
            {
                continue;
            }

            var holder = new SceneObject("Decors", group.Key);
            var renderer = holder.AddComponent<Engine.Rendering.MeshRenderer>();
            renderer.SharedMaterial = LocationMaterials.Props;
            var toHolder = holder.Transform.WorldToLocalMatrix;
            var parts = new List<(Engine.Rendering.Mesh, Matrix4x4)>();
            foreach (var decor in group)
            {
                foreach (var visual in decor.SceneObject.GetComponentsInChildren<Engine.Rendering.MeshRenderer>())
                {
                    if (visual.Mesh is { } mesh && visual.Enabled)
                    {
                        // Row-vector order: first from the part to the world, then from the world
                        // into the holder, so each part keeps its place in the merged mesh.
                        parts.Add((mesh, visual.Transform.LocalToWorldMatrix * toHolder));
                        // The source stops drawing, or it would show twice; its object stays,
                        // since InitBuilderBlockedSlots still reads its obstacle.
                        visual.Enabled = false;
                    }
                }
            }

            chunks.Add((renderer, parts));
        }

        // Each merged mesh is written straight into arrays of its final size: the merge was the forest build's
        // peak, with every chunk's growing lists alive at once beside the copies made from them.
        var merged = new Engine.Rendering.Mesh[chunks.Count];
        for (var i = 0; i < chunks.Count; i++)
        {
            merged[i] = new Engine.Rendering.Mesh("decors");
        }

        // Each pass writes only merged[i] and reads only chunks[i]; Parallel.For returns when the
        // last one is done, so the renderers below get finished meshes.
        Parallel.For(0, chunks.Count, i => Engine.Rendering.MeshBuilder.MergeInto(merged[i], chunks[i].Parts, Engine.Rendering.Color.White));
        for (var i = 0; i < chunks.Count; i++)
        {
            chunks[i].Renderer.Mesh = merged[i];
        }
    }
}
