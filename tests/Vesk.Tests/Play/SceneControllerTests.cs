/*
 * Checks how a scene controller files its dialog views by presenter type, how long it listens to
 * the show-dialog signal, and that the interface states are shared instances. TestScene gives the
 * controller a concrete type with nothing behind its abstract members, and CountingSignal records
 * the bound handlers so that a test can count them.
 */
using Vesk.App.View.Dialogs;
using Vesk.Engine.Scenes;
using Vesk.Foundation;
using Vesk.Models.Characters;
using Vesk.Play.Bodies;
using Vesk.Play.Stage;
using Vesk.Tests.Foundation;

namespace Vesk.Tests.Play;

[Collection(InjectorCollection.Name)]
public sealed class SceneControllerTests : HeadlessScene
{
    [Fact]
    public void Views_are_filed_by_the_exact_presenter_type_and_a_second_binding_replaces_the_first()
    {
        var scene = new SceneObject("scene").AddComponent<TestScene>();
        var first = View<MessageDialogPresenter>("first");
        var second = View<MessageDialogPresenter>("second");
        var derived = View<MessageDialogPresenter>("derived");

        scene.BindDialog(first);
        // The view has the same type as the others, but the second type argument files it under
        // DerivedMessage, so the next binding replaces the first view and leaves this one alone.
        scene.BindDialog<MessageDialogPresenter, DerivedMessage>(derived);
        scene.BindDialog(second);

        Assert.Same(second, scene.Dialogs[typeof(MessageDialogPresenter)]);
        Assert.Same(derived, scene.Dialogs[typeof(DerivedMessage)]);
        // Binding a presenter adds no entry for its base type, so a lookup by the base type finds
        // nothing.
        Assert.False(scene.Dialogs.ContainsKey(typeof(VeskDialogPresenter)));
    }

    [Fact]
    public void The_show_handler_is_bound_from_init_until_dispose()
    {
        var signal = new CountingSignal();
        var scene = new SceneObject("scene").AddComponent<TestScene>();
        scene.ShowDialogSignal = signal;

        scene.Init();
        // A handler bound twice would fail here. The empty list after Dispose also shows that Tear
        // got a delegate equal to the bound one, since List.Remove matches by equality.
        Assert.Single(signal.Listeners);
        scene.Dispose();
        Assert.Empty(signal.Listeners);
    }

    [Fact]
    public void There_are_exactly_two_interface_states_and_each_read_gives_the_same_one()
    {
        Assert.Same(UiState.Main, UiState.Main);
        Assert.NotSame(UiState.Main, UiState.Builder);
        // GetFields returns public fields, static ones included, so adding a third public state
        // means changing this count.
        Assert.Equal(2, typeof(UiState).GetFields().Count(f => f.FieldType == typeof(UiState)));
    }

    private static VeskDialogView<T> View<T>(string name)
        where T : VeskDialogPresenter => new SceneObject(name).AddComponent<VeskDialogView<T>>();

    private sealed class CountingSignal : QoSignal<VeskDialogPresenter>
    {
        public List<Action<VeskDialogPresenter>> Listeners { get; } = [];

        public void Bind(Action<VeskDialogPresenter> callback) => Listeners.Add(callback);

        public void Tear(Action<VeskDialogPresenter> callback) => Listeners.Remove(callback);
    }

    private sealed class DerivedMessage() : MessageDialogPresenter("ui.derived", "ui.popup.close");

    private sealed class TestScene : SceneController
    {
        public override IUIController? UiController => null;

        public override CharacterModelView? CharacterModelView => null;

        public override PlayerGenerationController? PlayerGenerator => null;
    }
}
