using Vesk.Engine.Physics;
using Vesk.Engine.Scenes;

namespace Vesk.Engine.Tests.Physics;

/// <summary>Writes "enter Trigger Other" and "exit Trigger Other" lines into a shared log.</summary>
internal sealed class TriggerLog : Component, ITriggerEnterHandler, ITriggerExitHandler
{
    public List<string> Lines { get; set; } = [];

    public void OnTriggerEnter(Collider other) => Lines.Add($"enter {Name} {other.Name}");

    public void OnTriggerExit(Collider other) => Lines.Add($"exit {Name} {other.Name}");
}
