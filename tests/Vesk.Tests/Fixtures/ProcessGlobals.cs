using Vesk.Content.Factories;
using Vesk.Content.Scripts;

namespace Vesk.Tests.Fixtures;

/// <summary>
/// The process-wide factory registry and random source as they stood when a set-up began, so its
/// disposal can put them back for the tests that follow.
/// </summary>
public sealed class ProcessGlobals
{
    private readonly FactoryBuilder _factory = FactoryManager.Factory;
    private readonly Func<int, int, int> _range = GlobalRandom.Range;
    private readonly Func<float> _value = GlobalRandom.Value;

    public void Restore()
    {
        FactoryManager.Factory = _factory;
        GlobalRandom.Range = _range;
        GlobalRandom.Value = _value;
    }
}
