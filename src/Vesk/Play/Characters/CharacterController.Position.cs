/*
 * Carries the model's position and rotation over to the scene object and reports when the
 * character leaves the location. OnChangePosition runs from the model's event and once from Init;
 * an exception inside it is logged and does not reach the caller. Rotation is only stored as a
 * target here, and AfterFrame turns the root towards it.
 */
using System.Numerics;
using Vesk.Engine.Core;
using Vesk.Engine.Scenes;
using Vesk.Play.Stage;

namespace Vesk.Play.Characters;

public partial class CharacterController
{
    /// <summary>How high the agent rides on a built floor.</summary>
    public const float FloorOffset = 0.15f;

    public static bool CheckBorderPosition(LocationBorders borders, Vector3 position) => borders.IsOnBorder(position);

    public static bool CheckLeavePosition(LocationBorders borders, Vector3 position, bool isLocationCharacter) =>
        borders.IsLeaving(position, isLocationCharacter);

    /// <summary>Follows the model: moves the agent by the model's step when the model moved itself, and watches the borders.</summary>
    public void OnChangePosition(Vector3 oldPosition, Vector3 newPosition, bool sync)
    {
        try
        {
            var root = CharacterContainer.Transfrom;
            // Without sync the root and agent are left where they are, and only the floor and
            // border checks run.
            if (sync)
            {
                var agent = CharacterContainer.Agent;
                var displacement = newPosition - oldPosition;
                if (displacement != Vector3.Zero && agent is { IsOnNavMesh: true })
                {
                    agent.Move(displacement);
                }

                // The root keeps its own height; the model's Y is not used. At home it is held
                // between 0 and 0.2, so 0.35 becomes 0.2.
                var height = root.LocalPosition.Y;
                if (_isHome)
                {
                    height = Math.Clamp(height, 0, 0.2f);
                }

                root.LocalPosition = new Vector3(newPosition.X, height, newPosition.Z);
            }

            _isOnFloor = _battleController.ContainsFoundationAtPoint(newPosition);
            if (CharacterContainer.Agent is { } navigation)
            {
                navigation.BaseOffset = _isOnFloor ? FloorOffset : 0;
            }

            if (_battleController.Borders is not { } borders)
            {
                return;
            }

            var isLocationCharacter = !TargetingPlayer();
            // Fires only on the step that goes from not leaving to leaving, and only for a
            // character with health above zero; a missing health stat counts as zero here. The
            // flag then stops a character that hovers at the edge from being reported again.
            if (!_hysteresisZone && !borders.IsLeaving(oldPosition, isLocationCharacter) && borders.IsLeaving(newPosition, isLocationCharacter)
                && (_health?.Amount ?? 0) > 0)
            {
                _hysteresisZone = true;
                _battleController.OnCharacterLeaveLocation(Model);
                return;
            }

            // The flag is cleared only by a step that starts on the border and ends off it, after
            // which leaving can be reported again.
            if (_hysteresisZone && !borders.IsOnBorder(newPosition) && borders.IsOnBorder(oldPosition))
            {
                _hysteresisZone = false;
            }
        }
        catch (Exception e)
        {
            Log.Exception(e, $"Position of '{Model?.Id}'");
        }
    }

    private void OnChangeRotation(Vector3 eulerAngles) => _targetRotation = EulerMath.FromEuler(eulerAngles);

    private bool TargetingPlayer() => ReferenceEquals(Model, _battleController.PlayerCharacter);
}
