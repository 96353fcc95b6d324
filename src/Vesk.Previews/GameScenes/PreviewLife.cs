/*
 * Steps every listed character's current action each frame and chooses new ones for the living
 * characters other than the hero. Think picks between fleeing, resting, grazing and roaming, in
 * that order, and Walk turns a target point into a path action. The rest timers in _rest persist
 * between frames and run down only while a character has no action.
 */
using System.Numerics;
using Vesk.Engine.Core;
using Vesk.Engine.Scenes;
using Vesk.Foundation;
using Vesk.Models.Activities;
using Vesk.Models.Characters;
using Vesk.Play.Characters;

namespace Vesk.Previews.GameScenes;

/// <summary>
/// Keeps the preview's creatures alive without the game's behaviours: every character's activity is stepped
/// each frame; the wolf roams from point to point, the deer grazes, and both shy away from the hero.
/// </summary>
internal sealed class PreviewLife : Component
{
    private const float ShyDistance = 7f;
    /// <summary>
    /// A fixed seed repeats the same sequence of choices on each run.
    /// </summary>
    private readonly QoRandom _random = new(5);
    private readonly Dictionary<CharacterController, float> _rest = [];

    public List<CharacterController> Characters { get; } = [];

    public CharacterController? Hero { get; set; }

    /// <summary>
    /// The largest distance from the scene's centre, not from the creature, at which a roaming
    /// target is picked; it should stay above the minimum of 3.
    /// </summary>
    public float Range { get; set; } = 18;

    protected override void Update()
    {
        var dt = Time.DeltaTime;
        foreach (var character in Characters)
        {
            character.Model.Actions.Peek().Update(dt);
            if (character == Hero || character.IsDead)
            {
                continue;
            }

            Think(character, dt);
        }
    }

    private void Think(CharacterController character, float dt)
    {
        var model = character.Model;
        var isDeer = model.Avatar?.Id == "deer";
        var near = Hero != null && Vector3.Distance(Hero.Model.Position, model.Position) < ShyDistance;
        // A creature already on a path is left to finish it, so it is not startled again every
        // frame.
        if (near && model.Actions.Peek() is not MovePathAction)
        {
            // The small offset gives a direction even when both stand on the same spot, where
            // normalising a zero vector would yield NaN. With the hero at the origin and the
            // creature at (3, 0, 4), the target lies 9 units further out, near (8.4, 0, 11.2).
            var away = Vector3.Normalize(model.Position - Hero!.Model.Position + new Vector3(0.01f, 0, 0));
            character.Startle();
            Walk(character, model.Position + (away * 9));
            return;
        }

        if (!model.Actions.IsEmpty)
        {
            return;
        }

        // A character without an entry starts from zero, so it acts on its first idle frame.
        var rest = _rest.GetValueOrDefault(character) - dt;
        _rest[character] = rest;
        if (rest > 0)
        {
            return;
        }

        if (isDeer && _random.Chance(0.5))
        {
            character.AnimatorController?.Gather();
            _rest[character] = _random.Range(3f, 6f);
            return;
        }

        character.AnimatorController?.StopActionStance();
        var angle = _random.Range(0f, MathF.Tau);
        var radius = _random.Range(3f, Range);
        Walk(character, new Vector3(MathF.Sin(angle) * radius, 0, MathF.Cos(angle) * radius));
        _rest[character] = _random.Range(1f, 3f);
    }

    private static void Walk(CharacterController character, Vector3 target)
    {
        var path = character.CharacterContainer.Agent?.CalculatePath(target);
        // The first point is skipped below, so a path needs at least two; otherwise the current
        // action stays untouched.
        if (path is not { Count: > 1 })
        {
            return;
        }

        character.AnimatorController?.StopActionStance();
        var model = character.Model;
        model.Actions.Clear();
        var walk = new MovePathAction(model, path.Skip(1).ToList());
        walk.Init();
        model.Actions.Add(walk);
        model.SetRunning(false);
    }
}
