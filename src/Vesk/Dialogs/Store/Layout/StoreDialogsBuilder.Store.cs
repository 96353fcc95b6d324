/*
 * Builds the main store window: a balance box, a row of tabs and one content page per tab.
 * BuildStore goes through the tab table in order, and BuildTab makes the tab's button and its page
 * together, filling the page with either the storage panel or a grid of offer tiles. The
 * experience page also gets a timer strip. A tab's position in the table decides both its place on
 * screen and the kind of page it gets.
 */
using System.Numerics;
using Vesk.Engine.Rendering;
using Vesk.Engine.Ui;

namespace Vesk.Dialogs.Store.Layout;

public static partial class StoreDialogsBuilder
{
    /// <summary>
    /// The order must agree with StoreDialogView.StorageTabIndex and the StoreTab enum, because
    /// BuildTab compares the array index with both. Moving a row without changing them would give
    /// the storage panel or the timer to the wrong tab.
    /// </summary>
    private static readonly (string TabId, string Term, string Icon)[] _tabs =
    [
        ("equipment", "ui.store.tab.equipment", "crossed-swords"),
        ("coins", "ui.store.tab.coins", "two-coins"),
        ("resources", "ui.store.tab.resources", "meat"),
        ("experience", "ui.store.tab.experience", "open-book"),
        (string.Empty, "ui.store.tab.storage", "swap-bag"),
    ];

    private static StoreDialogView BuildStore(RectTransform root)
    {
        var (view, panel) = DialogFrame.Create<StoreDialogView>(root, "StoreDialog", new Vector2(1720, 990));

        var balance = StoreKit.Box(panel, "Balance", new Vector2(0, 1), new Vector2(330, 76), new Vector2(36, -32));
        StoreKit.Sliced(balance, "VeskUI/ui_slot", Color.White);
        StoreKit.Picture(StoreKit.Box(balance, "Coin", new Vector2(0, 0.5f), new Vector2(64, 64), new Vector2(10, 0)), "VeskUI/icon_coins", Color.White);
        view.MoneyLabel = StoreKit.Text(StoreKit.Node(balance, "Amount", Vector2.Zero, Vector2.One, new Vector2(86, 0), new Vector2(-18, 0)), "0", 42, UiAlignment.MiddleRight, StoreKit.Gold);

        // The colours follow the plates: ink on the plate of the selected tab, gold and parchment
        // on the dark frame of the others.
        view.Tabs.ActiveIconColor = StoreKit.Ink;
        view.Tabs.ActiveLabelColor = StoreKit.Ink;
        view.Tabs.InactiveIconColor = StoreKit.Gold;
        view.Tabs.InactiveLabelColor = StoreKit.Parchment;
        var content = StoreKit.Node(panel, "Content", Vector2.Zero, Vector2.One, new Vector2(40, 36), new Vector2(-40, -262));
        StoreKit.Sliced(content, "VeskUI/ui_slot", new Color(1, 1, 1, 0.35f));
        for (var i = 0; i < _tabs.Length; i++)
        {
            // Tabs are added in table order, so an index into Buttons is also an index into the
            // table.
            view.Tabs.Buttons.Add(BuildTab(panel, content, i));
        }

        return view;
    }

    private static StoreTabButton BuildTab(RectTransform panel, RectTransform content, int index)
    {
        var (tabId, term, icon) = _tabs[index];
        const float width = 310;
        // Index 2 is the centre of five tabs and the step is 324, so x runs from -648 to 648. The
        // outer edges lie at 803 from the middle, inside the panel's half width of 860.
        var x = (index - 2) * (width + 14);
        var rect = StoreKit.Box(panel, "Tab " + term, new Vector2(0.5f, 1), new Vector2(width, 92), new Vector2(x, -150));
        var frame = StoreKit.Sliced(rect, "VeskUI/ui_button_dark", Color.White);
        frame.RaycastTarget = true;
        // The selected plate covers the dark frame and is added before the icon and label, so that
        // it comes below them in child order.
        var back = StoreKit.Fill(rect, "Selected");
        StoreKit.Sliced(back, "VeskUI/ui_button", Color.White);
        var button = rect.SceneObject.AddComponent<Engine.Ui.Controls.Button>();
        button.TargetGraphic = frame;
        var image = StoreKit.Picture(StoreKit.Box(rect, "Icon", new Vector2(0, 0.5f), new Vector2(58, 58), new Vector2(20, 0)), "VeskUI/" + icon, StoreKit.Gold);
        var label = StoreKit.Caption(StoreKit.Node(rect, "Label", Vector2.Zero, Vector2.One, new Vector2(84, 0), new Vector2(-14, 0)), term, 34, UiAlignment.MiddleCenter, StoreKit.Parchment);
        var tab = new StoreTabButton
        {
            TabId = tabId,
            Back = back.SceneObject,
            Root = rect.SceneObject,
            Button = button,
            Icon = image,
            Label = label,
        };

        // The page hangs under the shared content area and not under the tab's button, so PanelGO
        // can be switched without touching the button.
        var page = StoreKit.Fill(content, "Page " + term);
        tab.PanelGO = page.SceneObject;
        if (index == StoreDialogView.StorageTabIndex)
        {
            tab.Content = BuildStoragePanel(page);
            // A counter badge is made for the storage tab alone; CounterRoot and Counter stay
            // unassigned on the others, so code that walks through the tabs has to allow for that.
            tab.CounterRoot = StoreKit.Badge(rect, new Vector2(14, 18), out var counter);
            tab.Counter = counter;
            // The badge starts hidden, as there is no count to show at build time.
            tab.CounterRoot.SetActive(false);
        }
        else
        {
            tab.Content = BuildOfferPanel(page, index == (int)StoreDialogPresenter.StoreTab.Experience);
        }

        return tab;
    }

    private static StorePanelView BuildOfferPanel(RectTransform page, bool withTimer)
    {
        var panel = page.SceneObject.AddComponent<StorePanelView>();
        const float tileWidth = 518;
        const float tileHeight = 322;
        // The tile count comes from the presenter, so the panel has one view for each item index
        // the presenter counts.
        for (var i = 0; i < StoreDialogPresenter.NumItems; i++)
        {
            var column = i % 3;
            var row = i / 3;
            // Tiles fill rows of three from the left. For i = 4, column 1 and row 1 give x = 0 and
            // y = -24 - 344 = -368. Three tiles and two gaps take 1598 of the content area's 1640.
            var position = new Vector2((column - 1) * (tileWidth + 22), -24 - (row * (tileHeight + 22)));
            panel.Items.Add(BuildTile(StoreKit.Box(page, "Tile " + i, new Vector2(0.5f, 1), new Vector2(tileWidth, tileHeight), position)));
        }

        if (withTimer)
        {
            panel.TimerView = BuildTimerStrip(page);
        }

        return panel;
    }

    /// <summary>
    /// The view component sits on the holder, while Root is the strip inside it. Hiding Root
    /// therefore leaves the component's own object active, so the view can bring the strip back.
    /// </summary>
    private static StoreAvailableTimerView BuildTimerStrip(RectTransform page)
    {
        var holder = StoreKit.Box(page, "BoostTimer", new Vector2(0.5f, 0), new Vector2(1100, 76), new Vector2(0, 18));
        var view = holder.SceneObject.AddComponent<StoreAvailableTimerView>();
        var strip = StoreKit.Fill(holder, "Strip");
        StoreKit.Sliced(strip, "VeskUI/ui_tooltip", Color.White);
        StoreKit.Picture(StoreKit.Box(strip, "Icon", new Vector2(0, 0.5f), new Vector2(56, 56), new Vector2(16, 0)), "VeskUI/lightning-helix", StoreKit.Gold);
        // Title and time split the strip at 55 percent of its width, 605 of 1100, so a long title
        // cannot be given the space of the time.
        view.TitleLabel = StoreKit.Text(StoreKit.Node(strip, "Title", Vector2.Zero, new Vector2(0.55f, 1), new Vector2(84, 0), Vector2.Zero), string.Empty, 32, UiAlignment.MiddleLeft, StoreKit.Gold);
        view.TimerLabel = StoreKit.Text(StoreKit.Node(strip, "Time", new Vector2(0.55f, 0), Vector2.One, Vector2.Zero, new Vector2(-24, 0)), string.Empty, 32, UiAlignment.MiddleRight, StoreKit.Parchment);
        view.Root = strip.SceneObject;
        // The strip starts hidden and stays so until other code activates Root.
        view.Root.SetActive(false);
        return view;
    }
}
