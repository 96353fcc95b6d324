/*
 * Puts the location's spots on slots after the chests, nodes and creatures have taken theirs, and
 * gives each view a presenter. The views are kept for InitBuilderBlockedSlots, which blocks the
 * cells under those that forbid building.
 */
using System.Numerics;
using Vesk.Engine.Core;
using Vesk.Location.Objects;
using Vesk.Location.Slots;

namespace Vesk.Location.Building;

public sealed partial class LocationController
{
    public const float LargeSpotRadius = 2f;

    private void PlaceSpots()
    {
        foreach (var spot in _locationModel.Spots.ToList())
        {
            var view = spot.Description.View;
            LocationSlots.Slot? slot = view.Placement switch
            {
                "center" => _locationSlots.TakeClosestSlot(Vector3.Zero, IsSlotAvailable),
                "corner" => _locationSlots.TakeClosestSlot(new Vector3(-5f, 0f, 5f), IsSlotAvailable),
                _ => _locationSlots.TakeRandomSlot(IsSlotAvailable),
            };
            // All three placements use the same filter, so when one finds no slot the spots after
            // it would not either, and the loop ends.
            if (slot == null)
            {
                Log.Warning("Location controller is out of slots");
                return;
            }

            var obj = _context.Templates.Instantiate(view.Prefab, slot.Chunk!.Transform);
            var spotView = obj.GetComponent<LocationSpotView>()
                ?? throw new InvalidOperationException($"The template of spot '{spot.Description.Id}' has no spot view");
            var presenter = new LocationSpotPresenter(spot, () => _context.PlayerCharacter, _context.ShowSpotBanner);
            spotView.Attach(presenter);
            spotView.SetPosition(slot.Position, System.Numerics.Quaternion.Identity, Vector3.One);
            _locationSpotViews.Add(spotView);
            if (spot.Description.IsLarge)
            {
                // Must come before Init builds the navigation mesh, which is its next step.
                _locationNavigator.AddCircleArea(slot.Position, LargeSpotRadius);
            }
        }
    }
}
