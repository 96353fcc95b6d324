/*
 * Checks two separate things about the application: that constructing it binds its modules in the
 * injector, and how a configured server address becomes the status address. The injector is
 * static, so it is cleared before and after each test, and the class joins a collection for tests
 * that share global state.
 */
using Vesk.App.Flow;
using Vesk.App.View;
using Vesk.Foundation;
using Vesk.Tests.Content;
using Vesk.App;
using Vesk;

namespace Vesk.Tests.App.Flow;

[Collection(ContentGlobals.Name)]
public sealed class VeskAppTests : IDisposable
{
    public VeskAppTests() => QoInjector.Clear();

    public void Dispose() => QoInjector.Clear();

    [Fact]
    public void ModulesInjectAsTheSameObjectUnderTheirInterfaceAndClass()
    {
        var app = new VeskApp();
        Assert.Same(QoInjector.Inject<QoAppCore>(true), QoInjector.Inject<VeskAppCore>(true));
        Assert.Same(QoInjector.Inject<QoAppFlow>(true), QoInjector.Inject<VeskAppFlow>(true));
        Assert.Same(QoInjector.Inject<QoAppView>(true), QoInjector.Inject<VeskAppView>(true));
        // Asking twice must give one shared object, not a new one per request.
        Assert.Same(QoInjector.Inject<QoSystem>(true), QoInjector.Inject<QoSystem>(true));
        Assert.IsType<Vesk.App.Flow.Platform.DesktopPlatformController>(QoInjector.Inject<PlatformController>(true));

        // Before the start-up has finished, pause and resume notices do nothing at all.
        app.OnApplicationPause(true);
        app.OnApplicationPause(false);
        Assert.False(app.IsInitialized);
    }

    /// <summary>
    /// A trailing slash is dropped and "stat" is appended unless the path already ends with it, so
    /// it is never doubled.
    /// </summary>
    [Theory]
    [InlineData("http://10.0.0.5:5180", "http://10.0.0.5:5180/stat")]
    [InlineData("https://vesk.example.org/stat/", "https://vesk.example.org/stat")]
    [InlineData("http://host/game/", "http://host/game/stat")]
    public void AConfiguredServerAddressBecomesTheStatusBase(string address, string expected) =>
        Assert.Equal(expected, VeskGame.StatusBaseOf(address));

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("not an address")]
    public void AnAddressThatIsNotHttpIsRefused(string address) =>
        Assert.Throws<ArgumentException>(() => VeskGame.StatusBaseOf(address));
}
