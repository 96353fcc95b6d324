/*
 * Implements eight script keywords as nodes that read and change an in-memory game state, so
 * scripts can be evaluated and their effects checked afterwards. Register binds each keyword to a
 * node class in the factory. A node reads its names and builds its nested amount script when it is
 * constructed, and touches the state when Eval runs. The state comes from the injector through the
 * State property, so one must be registered before a node that uses it is evaluated.
 */
using Vesk.Content;
using Vesk.Content.Factories;
using Vesk.Content.Raw;
using Vesk.Content.Scripts;
using Vesk.Foundation;

namespace Vesk.Tests.Content.Fakes;

/// <summary>
/// Test doubles of the keywords whose real nodes come with the character, item and world models,
/// working on <see cref="FakeGameState"/>, so the shipped scripts can be evaluated end to end.
/// </summary>
public static class FakeKeywords
{
    /// <summary>
    /// Holds the same eight keywords that Register binds. The two lists are written out separately,
    /// so a keyword added to one has to be added to the other.
    /// </summary>
    public static readonly string[] Keys = ["resource", "resource.set", "resource.add", "stack.add", "stack.remove", "add_experience", "time.now", "task.give"];

    public static void Register(FactoryBuilder builder)
    {
        builder.AddVariant<ScriptNode, FakeResource>("resource");
        builder.AddVariant<ScriptNode, FakeSetResource>("resource.set");
        builder.AddVariant<ScriptNode, FakeAddResource>("resource.add");
        builder.AddVariant<ScriptNode, FakeAddStack>("stack.add");
        builder.AddVariant<ScriptNode, FakeRemoveStack>("stack.remove");
        builder.AddVariant<ScriptNode, FakeAddExperience>("add_experience");
        builder.AddVariant<ScriptNode, FakeTimeNow>("time.now");
        builder.AddVariant<ScriptNode, FakeGiveTasks>("task.give");
    }

    /// <summary>
    /// Resolved anew on each access, so a node works on whichever state is registered when it is
    /// evaluated, not when it was built. A registered state of another type fails the cast.
    /// </summary>
    private static FakeGameState State => (FakeGameState)QoInjector.Require<IContentGameState>();

    public sealed class FakeResource(Dictionary<string, object?> node) : TargetedScriptNode(node)
    {
        private readonly string _name = node.GetString("resource");

        public override double Eval(ScriptContext context) => State.GetResource(GetTargetAs<IEntity>(context), _name);
    }

    public sealed class FakeSetResource(Dictionary<string, object?> node) : TargetedScriptNode(node)
    {
        private readonly string _name = node.GetString("resource");
        /// <summary>
        /// Passes False as the default amount, while the stack keywords pass True.
        /// </summary>
        private readonly ScriptNode _amount = Build(node, "amount", False);

        public override double Eval(ScriptContext context)
        {
            State.SetResource(GetTargetAs<IEntity>(context), _name, _amount.Eval(context));
            return True;
        }
    }

    public sealed class FakeAddResource(Dictionary<string, object?> node) : TargetedScriptNode(node)
    {
        private readonly string _name = node.GetString("resource");
        private readonly ScriptNode _amount = Build(node, "amount", False);

        public override double Eval(ScriptContext context)
        {
            var target = GetTargetAs<IEntity>(context);
            // The amount is evaluated before the current value is read, so if the amount script
            // itself changes this resource, the sum starts from the changed value.
            var amount = _amount.Eval(context);
            State.SetResource(target, _name, State.GetResource(target, _name) + amount);
            return True;
        }
    }

    public sealed class FakeAddStack(Dictionary<string, object?> node) : TargetedScriptNode(node)
    {
        private readonly string _stack = node.GetString("stack");
        private readonly ScriptNode _amount = Build(node, "amount", True);

        public override double Eval(ScriptContext context)
        {
            // The cast drops the fraction and Max stops the amount at zero: 2.9 adds 2 and -3 adds
            // 0. The same clamped number goes to the state and, when the context is a
            // RewardContext, to its reward list, so the two agree.
            var amount = Math.Max(0, (int)_amount.Eval(context));
            State.AddStack(GetTargetAs<IEntity>(context), _stack, amount);
            (context as RewardContext)?.AddStackReward(_stack, amount, 0);
            return True;
        }
    }

    public sealed class FakeRemoveStack(Dictionary<string, object?> node) : TargetedScriptNode(node)
    {
        private readonly string _stack = node.GetString("stack");
        private readonly ScriptNode _amount = Build(node, "amount", True);

        public override double Eval(ScriptContext context)
        {
            // Truncated first and negated after, so 2.9 takes away 2. No reward is recorded for a
            // removal.
            State.AddStack(GetTargetAs<IEntity>(context), _stack, -(int)_amount.Eval(context));
            return True;
        }
    }

    public sealed class FakeAddExperience(Dictionary<string, object?> node) : TargetedScriptNode(node)
    {
        private readonly ScriptNode _amount = Build(node, "amount", False);

        public override double Eval(ScriptContext context)
        {
            // Looked up on each evaluation, so a References with an "experience_boost" script must
            // be registered. The boost is a factor: an amount of 10 with a boost of 1.5 adds 15.
            var boost = QoInjector.Require<References>().Scripts["experience_boost"];
            var amount = _amount.Eval(context) * boost.Eval(context);
            // Experience goes to the player root whatever target the node names, as the target is
            // not consulted here.
            var root = State.PlayerRoot;
            State.SetResource(root, "experience", State.GetResource(root, "experience") + amount);
            return True;
        }
    }

    public sealed class FakeTimeNow(Dictionary<string, object?> node) : ScriptNode(node)
    {
        public override double Eval(ScriptContext context) => State.Now;
    }

    public sealed class FakeGiveTasks(Dictionary<string, object?> node) : ScriptNode(node)
    {
        public override double Eval(ScriptContext context)
        {
            // Counts evaluations and hands out no tasks, which lets a test check how often the
            // keyword ran.
            State.TaskGives++;
            return True;
        }
    }
}
