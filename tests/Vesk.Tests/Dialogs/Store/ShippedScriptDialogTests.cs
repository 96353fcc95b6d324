using Vesk.App.Flow;
using Vesk.App.Flow.Controllers;
using Vesk.App.View.Dialogs;
using Vesk.Dialogs.Small;
using Vesk.Foundation;
using Vesk.Models.Inventories;

namespace Vesk.Tests.Dialogs.Store;

/// <summary>
/// The shipped content's own scripts show the dialogs the stack makes by id: a tome page as it is read,
/// the raven's message once its cage is full and the picture message of the ruins' cache as it opens, each on its view.
/// </summary>
public sealed class ShippedScriptDialogTests : StoreWorld
{
    private readonly Vesk.Dialogs.Store.StoreDialogsView _dialogs;

    public ShippedScriptDialogTests()
    {
        QoInjector.Bind(new VeskAppFlow { Popup = Popup, Locker = new LockerController() });
        _dialogs = BuildDialogs();
    }

    [Fact]
    public void Eating_a_mandrake_root_reads_its_page_and_shows_it()
    {
        Assert.True(Player.Character.Inventories.AddStack(InventoryStackFactory.Create("mandrake_root", 1)));
        var cell = Player.Character.Inventories.AllCells().First(c => c.Stack?.Id == "mandrake_root");
        cell.Stack!.UseScript.Eval(new UseStackContext(Player.Character, cell));
        Frame(10);

        var page = Assert.IsType<TomePageDialogPresenter>(Popup.Dialogs.Last());
        Assert.Equal("tomehr_page02", page.PageId);
        Assert.True(_dialogs.TomePageDialog.SceneObject.ActiveInHierarchy);
        Assert.True(Player.Tomes.IsTomePageRead("tomehr_page02"));
    }

    [Theory]
    [InlineData("ravencage", typeof(MessageDialogPresenter), "ui.ravencage_done")]
    [InlineData("ruins_cache", typeof(ImageMessageDialogPresenter), "ui.ruins_cache")]
    public void A_script_shows_its_dialog_by_id_with_its_texts(string script, Type dialog, string prefix)
    {
        if (script == "ruins_cache")
        {
            Refs.Chests.Get<Vesk.Models.Chests.ChestDescription>(script)!.Scripts!.Dispatch("open", Core.DefaultContextIfLoaded!);
        }
        else
        {
            Refs.BuilderCollections.Get<Vesk.Building.BuildingCollectionDescription>(script)!.Reward.Eval(Core.DefaultContextIfLoaded!);
        }

        Frame(10);

        var shown = Popup.Dialogs.Last();
        Assert.IsType(dialog, shown);
        var text = shown is MessageDialogPresenter message ? message.Text : ((ImageMessageDialogPresenter)shown).Text;
        Assert.Equal(prefix + ".text", text);
    }
}
