/*
 * Places the resource nodes kind by kind on slots from the shared pool and records those with
 * something left in _locationResources. That dictionary is what the witch's grave search, the
 * builder grid and FindNearResource read later, so a node without an entry is not found by them.
 */
using System.Numerics;
using Vesk.Engine.Scenes;
using Vesk.Foundation;
using Vesk.Location.Objects;
using Vesk.Models.Nodes;

namespace Vesk.Location.Building;

public sealed partial class LocationController
{
    private void PlaceMines()
    {
        foreach (var description in _context.Mines)
        {
            // Restarted for each kind, so the number of nodes of one kind does not change the
            // draws of the next.
            var rnd = new QoRandom(_locationModel.Seed + 2);
            var queue = new Queue<MineModel>(_locationModel.Mines.Where(mine => mine.Id == description.Id));
            var view = description.View;
            while (queue.Count > 0)
            {
                var slot = _locationSlots.TakeSlot(view.SetZoneA, IsSlotAvailableForMine);
                if (slot == null)
                {
                    // The pool is exhausted for this kind: the rest of it stays unplaced, which a rebuild repeats.
                    break;
                }

                // Five random picks per node in a fixed order: distance, direction, yaw, scale,
                // template. Adding or moving one changes how saved locations come back.
                var distance = rnd.Range(view.Translate.X, view.Translate.Y);
                var position = ShiftRandomDirection(slot.Position, distance, rnd);
                var yaw = rnd.Range(view.Rotation.X, view.Rotation.Y);
                var scale = rnd.Range(view.Scale.X, view.Scale.Y);
                var templateIndex = rnd.Index(view.Prefabs.Count);
                var mine = queue.Dequeue();

                // A used-up node keeps its slot and its draws, so what was gathered moves nothing else.
                if (mine.Amount <= 0)
                {
                    continue;
                }

                var path = view.Prefabs.Count > 0 ? view.Prefabs[templateIndex] : string.Empty;
                var obj = _context.Templates.Instantiate(path, slot.Chunk!.Transform);
                var controller = obj.GetComponent<LocationMineController>()
                    ?? throw new InvalidOperationException($"The template of resource node '{description.Id}' has no node controller");
                controller.Init(this, slot.Chunk, mine);
                controller.SetPosition(position, EulerMath.FromEuler(0f, yaw, 0f), new Vector3(scale));
                _locationResources[mine] = controller;
            }
        }
    }
}
