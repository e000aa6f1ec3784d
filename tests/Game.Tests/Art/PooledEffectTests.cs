/*
 * Runs the match's effects with the pool service of a full game harness. Each test shows an effect
 * through AnimatorManager, lets it end in a different way (played out, its figure destroyed, its
 * screen hidden), and then checks that the copy is back in the pool and not destroyed. Where an
 * effect is played again, the same object must come back, rewound to its start.
 */
using System.Numerics;
using Inkbrawl.Engine;
using Inkbrawl.Framework.Pool;
using Inkbrawl.Game.Tests.Harness;
using Inkbrawl.Match.Animators;

namespace Inkbrawl.Game.Tests.Art;

/// <summary>The match's effects with the game's pool service running: copies are reused, and each looks like a new one.</summary>
public sealed class PooledEffectTests : IDisposable
{
    private static readonly Lazy<ScriptableObjectHeroes> Heroes = new(() => new ScriptableObjectHeroes());
    private static readonly Lazy<ScriptableObjectShop> Shop = new(() => new ScriptableObjectShop());
    /// <summary>
    /// xUnit creates the class anew for each test, so each one gets its own harness. Field
    /// initialisers run before the constructor, which needs the harness to create the manager.
    /// </summary>
    private readonly GameHarness game = GameHarness.Start();
    private readonly AnimatorManager manager;

    public PooledEffectTests() => manager = game.Engine.CreateObject("manager").AddComponent<AnimatorManager>();

    public void Dispose() => game.Dispose();

    private static ObjectPool Pool => ObjectPool.Instance!;

    /// <summary>
    /// Gives null when no child matches and throws when two do, so each use also checks that at
    /// most one such effect is in the container.
    /// </summary>
    private static SceneObject? Effect(SceneObject container, string prefix) => container.Children.SingleOrDefault(c => c.Name.StartsWith(prefix));

    [Fact]
    public void A_played_spell_goes_back_to_the_pool_and_the_next_one_reuses_it_from_its_start()
    {
        var container = game.Engine.CreateObject("container");
        container.Transform.LocalPosition = new Vector2(525f, 872f);
        manager.ShowHero("pyrrik", container, AnimationDirection.West, false, false, Heroes.Value);
        var template = Heroes.Value.GetSpellPrefab("pyrrik")!;

        manager.ExecuteSpell(false);
        var first = Effect(container, "Spell_")!;
        // At 90% of its length the spell must still be in the container; the second run takes it
        // to 110%, past its end.
        game.RunFor(first.GetComponent<Animator>()!.CurrentStateLength * 0.9);
        Assert.Same(first, Effect(container, "Spell_"));
        game.RunFor(first.GetComponent<Animator>()!.CurrentStateLength * 0.2);
        Assert.Null(Effect(container, "Spell_"));
        Assert.False(Pool.IsSpawned(first));
        // The count is kept per template, and this spell was the only copy made, so exactly one is
        // waiting.
        Assert.Equal(1, Pool.CountPooled(template));

        manager.ExecuteSpell(false);
        var again = Effect(container, "Spell_")!;
        Assert.Same(first, again);
        // A reused copy that kept its old time would be at its end already and vanish at once.
        Assert.Equal(0f, again.GetComponent<Animator>()!.StateTime);
        // Mirrored by its container as a new copy is, so it still lands on the opponent to the west.
        var burst = again.GetComponent<SkeletonFigure>()!.Skeleton!.Bones.Single(b => b.Name == "burst");
        // The container stands at X 525 and the burst lands about 331 units west of it, near 194.
        // A reused copy that lost the mirroring would land about as far to the east, near 856.
        Assert.InRange(again.Transform.TransformPoint(burst.Position).X, 192f, 196f);
    }

    [Fact]
    public void Effects_in_flight_and_auras_go_back_to_the_pool_with_their_figure()
    {
        var container = game.Engine.CreateObject("container");
        manager.ShowHero("kaji", container, AnimationDirection.East, true, false, Heroes.Value);
        manager.ExecuteFastSpell();
        var strike = Effect(container, "FastSpell")!;
        // Kept before the manager is destroyed, so the same objects can be recognised later.
        var aura = manager.auraAnimator!.SceneObject;
        game.Tick(5);

        // The strike is only five ticks into its play here, so it goes back because its figure
        // goes, not because it has finished.
        manager.Destroy();

        // The container is destroyed but the effects that were inside it are not, so they must
        // leave it first or they would be destroyed along with it.
        Assert.True(container.IsDestroyed);
        Assert.False(strike.IsDestroyed);
        Assert.False(aura.IsDestroyed);
        Assert.Equal(1, Pool.CountPooled(Heroes.Value.GetLevelFastSpellTopLeft("kaji")!));
        Assert.Equal(1, Pool.CountPooled(Heroes.Value.GetAuraPrefab("kaji")!));

        var next = game.Engine.CreateObject("next");
        var nextManager = game.Engine.CreateObject("nextManager").AddComponent<AnimatorManager>();
        nextManager.ShowHero("kaji", next, AnimationDirection.East, true, false, Heroes.Value);
        nextManager.ExecuteFastSpell();
        // A different manager and container get the same two objects, which shows that the pool is
        // shared and not tied to one figure.
        Assert.Same(strike, Effect(next, "FastSpell"));
        Assert.Same(aura, nextManager.auraAnimator!.SceneObject);
        Assert.Equal(0f, strike.GetComponent<Animator>()!.StateTime);
    }

    [Fact]
    public void A_reward_whose_screen_is_hidden_mid_play_is_back_in_the_pool_before_the_screen_returns()
    {
        var area = game.Engine.CreateObject("area");
        area.AddComponent<RectTransform>().Stretch();
        manager.ShowRewardAnimation(0, 50, area, Shop.Value);
        var reward = Assert.Single(area.Children);
        game.Tick(10);

        area.SetActive(false);
        // One frame with the area hidden is all the time the reward gets to go back. The area is
        // then shown and checked with no further tick, so a late return would be seen.
        game.Tick();
        area.SetActive(true);

        Assert.Empty(area.Children);
        // Being absent from the area isn't enough: the pool must also no longer count the reward
        // as in use, and the object must survive for the next play.
        Assert.False(Pool.IsSpawned(reward));
        Assert.False(reward.IsDestroyed);
    }
}
