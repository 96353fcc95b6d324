using System.Numerics;
using Vesk.Engine.Scenes;
using Vesk.Engine.Ui;
using Vesk.Engine.Ui.Events;

namespace Vesk.Dialogs.Store.Layout;

/// <summary>
/// Builds the interface of the store and the small dialogs: one canvas under the start scene's
/// dialogs (so a message over the store reads on top) with every view's fields set as a scene
/// editor would, and the root view that shows them.
/// </summary>
public static partial class StoreDialogsBuilder
{
    /// <summary>Under the start scene's own dialogs and lock (100), with the inventory's, over everything a scene draws.</summary>
    public const int SortingOrder = 99;

    public static StoreDialogsView Build(Scene scene)
    {
        StorePictures.Register();
        if (!scene.FindComponents<EventSystem>(true).Any())
        {
            new SceneObject("EventSystem", scene).AddComponent<EventSystem>();
        }

        var canvas = UiObjects.CreateCanvas("StoreDialogsCanvas", scene, SortingOrder);
        var root = canvas.RectTransform;
        var view = canvas.SceneObject.AddComponent<StoreDialogsView>();
        view.StoreDialog = BuildStore(root);
        view.SingleInfoDialog = BuildSingleInfo(root);
        view.ItemInfoDialog = BuildItemInfo(root);
        view.GachaDialog = BuildGacha(root);
        view.ImageMessageDialog = BuildImageMessage(root, "ImageMessageDialog", false);
        view.BuySuccessDialog = BuildImageMessage(root, "BuySuccessDialog", false);
        view.StoreInviteDialog = BuildImageMessage(root, "StoreInviteDialog", true);
        view.BuyEnergyDialog = BuildBuyEnergy(root);
        view.ResetPointsDialog = BuildResetPoints(root);
        view.RatePopup1 = BuildRate1(root);
        view.RatePopup2 = BuildRate2(root);
        view.RenameDialog = BuildRename(root);
        view.NoticeDialog = BuildNotice(root, "NoticeDialog", false);
        view.TomePageDialog = BuildNotice(root, "TomePageDialog", true);
        view.LooseAllDialog = BuildLooseAll(root);
        return view;
    }

    private static readonly Vector2 _centre = new(0.5f, 0.5f);
}
