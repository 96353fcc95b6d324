/*
 * Answers queries about each layer's states and weight and lets callers jump or fade to a state by
 * hand. Most methods get their layer through Layer, which binds the controller when needed and
 * gives null for an index out of range, so queries then return defaults. Methods that change a
 * layer call WritePendingPose first, because Update may have left a pose to be sampled later from
 * that layer.
 */
namespace Vesk.Engine.Animation;

public sealed partial class Animator
{
    public AnimatorStateInfo GetCurrentAnimatorStateInfo(int layerIndex)
    {
        var run = Layer(layerIndex);
        return run?.Current == null ? default : Info(run.Current, run.CurrentTime);
    }

    /// <summary>The state a running transition leads to; not valid while none runs.</summary>
    public AnimatorStateInfo GetNextAnimatorStateInfo(int layerIndex)
    {
        var run = Layer(layerIndex);
        return run?.Next == null ? default : Info(run.Next, run.NextTime);
    }

    public bool IsInTransition(int layerIndex) => Layer(layerIndex)?.Next != null;

    public float GetLayerWeight(int layerIndex) => Layer(layerIndex)?.Weight ?? 0;

    public void SetLayerWeight(int layerIndex, float weight)
    {
        var run = Layer(layerIndex);
        if (run != null)
        {
            // A pose left for later would otherwise be sampled with the new weight instead of the
            // one its step had.
            WritePendingPose();
            run.Weight = Math.Clamp(weight, 0, 1);
        }
    }

    public int GetLayerIndex(string layerName) => Array.FindIndex(_layers, l => l.Layer.Name == layerName);

    /// <summary>Jumps to a state at once, dropping any transition.</summary>
    public void Play(string stateName, int layerIndex = 0, float normalizedTime = 0)
    {
        var run = Layer(layerIndex);
        var state = run?.Layer.FindState(stateName);
        if (run == null || state == null)
        {
            Core.Log.Warning($"Animator on '{SceneObject?.Name}': no state '{stateName}' in layer {layerIndex}");
            return;
        }

        WritePendingPose();
        run.Current = state;
        // Time counts in cycles and may exceed 1: 2.25 is a quarter into the third cycle.
        run.CurrentTime = Math.Max(0, normalizedTime);
        run.Next = null;
    }

    /// <summary>Fades to a state over the given seconds; a fade already running is finished first.</summary>
    public void CrossFadeInFixedTime(string stateName, float seconds, int layerIndex = 0)
    {
        var run = Layer(layerIndex);
        var state = run?.Layer.FindState(stateName);
        if (run == null || state == null)
        {
            Core.Log.Warning($"Animator on '{SceneObject?.Name}': no state '{stateName}' in layer {layerIndex}");
            return;
        }

        WritePendingPose();
        if (run.Next != null)
        {
            // The new fade then starts from the state being faded to, at the time it has reached;
            // otherwise BeginFade would overwrite Next and fade from the older state.
            CompleteFade(run);
        }

        BeginFade(run, state, 0, seconds);
    }

    private AnimatorLayerRuntime? Layer(int layerIndex)
    {
        if (_controller != null && !_bound)
        {
            BindController(_controller);
        }

        return layerIndex >= 0 && layerIndex < _layers.Length ? _layers[layerIndex] : null;
    }

    private AnimatorStateInfo Info(AnimatorState state, float normalizedTime) =>
        new(state, normalizedTime, StateLength(state), StateSpeed(state));

    private float StateLength(AnimatorState state) => state.Motion?.GetLength(this) ?? 0;

    /// <summary>
    /// A parameter hash of 0 means no extra factor. Negative or non-finite products become 0, so
    /// time stands still rather than running backwards.
    /// </summary>
    private float StateSpeed(AnimatorState state)
    {
        var speed = state.Speed * (state.SpeedParameterHash == 0 ? 1 : GetFloat(state.SpeedParameterHash, ref state.SpeedParameterSlot));
        return float.IsFinite(speed) ? Math.Max(0, speed) : 0;
    }

    // Normalised time gained in dt seconds. A state with nothing to play lasts one second.
    private float Advance(AnimatorState state, float dt)
    {
        if (dt <= 0)
        {
            return 0;
        }

        var length = StateLength(state);
        // Half a second at speed 2 in a 4 second state gains 0.5 * 2 / 4 = 0.25 of a cycle.
        return dt * StateSpeed(state) / (length > 0 ? length : 1);
    }
}
