/*
 * Checks the timed effects on a character: digest, which hands out a stat in shares, and mandrake,
 * which speeds up attacks until a set time. Time moves only through Advance, and Effects.Step then
 * applies what has come due and removes finished effects. The tests also save effects and load
 * them back by id.
 */
using Vesk.Content.Factories;
using Vesk.Models.Effects;
using Vesk.Documents;

namespace Vesk.Tests.Models;

public sealed class EffectTests : ModelWorld
{
    [Fact]
    public void Digest_gives_larger_shares_first_one_tick_a_second_and_is_then_removed()
    {
        var hero = NewCharacter();
        hero.Stats["health"]!.Amount = 50;
        // Ten health over 3 ticks does not divide evenly, so the remainder goes to the first
        // share: 4, 3, 3.
        hero.Effects.Add(new DigestEffect(new() { ["health"] = 10, ["ticks"] = 3 }));
        var given = new List<double>();
        hero.Stats["health"]!.AmountChangedSignal.Bind((o, n) => given.Add(n - o));

        // The first step after the clock moved gives the first share; then one per whole second.
        hero.Effects.Step(hero);
        Assert.Empty(given);
        Advance(0.2);
        hero.Effects.Step(hero);
        // Only 0.4 seconds have passed in total, so this second step gives nothing.
        Advance(0.2);
        hero.Effects.Step(hero);
        Assert.Equal([4.0], given);
        Advance(1);
        hero.Effects.Step(hero);
        Advance(1);
        hero.Effects.Step(hero);
        Assert.Equal([4.0, 3.0, 3.0], given);
        Assert.Empty(hero.Effects);
        Assert.Equal(60, hero.Stats["health"]!.Amount);
    }

    [Fact]
    public void A_late_digest_catches_up_and_one_without_ticks_is_over_at_once()
    {
        var hero = NewCharacter();
        hero.Stats["health"]!.Amount = 50;
        var digest = new DigestEffect(new() { ["health"] = 9, ["ticks"] = 3 });
        hero.Effects.Add(digest);
        hero.Effects.Add(new DigestEffect(new() { ["health"] = 100, ["ticks"] = 0 }));
        // Five seconds cover all three ticks, so one step gives the full 9 and health goes from 50
        // to 59. The effect with 0 ticks is removed without giving any of its 100.
        Advance(5);
        hero.Effects.Step(hero);
        Assert.Equal(59, hero.Stats["health"]!.Amount);
        Assert.Empty(hero.Effects);
    }

    [Fact]
    public void Mandrake_lasts_until_its_end_and_saved_effects_come_back_by_their_id()
    {
        var root = new Dictionary<string, object?>();
        var hero = NewCharacter(root: root);
        var mandrake = (MandrakeEffect)FactoryManager.Factory.Build<Effect>("mandrake", new Dictionary<string, object?> { ["speed"] = 25, ["duration"] = 60 });
        hero.Effects.Add(mandrake);
        hero.Effects.Add(new DigestEffect(new() { ["health"] = 100, ["ticks"] = 100 }));
        // Speed is given in percent: 25 becomes 0.25, and the character's modifier below is 1 plus
        // that, 1.25.
        Assert.Equal((0.25, Start + 60), (mandrake.AttackSpeed, mandrake.Until));

        var copy = Vesk.Documents.VeskBinaryFormat.Read(Vesk.Documents.VeskBinaryFormat.Write(root))!;
        var loaded = new Vesk.Models.Characters.CharacterModel("human");
        loaded.AttachData("hero", copy);
        Assert.Equal(["mandrake", "digest"], loaded.Effects.Select(e => e.Id));
        Assert.Equal(1.25, loaded.MandrakeSpeedModifier, 9);

        // One second past the mandrake's end removes it, while the digest still has ticks left out
        // of its 100.
        Advance(61);
        loaded.Effects.Step(loaded);
        Assert.Equal(["digest"], loaded.Effects.Select(e => e.Id));

        // An id that no effect is registered under makes the load throw rather than skip the
        // entry.
        var broken = new Dictionary<string, object?> { ["e"] = new Dictionary<string, object?> { ["1"] = new Dictionary<string, object?> { ["id"] = "curse" } } };
        Assert.Throws<KeyNotFoundException>(() => new EffectCollection().AttachData("e", broken));
    }

    [Fact]
    public void A_mandrake_without_duration_is_over_once_the_clock_moves()
    {
        var hero = NewCharacter();
        hero.Effects.Add(new MandrakeEffect(new() { ["speed"] = 40 }));
        // Without a duration the end is the moment of creation. A step at exactly that time keeps
        // the effect; it goes only once the clock is past it.
        hero.Effects.Step(hero);
        Assert.Single(hero.Effects);
        Advance(0.5);
        hero.Effects.Step(hero);
        Assert.Empty(hero.Effects);
    }
}
