/*
 * Covers the ways to bind a type in the injector (lazy singleton, interface to implementation,
 * fixed instance, factory), the Lazy holder and the keyed factories. Bindings are process-wide, so
 * the constructor and Dispose both clear them around a test, and the class joins the collection
 * that runs alone. The flag given to Inject decides what an unbound type does: true throws, false
 * yields null.
 */
using Vesk.Foundation;

namespace Vesk.Tests.Foundation;

[Collection(InjectorCollection.Name)]
public sealed class QoInjectorTests : IDisposable
{
    public QoInjectorTests() => QoInjector.Clear();

    public void Dispose() => QoInjector.Clear();

    [Fact]
    public void Lazy_singleton_is_created_once_on_first_injection()
    {
        // The counter is static and outlives a test instance, so it is reset before use.
        Counted.Created = 0;
        QoInjector.Bind<Counted>();
        Assert.Equal(0, Counted.Created);

        var a = QoInjector.Inject<Counted>(true);
        var b = QoInjector.Inject<Counted>(true);

        Assert.Same(a, b);
        Assert.Equal(1, Counted.Created);
    }

    [Fact]
    public void Interface_binding_shares_the_implementation_singleton_and_keeps_an_existing_binding()
    {
        QoInjector.Bind<IService, Service>();
        // Binding the interface also makes the implementation injectable, and both names lead to
        // one object.
        Assert.Same(QoInjector.Inject<IService>(true), QoInjector.Inject<Service>(true));

        QoInjector.Clear();
        var fixedOne = new Service();
        QoInjector.Bind(fixedOne);
        QoInjector.Bind<IService, Service>();
        Assert.Same(fixedOne, QoInjector.Inject<IService>(true));
    }

    [Fact]
    public void Rebinding_an_instance_changes_later_injections_only()
    {
        QoInjector.Bind<Service>();
        var old = QoInjector.Inject<Service>(true);
        var lazy = new QoInjector.Lazy<Service>();
        // Reading Instance here matters: it fixes the holder to the old service. Inject consults
        // the current binding, so only it sees the replacement.
        Assert.Same(old, lazy.Instance);

        var replacement = new Service();
        QoInjector.Bind(replacement);

        Assert.Same(replacement, QoInjector.Inject<Service>(true));
        Assert.Same(old, lazy.Instance);
    }

    [Fact]
    public void Factory_binding_creates_anew_each_time()
    {
        QoInjector.Bind(() => new Service());
        Assert.NotSame(QoInjector.Inject<Service>(true), QoInjector.Inject<Service>(true));
    }

    [Fact]
    public void Unbound_type_fails_with_its_short_name_or_yields_nothing()
    {
        var failure = Assert.Throws<KeyNotFoundException>(() => QoInjector.Inject<Service>(true));
        // The full text is pinned, including the type name without namespace or enclosing class.
        Assert.Equal("QoInjector cannot instantiate Service", failure.Message);
        Assert.Null(QoInjector.Inject<Service>(false));
        Assert.False(QoInjector.IsBound<Service>());
    }

    [Fact]
    public void Lazy_retries_an_injection_that_failed()
    {
        var lazy = new QoInjector.Lazy<Service>();
        // The failure must not be remembered, since the same holder has to succeed once a binding
        // exists.
        Assert.Throws<KeyNotFoundException>(() => lazy.Instance);
        var service = new Service();
        QoInjector.Bind(service);
        Assert.Same(service, lazy.Instance);
    }

    [Fact]
    public void Keyed_factories_reject_duplicates_and_unknown_keys()
    {
        // The first type argument is the result and the second the input, while keys are strings:
        // 21 goes in and "42" comes out.
        var factory = new QoInjector.Factory<string, int>();
        factory.Add("twice", x => (x * 2).ToString(System.Globalization.CultureInfo.InvariantCulture));
        Assert.Equal("42", factory["twice"](21));
        Assert.Throws<ArgumentException>(() => factory.Add("twice", _ => ""));
        Assert.Throws<KeyNotFoundException>(() => factory["missing"]);

        var simple = new QoInjector.SimpleFactory<Service>();
        simple.Add("a");
        simple.Add("b");
        Assert.NotSame(simple["a"](), simple["a"]());
        // Both keys share one creating delegate, though each call of it makes a new Service.
        Assert.Same(simple["a"], simple["b"]);

        var nested = new QoInjector.FactoryOf<string>.With<int, int, int>();
        nested.Add("sum", (a, b, c) => (a + b + c).ToString(System.Globalization.CultureInfo.InvariantCulture));
        Assert.Equal("6", nested["sum"](1, 2, 3));
    }

    private interface IService
    {
    }

    private sealed class Service : IService
    {
    }

    private sealed class Counted
    {
        public static int Created;

        public Counted() => Created++;
    }
}
