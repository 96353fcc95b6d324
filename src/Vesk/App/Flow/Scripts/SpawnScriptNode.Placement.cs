using System.Numerics;
using Vesk.Content.Scripts;
using Vesk.Engine.Core;
using Vesk.Foundation;
using Vesk.World.Locations;

namespace Vesk.App.Flow.Scripts;

public sealed partial class SpawnScriptNode
{
    /// <summary>How far from a drawn point the walkable ground is looked for.</summary>
    public const float GroundSearch = 2f;

    // Directions this short count as none, as the engine's vector equality has it.
    private const float ZeroDirectionSquared = 1e-10f;
    private const float Deg2Rad = MathF.PI / 180f;

    /// <summary>
    /// A point on the square border of the location, 30 to 180 degrees round from the player's
    /// heading seen from the centre: the creature comes in from somewhere the player is not.
    /// </summary>
    public static Vector3 OnEdge(LocationDescription description, Vector3 player)
    {
        var heading = player.AngleXZ();
        var turn = 30f + (GlobalRandom.Value() * 150f);
        var angle = GlobalRandom.Value() > 0.5f ? heading + turn : heading - turn;
        var direction = new Vector3(MathF.Sin(angle * Deg2Rad), 0f, MathF.Cos(angle * Deg2Rad));
        var point = direction * description.MaxBorderX / MathF.Max(MathF.Abs(direction.X), MathF.Abs(direction.Z));
        Log.Info("Spawn {0} {1} {2}", heading, angle, point);
        return point;
    }

    /// <summary>
    /// A uniform point of the playing area; one nearer the player than the radius is pushed out to
    /// exactly the radius, towards the location's centre.
    /// </summary>
    public static Vector3 OutOfSight(LocationDescription description, Vector3 player, float radius)
    {
        var point = new Vector3(
            (description.XRange * GlobalRandom.Value()) + description.MinBorderX,
            0f,
            (description.ZRange * GlobalRandom.Value()) + description.MinBorderZ);
        if (Vector3.DistanceSquared(point, player) >= radius * radius)
        {
            return point;
        }

        var centre = new Vector3((description.XRange * 0.5f) + description.MinBorderX, 0f, (description.ZRange * 0.5f) + description.MinBorderZ);
        var away = centre - player;
        if (away.LengthSquared() < ZeroDirectionSquared)
        {
            // The player stands on the centre: any direction will do.
            var turn = GlobalRandom.Value() * 360f * Deg2Rad;
            away = new Vector3(MathF.Cos(turn), 0f, -MathF.Sin(turn));
        }

        return player + (Vector3.Normalize(away) * radius);
    }
}
