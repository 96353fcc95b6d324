using System.Numerics;
using Vesk.Engine.Navigation;
using Vesk.Models.Activities;
using Vesk.Play.Characters;
using Vesk.Play.Stage;

namespace Vesk.Play.Activities;

/// <summary>
/// A stick move: on each tick of the activity the path agent walks along the direction, sliding along
/// what blocks it, and the model takes the agent's position, the stick's yaw and the speed.
/// </summary>
public sealed class MoveActivityView : CharacterActivityView<MoveAction>
{
    private readonly Action<double> _onTick;

    public MoveActivityView(BattleController battleController, CharacterController character, MoveAction activity)
        : base(battleController, character, activity)
    {
        _onTick = OnTick;
        Activity.OnTick += _onTick;
    }

    /// <summary>A step shorter than this (squared) stands still, so the walk clip stops on a barely moved stick.</summary>
    public const float MinStepSquared = 0.00001f;

    protected override void OnStart()
    {
        Character.AnimatorController?.SetTool(null);
        Character.RefreshWeapon();
    }

    protected override void OnComplete() => Activity.OnTick -= _onTick;

    protected override void OnDispose() => Activity.OnTick -= _onTick;

    protected override void OnUpdate() => Character.UpdateSpeed();

    private void OnTick(double deltaTime)
    {
        if (deltaTime <= 0)
        {
            return;
        }

        var model = Activity.Character;
        var speed = Activity.GetSpeed(model);
        var step = Activity.Direction * (float)(speed * deltaTime);
        var root = Character.CharacterContainer.Transfrom;
        Vector3 position;
        if (Character.CharacterContainer.Agent is { IsOnNavMesh: true } agent)
        {
            agent.Move(step);
            position = agent.Position;
        }
        else
        {
            // Off any built surface (previews, empty scenes) the body walks freely.
            position = root.Position + new Vector3(step.X, 0, step.Z);
            root.Position = position;
        }

        model.SetPosition(position, false);
        model.SetRotation(new Vector3(0, Activity.Angle, 0));
        Character.UpdateSpeed();
        model.ChangeSpeed(step.LengthSquared() >= MinStepSquared ? speed : 0);
    }
}
