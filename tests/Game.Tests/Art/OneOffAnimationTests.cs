/*
 * Checks how long spawned effects live, on a bare engine where a removed effect shows up as
 * destroyed. One-off animations must disappear once their current state has played, auras must
 * stay, and an object with no animator must be left alone. Each test instantiates a template, then
 * moves time forward by hand with Tick and looks at IsDestroyed.
 */
using Inkbrawl.Backend;
using Inkbrawl.Engine;
using Inkbrawl.Framework.Pool;
using Inkbrawl.Match.Animators;

namespace Inkbrawl.Game.Tests.Art;

public sealed class OneOffAnimationTests
{
    private static readonly Lazy<ScriptableObjectHeroes> Heroes = new(() => new ScriptableObjectHeroes());
    private static readonly Lazy<ScriptableObjectShop> Shop = new(() => new ScriptableObjectShop());

    public static TheoryData<string> OneOffs() =>
    [
        CustomEnums.RewardTypeId.Coins, CustomEnums.RewardTypeId.Gems, CustomEnums.RewardTypeId.Double, CustomEnums.RewardTypeId.AdNotReady,
        CustomEnums.GameAdditionalAnimations.StartFastSpell, "Spell", "SpellLong",
        CustomEnums.Animations.FastSpells.TopLeft, CustomEnums.Animations.FastSpells.Right,
        CustomEnums.Animations.FastSpells.Left, CustomEnums.Animations.FastSpells.BottomRight,
    ];

    /// <summary>
    /// Spells and fast spells belong to a hero, so a fixed hero is picked for each. Any id without
    /// a case of its own is looked up as a reward animation, so a new hero effect in OneOffs needs
    /// an arm here too.
    /// </summary>
    private static Template Find(string id) => id switch
    {
        CustomEnums.GameAdditionalAnimations.StartFastSpell => Heroes.Value.GetGameAnimation(id)!,
        "Spell" => Heroes.Value.GetSpellPrefab("cindra")!,
        "SpellLong" => Heroes.Value.GetSpellLongPrefab("astrel")!,
        CustomEnums.Animations.FastSpells.TopLeft => Heroes.Value.GetLevelFastSpellTopLeft("orrin")!,
        CustomEnums.Animations.FastSpells.Right => Heroes.Value.GetLevelFastSpellRight("orrin")!,
        CustomEnums.Animations.FastSpells.Left => Heroes.Value.GetLevelFastSpellLeft("orrin")!,
        CustomEnums.Animations.FastSpells.BottomRight => Heroes.Value.GetLevelFastSpellBottomRight("orrin")!,
        _ => Shop.Value.GetRewardAnimator(id)!,
    };

    [Theory]
    [MemberData(nameof(OneOffs))]
    public void A_one_off_animation_removes_itself_once_its_state_has_played(string id)
    {
        var engine = new GameEngine();
        var area = engine.CreateObject("area");
        area.AddComponent<RectTransform>().Stretch();
        var spawned = Find(id).Instantiate(area);
        // Read before the first tick, while the animator is still in its starting state, because
        // the ticks below are measured against it.
        var length = spawned.GetComponent<Animator>()!.CurrentStateLength;
        // A length of zero would make the ticks below zero as well, and the test would prove
        // nothing about timing.
        Assert.True(length > 0f);

        // The first frame starts it; the removal counts from there.
        engine.Tick(1.0 / 60);
        // For a state of 2 seconds this reaches 1.8, where the effect must still exist; the next
        // step reaches 2.2, where it must be gone.
        engine.Tick(length * 0.9);
        Assert.False(spawned.IsDestroyed);
        engine.Tick(length * 0.2);
        Assert.True(spawned.IsDestroyed);
    }

    [Fact]
    public void The_long_spell_is_over_before_the_special_attack_lands()
    {
        // The special attack waits six seconds; its spell must not outlive it.
        var spawned = Heroes.Value.GetSpellLongPrefab("solenne")!.Instantiate(new GameEngine().CreateObject("area"));
        // The lower bound also keeps the spell from ending long before the attack it belongs to.
        Assert.InRange(spawned.GetComponent<Animator>()!.CurrentStateLength, 4f, 6f);
    }

    [Fact]
    public void Auras_stay_until_removed()
    {
        var engine = new GameEngine();
        var area = engine.CreateObject("area");
        var aura = Heroes.Value.GetAuraPrefab("kaji")!.Instantiate(area);
        var permanent = Heroes.Value.GetAuraPermanentEffectPrefab("kaji")!.Instantiate(area);
        // Twenty half-second steps make 10 seconds, well beyond the 6 seconds allowed for the long
        // spell.
        for (var i = 0; i < 20; i++) engine.Tick(0.5);
        Assert.False(aura.IsDestroyed);
        Assert.False(permanent.IsDestroyed);
    }

    [Fact]
    public void An_object_without_an_animator_is_left_alone()
    {
        var engine = new GameEngine();
        var plain = engine.CreateObject("plain");
        // The effect has no animator on its object and so no state length to wait for; it must
        // neither throw nor remove the object.
        plain.AddComponent<AutoRecycleEffect>();
        engine.Tick(10);
        Assert.False(plain.IsDestroyed);
    }
}
