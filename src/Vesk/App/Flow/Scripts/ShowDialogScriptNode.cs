using Vesk.Content.Raw;
using Vesk.Content.Scripts;
using Vesk.Foundation;

namespace Vesk.App.Flow.Scripts;

/// <summary>
/// "show_dialog", "dialog.show": asks the dialog stack to build the dialog "dialog" with the
/// arguments "args" and show it. Returns 1 at once; the script does not wait for the dialog.
/// </summary>
public sealed class ShowDialogScriptNode : ScriptNode
{
    private readonly QoInjector.Lazy<VeskAppFlow> _flow = new();
    private readonly string _dialog;
    private readonly Dictionary<string, object?> _args;

    public ShowDialogScriptNode(Dictionary<string, object?> node)
        : base(node)
    {
        _dialog = node.GetString("dialog", string.Empty);
        _args = node.TryGetNode("args") ?? new Dictionary<string, object?>();
    }

    public override double Eval(ScriptContext context)
    {
        var popup = _flow.Instance.Popup ?? throw new InvalidOperationException($"\"show_dialog\" of '{_dialog}' needs the dialog stack, and it is not made yet");

        // Each showing gets its own copy: a dialog that edits its arguments leaves the script's data alone.
        _ = popup.ShowDialog(_dialog, new Dictionary<string, object?>(_args, StringComparer.Ordinal));
        return True;
    }
}
