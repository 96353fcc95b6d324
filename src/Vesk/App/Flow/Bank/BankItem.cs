/*
 * Wraps one BankItemDescription for the store: the plain properties pass its values through, while
 * availability and purchases run its scripts against the game state. ApplyPurchase evaluates the
 * script, keeps the outcome in LastPurchaseResult and then emits ChangedSignal, so listeners find
 * the new result in place. ClearLastResult empties it without a signal.
 */
using Vesk.Foundation;

namespace Vesk.App.Flow.Bank;

/// <summary>One offer: its description, availability in the default context, and the last purchase's result.</summary>
public sealed class BankItem : IBankItem
{
    private readonly QoInjector.Lazy<VeskAppCore> _core = new();
    private readonly BankItemDescription _description;
    private readonly QoSignalEmitter _changedSignal = new(true);

    public BankItem(BankItemDescription description)
    {
        _description = description;
    }

    public BankItemDescription Description => _description;

    public string Id => _description.Id;

    public string LogId => _description.LogId;

    public string Name => _description.NameTerm;

    public string Text => _description.Text;

    public string Icon => _description.Icon;

    public int DonutPrice => _description.DonutPrice;

    public bool IsNew => _description.IsNew;

    public bool IsGacha => _description.IsGacha;

    public bool IsPrice10 => _description.IsPrice10;

    /// <summary>
    /// Evaluated anew on each read, and throws while no game state is loaded.
    /// </summary>
    public bool IsAvailable => _description.AvailableScript.IsTrue(_core.Instance.DefaultContextIfLoaded
        ?? throw new InvalidOperationException("The game state is not loaded"));

    public int DonutReward => _description.DonutReward;

    public QoSignal ChangedSignal => _changedSignal;

    public Dictionary<string, int> StackReward => _description.StackReward;

    public int CategoryPos => _description.CategoryPos;

    public BankPurchaseResult? LastPurchaseResult { get; private set; }

    /// <summary>Runs the offer's script; paying and availability are the caller's.</summary>
    public void ApplyPurchase()
    {
        // One context serves all runs, so its Result is read once, after the last of them.
        var context = new BankScriptContext(_core.Instance.PlayerEntity);
        var runs = _description.IsPrice10 ? 10 : 1;
        for (var i = 0; i < runs; i++)
        {
            // With IsPrice10 the script is evaluated ten times; if a run throws, the earlier
            // result stays and no signal is sent.
            _description.Script.Eval(context);
        }

        LastPurchaseResult = context.Result;
        _changedSignal.Emit();
    }

    public void ClearLastResult() => LastPurchaseResult = null;
}
