using System.Numerics;
using Vesk.App.Flow.Scenes;
using Vesk.Content.Raw;
using Vesk.Content.Scripts;
using Vesk.Foundation;
using Vesk.World.Locations;

namespace Vesk.App.Flow.Scripts;

/// <summary>
/// "spawn": creates a creature of "avatar" in the location being played, at a point the placement
/// rule "position" draws ("edge" or "out_of_sight" with "radius") outside the home base. 1 when a
/// creature was created; 0 when the location is over its character limit or four drawn points all
/// lay under the home's roof.
/// </summary>
public sealed partial class SpawnScriptNode : ScriptNode
{
    public const string SpawnEvent = "spawn";
    public const int Attempts = 4;

    private readonly QoInjector.Lazy<VeskAppCore> _core = new();
    private readonly QoInjector.Lazy<VeskAppFlow> _flow = new();
    private readonly string _avatarId;
    private readonly string _position;
    private readonly float _radius;

    public SpawnScriptNode(Dictionary<string, object?> node)
        : base(node)
    {
        _avatarId = node.GetString("avatar", string.Empty);
        _position = node.GetString("position", string.Empty);
        _radius = node.GetFloat("radius", 0f);
    }

    public override double Eval(ScriptContext context)
    {
        var scene = _flow.Instance.Scene?.Get<ILocationScene>()
            ?? throw new NullReferenceException($"\"spawn\" of '{_avatarId}' needs the location scene, and it is not open");
        var location = scene.PlayedLocation
            ?? throw new NullReferenceException($"\"spawn\" of '{_avatarId}': the location scene has no location");

        // A location just at its limit still takes one more.
        if (location.Characters.Count(character => !character.IsDead) > location.Description.CharacterLimit)
        {
            return False;
        }

        var player = PlayerPosition();
        for (var attempt = 0; attempt < Attempts; attempt++)
        {
            var position = DrawPosition(scene, location.Description, player);
            if (scene.IsPointInsideHome(position))
            {
                continue;
            }

            var creature = location.Characters.CreateAvatar(_avatarId, position);
            creature.SetRotation(new Vector3(0f, GlobalRandom.Range(0, 359), 0f));
            creature.MarkPositionInited();
            creature.DispatchEvent(SpawnEvent);
            return True;
        }

        return False;
    }

    private Vector3 PlayerPosition() =>
        (_core.Instance.Player ?? throw new InvalidOperationException($"\"spawn\" of '{_avatarId}' needs a loaded player")).Character.Position;

    private Vector3 DrawPosition(ILocationScene scene, LocationDescription description, Vector3 player)
    {
        var drawn = _position switch
        {
            "edge" => OnEdge(description, player),
            "out_of_sight" => OutOfSight(description, player, _radius),
            _ => throw new NotImplementedException($"\"spawn\" has no placement rule '{_position}' (\"edge\" or \"out_of_sight\")"),
        };
        return scene.SampleGround(drawn, GroundSearch, out var ground) ? ground : drawn;
    }
}
