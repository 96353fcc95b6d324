using Vesk.Dialogs;
using Vesk.Dialogs.Hud;
using Vesk.Dialogs.Hud.Buttons;
using Vesk.Engine.Scenes;
using Vesk.Engine.Ui;
using Vesk.Engine.Ui.Events;
using Vesk.Foundation;
using Vesk.Models;
using Vesk.Models.Characters;
using Vesk.Models.Inventories;
using InboxItemModel = Vesk.Models.Progression.InboxItemModel;
using ITraderCollection = Vesk.Models.Progression.ITraderCollection;
using Vesk.Play.Stage;

namespace Vesk.Previews.GameScenes;

/// <summary>
/// The home clearing with the location HUD's buttons and status panels over it, bound to a player of its
/// own: coins, research points and mail to show the badges, a torch in the quick slot, a worn-out cap on
/// the wear doll and a double-experience boost running. The hero walks with the stick.
/// </summary>
public static class HudPreviewScene
{
    public const string Name = "hud-buttons";

    public static void Register() => SceneManager.Register(Name, Build);

    public static async Task Build(Scene scene, IProgress<float> progress)
    {
        Player? player = null;
        var battle = await HomePreviewScene.Build(scene, progress, 3, () =>
        {
            player = new Player("0");
            player.AttachData("player", new Dictionary<string, object?>());
            player.Create();
            return player.Character;
        });
        var game = new PreviewGame(player!);
        QoInjector.Bind<IDialogGameState>(game);
        Dress(player!);

        if (EventSystem.Current == null)
        {
            new SceneObject("EventSystem", scene).AddComponent<EventSystem>();
        }

        // The badges and buffs draw from change signals, which the frame loop hands out.
        new SceneObject("Loop", scene).AddComponent<LoopTicker>();
        var canvas = UiObjects.CreateCanvas("HudButtons", scene, 11);
        canvas.UpdateScale();
        var hud = HudLayout.Build(canvas.RectTransform);
        var location = new LocationHudScene { UiSelection = new Selection<UiState> { Item = UiState.Main }, IsHome = () => true };
        hud.Init(battle, location);
    }

    private static void Dress(Player player)
    {
        var hero = player.Character;
        player.Resources["donut"]!.Amount = 1250;
        player.Resources["research_points"]!.Amount = 3;
        player.Resources["experience_boost_ts"]!.Amount = QoInjector.Require<QoTimerEngine>().Now + 3600;
        player.Inbox.Add(new InboxItemModel("wood", 20, 0));
        player.Inbox.Add(new InboxItemModel("stone", 10, 0));
        Wear(hero, "quick", "torch");
        Wear(hero, "head", "leather_cap");
        if (hero.Equip.AllCells().OfType<TagInventoryCell>().FirstOrDefault(cell => cell.Tag == "head")?.Stack is DurabilityInventoryStack cap)
        {
            cap.SetDurability(cap.MaxDurability / 10);
        }
    }

    private static void Wear(CharacterModel hero, string tag, string stackId)
    {
        var cell = hero.Equip.AllCells().OfType<TagInventoryCell>().First(cell => cell.Tag == tag);
        if (cell.Stack != null)
        {
            hero.Equip.RemoveStack(cell);
        }

        cell.Add(InventoryStackFactory.Create(stackId, 1));
    }

    private sealed class LoopTicker : Component
    {
        protected override void Update() => QoInjector.Inject<QoSystem>(false)?.Update();
    }

    private sealed class PreviewGame(Player player) : IDialogGameState
    {
        public Player? Player => player;

        public CharacterModel? PlayerCharacter => player.Character;

        public ITraderCollection? Traders => player.Traders;

        public bool IsLocationScene => true;

        public bool IsInsideHomeLocation => true;
    }
}
