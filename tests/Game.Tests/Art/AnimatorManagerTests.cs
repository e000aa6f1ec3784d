/*
 * Exercises AnimatorManager on a bare GameEngine: what it spawns into a container, in what order,
 * when it removes things, and how the figure's animator moves between states. The constructor
 * gives each test its own engine and manager. Tests about a figure first call ShowHero, which sets
 * the container and heroAnimator that later attack, spell, aura and stance calls work on. Real
 * looks come from the shared Art table, while Marked supplies plainly named templates where the
 * spawned pieces have to be told apart. Tests that look for removed children run engine.Tick
 * before reading the names.
 */
using System.Numerics;
using Inkbrawl.Art.Figures;
using Inkbrawl.Art.Looks;
using Inkbrawl.Backend;
using Inkbrawl.Engine;
using Inkbrawl.Match.Animators;

namespace Inkbrawl.Game.Tests.Art;

public sealed class AnimatorManagerTests
{
    /// <summary>
    /// Built once on first use and shared by all tests of the class, although xUnit creates a new
    /// instance for each. Treat it as read-only, or one test could change the outcome of another.
    /// </summary>
    private static readonly Lazy<ScriptableObjectHeroes> Art = new(() => new ScriptableObjectHeroes());
    private readonly GameEngine engine = new();
    private readonly AnimatorManager manager;

    /// <summary>
    /// Field initialisers run before the constructor body, so the engine already exists here.
    /// </summary>
    public AnimatorManagerTests() => manager = engine.CreateObject("manager").AddComponent<AnimatorManager>();

    /// <summary>
    /// The scale is nullable because Vector2.One is not a compile-time constant and cannot be a
    /// default value; leaving it out means full size.
    /// </summary>
    private SceneObject NewContainer(Vector2? scale = null)
    {
        var container = engine.CreateObject("container");
        container.Transform.LocalScale = scale ?? Vector2.One;
        return container;
    }

    /// <summary>
    /// The object spawned carries one Animator with a single "Play" state. The auras in Marked ask
    /// for a looping one, the one-off effects do not.
    /// </summary>
    private static Template Named(string name, float length = 1f, bool loop = false) => new(name, root =>
    {
        root.AddComponent<Animator>().Controller = new AnimatorController().AddState("Play", length, loop);
    });

    // A table whose templates are empty objects named after their role, to see exactly what was spawned.
    private static ScriptableObjectHeroes Marked(bool corners = true) => new(
    [
        new HeroPrefab
        {
            // Uses the training figure's id so ShowHero finds this entry. The hero template is the
            // real one, because the spell test reads its animator states; the effects around it
            // are the named stand-alone objects.
            Id = HeroLooks.BaseCharacterId,
            Hero = Art.Value.GetHeroPrefab(HeroLooks.BaseCharacterId),
            Spell = Named("Spell"),
            SpellLong = Named("SpellLong"),
            Aura = Named("Aura", loop: true),
            AuraPermanentEffect = Named("AuraPermanentEffect", loop: true),
            FastSpellTopLeft = Named("TopLeft"),
            FastSpellRight = corners ? Named("Right") : null,
            FastSpellLeft = Named("Left"),
            FastSpellBottomRight = Named("BottomRight"),
        },
    ], [new GameAnimationPrefab(CustomEnums.GameAdditionalAnimations.StartFastSpell, Named("StartFastSpell"))]);

    /// <summary>
    /// Keeps the order of the children, which the tests rely on: a piece listed earlier is behind a
    /// later one.
    /// </summary>
    private static List<string> Names(SceneObject container) => container.Children.Select(c => c.Name).ToList();

    [Fact]
    public void Shows_the_figure_in_the_container_with_its_permanent_effect_behind_it()
    {
        var container = NewContainer();
        manager.ShowHero("kaji", container, AnimationDirection.East, hasAura: false, hasSpellSkin: true, Art.Value);

        // An exact list, so it also proves that no aura was spawned when hasAura is false. The
        // permanent effect comes first and so lies behind the figure.
        Assert.Equal(["AuraPermanent_kaji", "Hero_kaji"], Names(container));
        Assert.Same(container, manager.container);
        Assert.NotNull(manager.heroAnimator);
        Assert.NotNull(manager.auraPermanentEffectAnimator);
        Assert.Null(manager.auraAnimator);
        Assert.Equal(Vector2.One, container.Transform.LocalScale);
        Assert.True(manager.hasSpellSkin);
    }

    [Fact]
    public void An_unknown_hero_shows_the_training_figure()
    {
        var container = NewContainer();
        manager.ShowHero("nobody", container, AnimationDirection.East, false, false, Art.Value);
        Assert.Contains("Hero_basecharacter", Names(container));
        // Only the looks fall back to the training figure; the id that was asked for is kept.
        Assert.Equal("nobody", manager.cardId);
    }

    [Fact]
    public void Showing_a_new_figure_destroys_the_previous_container()
    {
        var first = NewContainer();
        var second = NewContainer();
        manager.ShowHero("kaji", first, AnimationDirection.West, true, false, Art.Value);
        manager.ShowHero("lumo", second, AnimationDirection.West, false, false, Art.Value);

        // Holds without a tick: the old container is marked as destroyed as soon as the new figure
        // is shown in another one.
        Assert.True(first.IsDestroyed);
        Assert.Contains("Hero_lumo", Names(second));
        // The first figure wore an aura and the second does not, so nothing of that setting may
        // carry over.
        Assert.DoesNotContain("Aura_lumo", Names(second));
    }

    [Fact]
    public void Showing_again_in_the_same_container_replaces_only_its_contents()
    {
        var container = NewContainer();
        manager.ShowHero("kaji", container, AnimationDirection.East, true, false, Art.Value);
        manager.ShowHero("ulda", container, AnimationDirection.East, false, false, Art.Value);
        // A tick of zero length gives the engine a pass in which to drop the replaced children,
        // without advancing any animation.
        engine.Tick(0);

        Assert.False(container.IsDestroyed);
        Assert.Equal(["AuraPermanent_ulda", "Hero_ulda"], Names(container));
    }

    [Fact]
    public void A_table_without_the_hero_or_the_training_figure_destroys_the_new_container()
    {
        var container = NewContainer();
        // With an empty table neither the hero nor the fallback figure can be found, so the
        // container handed over is destroyed and not kept.
        manager.ShowHero("kaji", container, AnimationDirection.East, false, false, new ScriptableObjectHeroes([], []));
        Assert.True(container.IsDestroyed);
        Assert.Null(manager.container);
        // These calls have no assertions of their own: with no figure on show, each of them simply
        // must not throw.
        manager.ExecuteRandomAttack();
        manager.ExecuteSpell(true);
        manager.ExecuteFastSpell();
        manager.ShowAura();
        manager.SetStance(CustomEnums.Animations.Stances.Stunned, true);
    }

    [Theory]
    [InlineData(1f, -1f)]
    [InlineData(0.8f, -0.8f)]
    [InlineData(-1f, -1f)]
    public void Facing_west_mirrors_the_container_at_its_own_size(float scaleX, float expected)
    {
        var container = NewContainer(new Vector2(scaleX, 0.8f));
        manager.ShowHero("vesk", container, AnimationDirection.West, true, false, Art.Value);
        // The horizontal scale becomes minus its absolute value: 0.8 turns into -0.8, while -1
        // stays -1 and is not flipped back. The vertical scale is untouched.
        Assert.Equal(new Vector2(expected, 0.8f), container.Transform.LocalScale);
    }

    [Fact]
    public void An_enemy_wears_its_aura_behind_the_figure()
    {
        var container = NewContainer();
        manager.ShowHero("drevan", container, AnimationDirection.West, hasAura: true, false, Art.Value);
        var names = Names(container);
        Assert.True(names.IndexOf("Aura_drevan") < names.IndexOf("Hero_drevan"));
        // Completes the order check above, since IndexOf returns -1 for a missing name and that
        // would also be less than the hero's index.
        Assert.NotNull(manager.auraAnimator);
    }

    [Fact]
    public void Fast_spells_take_the_corners_in_turn()
    {
        var container = NewContainer();
        manager.ShowHero(HeroLooks.BaseCharacterId, container, AnimationDirection.East, false, false, Marked());
        // Five calls for four corners, so the last one shows the turn wrapping round to the first
        // corner.
        for (var i = 0; i < 5; i++) manager.ExecuteFastSpell();
        var spawned = Names(container).Where(n => n is "TopLeft" or "Right" or "Left" or "BottomRight");
        Assert.Equal(["TopLeft", "Right", "Left", "BottomRight", "TopLeft"], spawned);
        // The field has already moved on: the fifth call spawned TopLeft, and the value is Right,
        // the corner whose turn comes next.
        Assert.Equal(CustomEnums.Animations.FastSpells.Right, manager.lastFastSpellUsed);
    }

    [Fact]
    public void A_missing_corner_spawns_nothing_but_the_turn_still_passes()
    {
        var container = NewContainer();
        manager.ShowHero(HeroLooks.BaseCharacterId, container, AnimationDirection.East, false, false, Marked(corners: false));
        // The second call falls on the empty Right corner and spawns nothing, yet the third goes
        // on to Left instead of trying Right again.
        for (var i = 0; i < 3; i++) manager.ExecuteFastSpell();
        Assert.Equal(["TopLeft", "Left"], Names(container).Where(n => n is "TopLeft" or "Right" or "Left"));
    }

    [Fact]
    public void A_permanent_aura_survives_a_checked_hide_and_nothing_else()
    {
        var container = NewContainer();
        manager.ShowHero(HeroLooks.BaseCharacterId, container, AnimationDirection.East, hasAura: true, false, Marked());
        // With the check on, an aura the hero was shown with is kept.
        manager.HideAura(checkHasAura: true);
        engine.Tick(0);
        Assert.Single(Names(container), "Aura");

        // Asking for an aura that is already there must not stack a second one, hence the exact
        // count of one below.
        manager.ShowAura();
        engine.Tick(0);
        Assert.Single(Names(container), "Aura");

        // Without the check the aura goes even though the hero owns it, and its animator reference
        // is cleared too.
        manager.HideAura(checkHasAura: false);
        engine.Tick(0);
        Assert.DoesNotContain("Aura", Names(container));
        Assert.Null(manager.auraAnimator);
    }

    [Fact]
    public void A_borrowed_aura_goes_with_a_checked_hide()
    {
        var container = NewContainer();
        manager.ShowHero(HeroLooks.BaseCharacterId, container, AnimationDirection.East, hasAura: false, false, Marked());
        // The hero was shown without an aura, so this one is temporary, and the checked hide below
        // removes it.
        manager.ShowAura();
        Assert.Contains("Aura", Names(container));
        manager.HideAura(checkHasAura: true);
        engine.Tick(0);
        Assert.DoesNotContain("Aura", Names(container));
    }

    /// <summary>
    /// The long spell turns on the Spell stance, which the figure holds. The short one leaves that
    /// stance off and plays the ShortSpell state instead, already visible before any tick.
    /// </summary>
    [Theory]
    [InlineData(true, "SpellLong", true)]
    [InlineData(false, "Spell", false)]
    public void Spells_spawn_their_effect_and_move_the_figure(bool useLong, string effect, bool spellStance)
    {
        var container = NewContainer();
        manager.ShowHero(HeroLooks.BaseCharacterId, container, AnimationDirection.East, false, false, Marked());
        manager.ExecuteSpell(useLong);

        Assert.Contains(effect, Names(container));
        Assert.Equal(spellStance, manager.heroAnimator!.GetBool(CustomEnums.Animations.Stances.Spell));
        Assert.Equal(!useLong, manager.heroAnimator.IsInState(CustomEnums.Animations.NormalAttacks.ShortSpell));
    }

    [Fact]
    public void A_stance_is_held_while_on_and_an_unknown_one_is_ignored()
    {
        manager.ShowHero("selvi", NewContainer(), AnimationDirection.East, false, false, Art.Value);
        var animator = manager.heroAnimator!;
        // No such stance exists, so the call is ignored and the figure stays in Idle instead of
        // failing.
        manager.SetStance("Jump", true);
        engine.Tick(0.1);
        Assert.True(animator.IsInState(FigureMotions.Idle));

        manager.SetStance(CustomEnums.Animations.Stances.Stunned, true);
        engine.Tick(0.1);
        // Runs well past the change of state, to show that the stance lasts until it is switched
        // off and does not end by itself.
        engine.Tick(3.0);
        Assert.True(animator.IsInState(CustomEnums.Animations.Stances.Stunned));

        manager.SetStance(CustomEnums.Animations.Stances.Stunned, false);
        engine.Tick(0.1);
        Assert.True(animator.IsInState(FigureMotions.Idle));
    }

    [Fact]
    public void An_attack_plays_once_then_the_figure_returns_to_its_guard()
    {
        manager.ShowHero("kaji", NewContainer(), AnimationDirection.East, false, false, Art.Value);
        var animator = manager.heroAnimator!;
        manager.ExecuteSpecificAttack(CustomEnums.Animations.NormalAttacks.Attack3);
        Assert.True(animator.IsInState(CustomEnums.Animations.NormalAttacks.Attack3));
        // Taken from the animator so the test does not depend on a fixed duration. Half of it
        // leaves the attack running; one more full length makes 1.5 in total, enough for the
        // return to Idle.
        var length = animator.CurrentStateLength;
        engine.Tick(length * 0.5);
        Assert.True(animator.IsInState(CustomEnums.Animations.NormalAttacks.Attack3));
        engine.Tick(length);
        Assert.True(animator.IsInState(FigureMotions.Idle));
    }

    [Fact]
    public void A_strike_in_progress_lands_before_a_stance_takes_over()
    {
        manager.ShowHero("kaji", NewContainer(), AnimationDirection.East, false, false, Art.Value);
        var animator = manager.heroAnimator!;
        manager.ExecuteSpecificAttack(CustomEnums.Animations.NormalAttacks.Attack1);
        // Switched on in mid-strike, the stance has to wait: 0.05 later Attack1 is still playing.
        manager.SetStance(CustomEnums.Animations.Stances.FastSpell, true);
        engine.Tick(0.05);
        Assert.True(animator.IsInState(CustomEnums.Animations.NormalAttacks.Attack1));
        // Adds a full second in frames of 1/30, during which the strike ends. The stance flag is
        // still on, so the figure moves into FastSpell and stays there.
        for (var i = 0; i < 30; i++) engine.Tick(1.0 / 30);
        Assert.True(animator.IsInState(CustomEnums.Animations.Stances.FastSpell));
    }

    [Theory]
    [InlineData(0, CustomEnums.Animations.NormalAttacks.Attack1)]
    [InlineData(1, CustomEnums.Animations.NormalAttacks.Attack2)]
    [InlineData(2, CustomEnums.Animations.NormalAttacks.Attack3)]
    [InlineData(3, CustomEnums.Animations.NormalAttacks.Attack4)]
    public void A_random_attack_maps_each_quarter_of_the_draw_to_one_attack(int draw, string attack)
    {
        manager.ShowHero("kaji", NewContainer(), AnimationDirection.East, false, false, Art.Value);
        // Replaces the manager's random source so the draw is known: 0 picks Attack1 and 3 picks
        // Attack4.
        manager.Random = new FixedRandom(draw);
        manager.ExecuteRandomAttack();
        Assert.True(manager.heroAnimator!.IsInState(attack));
    }

    [Theory]
    [InlineData(0, 50, CustomEnums.RewardTypeId.Coins)]
    [InlineData(5, 50, CustomEnums.RewardTypeId.Double)]
    [InlineData(5, 0, CustomEnums.RewardTypeId.Gems)]
    [InlineData(0, 0, null)]
    [InlineData(-3, -3, null)]
    public void The_reward_animation_follows_what_was_won(int gems, int coins, string? expected)
    {
        var area = NewContainer();
        // Each template is named after its reward id, so the name found in the area tells which
        // animation was chosen. Both amounts above zero give the single Double animation, not one
        // for each, and zero or negative amounts count as nothing won.
        var shop = new ScriptableObjectShop([], [],
        [
            new RewardAnimations(CustomEnums.RewardTypeId.Coins, Named(CustomEnums.RewardTypeId.Coins)),
            new RewardAnimations(CustomEnums.RewardTypeId.Gems, Named(CustomEnums.RewardTypeId.Gems)),
            new RewardAnimations(CustomEnums.RewardTypeId.Double, Named(CustomEnums.RewardTypeId.Double)),
        ]);
        manager.ShowRewardAnimation(gems, coins, area, shop);
        Assert.Equal(expected == null ? [] : [expected], Names(area));
    }

    [Fact]
    public void One_off_animations_go_into_the_container_given()
    {
        var area = NewContainer();
        manager.ShowStartFastSpell(area, Marked());
        manager.ShowAdNotReadyAnimation(area, new ScriptableObjectShop([], [], [new RewardAnimations(CustomEnums.RewardTypeId.AdNotReady, Named("notice"))]));
        // A missing container, and on the next line a table without the animation, are passed over
        // quietly: neither adds a name to the list below.
        manager.ShowAdNotReadyAnimation(null, new ScriptableObjectShop());
        manager.ShowStartFastSpell(area, new ScriptableObjectHeroes([], []));
        Assert.Equal(["StartFastSpell", "notice"], Names(area));
        // One-off animations only borrow the area they are given; the manager does not take it
        // over as its figure container.
        Assert.Null(manager.container);
    }

    [Fact]
    public void Destroying_the_manager_removes_its_figure_and_effects()
    {
        var container = NewContainer();
        manager.ShowHero("kaji", container, AnimationDirection.East, true, false, Art.Value);
        manager.ExecuteSpell(false);
        manager.Destroy();
        // The whole container goes with its manager, so the figure, its aura and the spell effect
        // spawned inside it go too.
        Assert.True(container.IsDestroyed);
    }

    /// <summary>
    /// The two positions swap with the direction faced, so the same effect must reach the opponent
    /// on either side.
    /// </summary>
    [Theory]
    [InlineData(AnimationDirection.East, 194f, 525f)]
    [InlineData(AnimationDirection.West, 525f, 194f)]
    public void Spells_and_fast_spells_land_on_the_opponent_whichever_way_the_caster_faces(AnimationDirection facing, float casterX, float opponentX)
    {
        var container = NewContainer();
        container.Transform.LocalPosition = new Vector2(casterX, 872f);
        manager.ShowHero("pyrrik", container, facing, false, false, Art.Value);
        manager.ExecuteSpell(false);
        manager.ExecuteFastSpell();

        foreach (var effect in container.Children.Where(c => c.Name.StartsWith("Spell_") || c.Name.StartsWith("FastSpell")))
        {
            var figure = effect.GetComponent<SkeletonFigure>()!;
            var burst = figure.Skeleton!.Bones.Single(b => b.Name == "burst");
            // Turns the bone's position inside the effect into a world position. For a caster
            // facing west the container is mirrored, and that is what sends the effect to the
            // other side.
            var landing = effect.Transform.TransformPoint(burst.Position);
            Assert.InRange(landing.X, opponentX - 2f, opponentX + 2f);
            // The hit must land 100 to 200 units below the caster's own Y value of 872, that is
            // between 672 and 772, while X may be off by 2 at most.
            Assert.InRange(landing.Y, 872f - 200f, 872f - 100f);
        }
        // Without this count the loop would pass even if nothing had been spawned. It expects one
        // spell and one fast spell.
        Assert.Equal(2, container.Children.Count(c => c.Name.StartsWith("Spell_") || c.Name.StartsWith("FastSpell")));
    }

    /// <summary>
    /// Only this overload of Next is fixed, so a draw made through another method would still be
    /// random. The upper bound is ignored, so the given value must itself lie in the range the
    /// caller expects.
    /// </summary>
    private sealed class FixedRandom(int value) : Random
    {
        public override int Next(int maxValue) => value;
    }
}
