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

    public BankItemDescription description => _description;

    public string id => _description.Id;

    public string logId => _description.logId;

    public string name => _description.nameTerm;

    public string text => _description.text;

    public string icon => _description.icon;

    public int donutPrice => _description.donutPrice;

    public bool isNew => _description.isNew;

    public bool isGacha => _description.isGacha;

    public bool isPrice10 => _description.isPrice10;

    public bool isAvailable => _description.availableScript.IsTrue(_core.instance.defaultContext
        ?? throw new InvalidOperationException("The game state is not loaded"));

    public int donutReward => _description.donutReward;

    public QoSignal changedSignal => _changedSignal;

    public Dictionary<string, int> stackReward => _description.stackReward;

    public int categoryPos => _description.categoryPos;

    public BankPurchaseResult? lastPurchaseResult { get; private set; }

    /// <summary>Runs the offer's script; paying and availability are the caller's.</summary>
    public void ApplyPurchase()
    {
        var context = new BankScriptContext(_core.instance.playerEntity);
        var runs = _description.isPrice10 ? 10 : 1;
        for (var i = 0; i < runs; i++)
        {
            _description.script.Eval(context);
        }

        lastPurchaseResult = context.result;
        _changedSignal.Emit();
    }

    public void ClearLastResult() => lastPurchaseResult = null;
}
