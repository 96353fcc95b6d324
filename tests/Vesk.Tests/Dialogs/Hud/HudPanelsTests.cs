/*
 * Checks the passive panels of the in-game interface: coins, the wear doll, the damage and
 * mandrake vignettes and the buff icons. Tests change the player, equipment or effects and read
 * the drawn state; some panels react at once, others on the next Loop.Update. Time is moved by
 * hand where a panel depends on it, through Step or a replaced Clock.
 */
using System.Globalization;
using Vesk.Dialogs.Hud.Panels;
using Vesk.Models.Effects;
using Vesk.Models.Inventories;
using Vesk.Tests.Foundation;

namespace Vesk.Tests.Dialogs.Hud;

[Collection(InjectorCollection.Name)]
public sealed class HudPanelsTests : HudWorld
{
    /// <summary>
    /// Groups of three digits are counted from the right, and a shorter amount gets no tag. The
    /// fraction is cut off, not rounded: 999.9 gives 999.
    /// </summary>
    [Theory]
    [InlineData(12345, "12<space=0.5em>345")]
    [InlineData(3250000, "3<space=0.5em>250<space=0.5em>000")]
    [InlineData(999.9, "999")]
    [InlineData(0, "0")]
    public void Coins_are_written_whole_in_groups_parted_by_the_spacing_tag(double amount, string text)
    {
        InitHud();
        Player.Resources["donut"]!.Amount = amount;
        Assert.Equal(text, Hud.Currency.Container.Text.Text);
    }

    [Fact]
    public void The_wear_doll_shows_while_a_worn_piece_is_below_a_fifth_and_ignores_the_quick_slot()
    {
        // The quick slot's spear is worn down to 1 before the interface starts, so the doll
        // staying hidden shows that this slot is left out.
        EquipCell("quick").Add(Item("spear"));
        ((DurabilityInventoryStack)EquipCell("quick").Stack!).SetDurability(1);
        EquipCell("head").Add(Item("leather_cap"));
        var cap = (DurabilityInventoryStack)EquipCell("head").Stack!;
        InitHud();
        var doll = Hud.Durability.Container;
        Assert.False(doll.RootGo.ActiveSelf);

        // 19 % is broken, exactly 20 % is whole.
        cap.SetDurability((int)Math.Floor(cap.MaxDurability * 0.19));
        Assert.True(doll.RootGo.ActiveSelf);
        Assert.Equal(doll.BadColor, doll.Head.Color);
        // A fifth is the first value that counts as whole, so the doll hides again and the head
        // returns to its good colour.
        cap.SetDurability(cap.MaxDurability / 5);
        Assert.False(doll.RootGo.ActiveSelf);
        Assert.Equal(doll.GoodColor, doll.Head.Color);

        // Taking a broken piece off redraws the doll from the equipment on the next step.
        cap.SetDurability(0);
        Assert.True(doll.RootGo.ActiveSelf);
        Hero.Equip.RemoveStack(EquipCell("head"));
        // Durability changes showed at once, but taking a piece off needs this loop step before
        // the doll is read.
        Loop.Update();
        Assert.False(doll.RootGo.ActiveSelf);
        Assert.Equal(doll.GoodColor, doll.Head.Color);
    }

    [Fact]
    public void The_damage_vignette_fades_from_each_show_and_holds_full_after_death()
    {
        InitHud();
        var vignette = Hud.DamageVignette;
        Assert.Equal(0, vignette.RendererAlpha);
        vignette.Show();
        // The fade takes two seconds: one second brings it from 1 to 0.5. Show starts it again
        // from 1, and a step of 2.5 s stops at 0 instead of going below.
        vignette.Step(1);
        Assert.Equal(0.5f, vignette.FadeValue, 3);
        vignette.Show();
        Assert.Equal(1, vignette.FadeValue);
        vignette.Step(2.5f);
        Assert.Equal(0, vignette.FadeValue);
        Assert.Equal(0, vignette.RendererAlpha, 3);

        vignette.ShowInstant();
        // After ShowInstant even five seconds leave the alpha at 1; a later Show is what lets it
        // fade again.
        vignette.Step(5);
        Assert.Equal(1, vignette.RendererAlpha);
        vignette.Show();
        vignette.Step(0.5f);
        Assert.True(vignette.RendererAlpha < 1);
    }

    [Fact]
    public void Buff_icons_follow_the_boost_and_the_mandrake()
    {
        var now = QoTimer.Now;
        var boost = Player.Resources["experience_boost_ts"]!;
        // The resource holds the moment the boost ends, not its length, so a value above the
        // current time means active.
        boost.Amount = now + 60;
        InitHud();
        Loop.Update();
        var buffs = Hud.BuffPanel;
        Assert.True(buffs.DoubleXpBuff.Root.ActiveSelf);
        Assert.False(buffs.MandrakeBuff.Root.ActiveSelf);
        Assert.False(Hud.MandrakeVignette.Vignette.Enabled);

        // A boost that has run out shows until the resource changes.
        boost.Amount = now - 1;
        Loop.Update();
        Assert.False(buffs.DoubleXpBuff.Root.ActiveSelf);

        Hero.Effects.Add(new MandrakeEffect(new Dictionary<string, object?> { ["duration"] = 30 }));
        Loop.Update();
        Assert.True(buffs.MandrakeBuff.Root.ActiveSelf);
        Assert.True(Hud.MandrakeVignette.Vignette.Enabled);

        // The vignette pulses with a period of two seconds.
        var at = 0.25;
        // The lambda captures the variable itself, so assigning at below moves the clock. 0.25 and
        // 2.25 lie one full period apart and must give the same alpha, within rounding.
        Hud.MandrakeVignette.Clock = () => at;
        Frames(1);
        var first = Hud.MandrakeVignette.Vignette.Color.A;
        at = 2.25;
        Frames(1);
        Assert.Equal(first, Hud.MandrakeVignette.Vignette.Color.A, 4);
    }

    /// <summary>
    /// Looks up the bound timer at each use, so a test gets the one its own world has registered.
    /// </summary>
    private static Vesk.Foundation.QoTimerEngine QoTimer => Vesk.Foundation.QoInjector.Require<Vesk.Foundation.QoTimerEngine>();
}
