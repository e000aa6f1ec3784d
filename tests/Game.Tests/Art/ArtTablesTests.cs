/*
 * Checks that the art tables are complete and consistent with the game's content. The roster from
 * the embedded content drives the per-hero cases, with the training figure added, and each id must
 * resolve to its sprites, templates, animator states and skeleton clips. Further tests compare the
 * looks with the roster and with each other, and cover the shop's pictures. The last one builds
 * small tables by hand to pin down the look-up rule that the others rely on.
 */
using Inkbrawl.Art.Figures;
using Inkbrawl.Art.Looks;
using Inkbrawl.Backend;
using Inkbrawl.Engine;
using Inkbrawl.Match.Animators;
using Inkbrawl.Server.Content;

namespace Inkbrawl.Game.Tests.Art;

public sealed class ArtTablesTests
{
    /// <summary>
    /// Loaded when the class is first touched, because ArtIds reads the roster while the test cases
    /// are being listed. If loading fails, every test here fails with it.
    /// </summary>
    private static readonly TitleContent Content = TitleContent.LoadEmbedded();
    private static readonly Lazy<ScriptableObjectHeroes> Heroes = new(() => new ScriptableObjectHeroes());
    private static readonly Lazy<ScriptableObjectShop> Shop = new(() => new ScriptableObjectShop());

    public static TheoryData<string> ArtIds()
    {
        // The training figure isn't taken from the roster, so it is added by hand. A hero added to
        // the content becomes a test case without any change here.
        var ids = new TheoryData<string> { HeroLooks.BaseCharacterId };
        foreach (var hero in Content.Heroes) ids.Add(hero.Id);
        return ids;
    }

    [Theory]
    [MemberData(nameof(ArtIds))]
    public void Every_roster_hero_and_the_training_figure_has_all_its_art(string id)
    {
        var table = Heroes.Value;
        Assert.NotNull(table.GetCardSprite(id));
        Assert.NotNull(table.GetLevelSprite(id));
        // Collected as nullable so that one assertion reports all the missing templates of a hero
        // together instead of stopping at the first.
        Template?[] templates =
        [
            table.GetHeroPrefab(id), table.GetSpellPrefab(id), table.GetSpellLongPrefab(id), table.GetAuraPrefab(id), table.GetAuraPermanentEffectPrefab(id),
            table.GetLevelFastSpellTopLeft(id), table.GetLevelFastSpellLeft(id), table.GetLevelFastSpellRight(id), table.GetLevelFastSpellBottomRight(id),
        ];
        Assert.All(templates, Assert.NotNull);
    }

    [Theory]
    [MemberData(nameof(ArtIds))]
    public void Every_figure_has_the_states_and_stances_the_match_plays(string id)
    {
        var engine = new GameEngine();
        // Instantiating is enough to get the animator and skeleton; the engine is never ticked in
        // this test.
        var figure = Heroes.Value.GetHeroPrefab(id)!.Instantiate(engine.CreateObject("container"));
        var animator = figure.GetComponent<Animator>()!;
        var skeleton = figure.GetComponent<SkeletonFigure>()!;
        string[] states =
        [
            FigureMotions.Idle, CustomEnums.Animations.NormalAttacks.Attack1, CustomEnums.Animations.NormalAttacks.Attack2,
            CustomEnums.Animations.NormalAttacks.Attack3, CustomEnums.Animations.NormalAttacks.Attack4, CustomEnums.Animations.NormalAttacks.ShortSpell,
            CustomEnums.Animations.Stances.Spell, CustomEnums.Animations.Stances.FastSpell, CustomEnums.Animations.Stances.Stunned,
        ];
        // Each name must exist twice, as a state in the controller and as a clip on the skeleton.
        // The two are looked up separately, so a name added to one side only is caught here.
        Assert.All(states, s =>
        {
            Assert.NotNull(animator.Controller!.FindState(s));
            Assert.NotNull(skeleton.GetClip(s));
        });
        // The three stances also need a controller parameter with the same name as their state;
        // the attacks are not checked for one.
        Assert.All([CustomEnums.Animations.Stances.Spell, CustomEnums.Animations.Stances.FastSpell, CustomEnums.Animations.Stances.Stunned],
            p => Assert.True(animator.Controller!.Parameters.ContainsKey(p)));
        // No time has passed, so this is the state a new figure starts in.
        Assert.True(animator.IsInState(FigureMotions.Idle));
    }

    [Fact]
    public void Every_roster_hero_looks_like_its_own_world()
    {
        foreach (var hero in Content.Heroes)
        {
            // Single makes a roster hero with no look, or with two, fail here as well.
            var look = HeroLooks.All.Single(l => l.Id == hero.Id);
            // StarWardenHero maps to StarWarden and every other type is expected to be EmberFall,
            // so a third hero type would need its own case here.
            var world = hero.Type == CustomEnums.HeroType.StarWardenHero ? HeroWorld.StarWarden : HeroWorld.EmberFall;
            Assert.True(look.World == world, $"{hero.Id} is a {hero.Type} but is drawn as {look.World}");
        }
    }

    [Fact]
    public void No_two_heroes_share_a_look()
    {
        var looks = HeroLooks.All;
        // Distinct drops repeats, so the counts match only when no value occurs twice. An id used
        // twice among ten looks would give 9 against 10.
        Assert.Equal(looks.Count, looks.Select(l => l.Id).Distinct().Count());
        // Same headwear and prop would make two heroes hard to tell apart at a glance.
        Assert.Equal(looks.Count, looks.Select(l => (l.Headwear, l.Prop)).Distinct().Count());
        // Compares the top colours for exact equality only; two nearly equal shades pass here.
        Assert.Equal(looks.Count, looks.Select(l => l.Palette.Top).Distinct().Count());
    }

    [Fact]
    public void Every_shop_item_and_both_currencies_have_pictures()
    {
        var shop = Shop.Value;
        Assert.NotNull(shop.GetCurrencyImage(BaseEnums.Currency.Coins));
        Assert.NotNull(shop.GetCurrencyImage(BaseEnums.Currency.Gems));
        Assert.All(Content.ShopItems, item => Assert.NotNull(shop.GetProductImage(item.Id)));
        // These pack ids are checked apart from the content's item list, so their pictures stay
        // covered even if the content doesn't list them.
        string[] packs =
        [
            CustomEnums.ShopItemType.CoinSmall, CustomEnums.ShopItemType.CoinMedium, CustomEnums.ShopItemType.CoinLarge,
            CustomEnums.ShopItemType.GemSmall, CustomEnums.ShopItemType.GemMedium, CustomEnums.ShopItemType.GemLarge,
            CustomEnums.ShopItemType.GemHuge, CustomEnums.ShopItemType.GemEpic, CustomEnums.ShopItemType.GemLegendary,
        ];
        Assert.All(packs, id => Assert.NotNull(shop.GetProductImage(id)));
        // Reward animations are found by reward type id, and two of these ids, Double and
        // AdNotReady, are not currencies.
        Assert.All([CustomEnums.RewardTypeId.Coins, CustomEnums.RewardTypeId.Gems, CustomEnums.RewardTypeId.Double, CustomEnums.RewardTypeId.AdNotReady],
            id => Assert.NotNull(shop.GetRewardAnimator(id)));
    }

    [Fact]
    public void Look_ups_take_the_first_entry_whose_id_matches_exactly()
    {
        // The templates build nothing. Only their identity matters, as Assert.Same shows which of
        // two entries was returned.
        var first = new Template("first", _ => { });
        var second = new Template("second", _ => { });
        // Both lists hold the same id twice, so a look-up that took the last entry, or refused
        // duplicates, would fail below.
        var heroes = new ScriptableObjectHeroes(
            [new HeroPrefab { Id = "kaji", Hero = first }, new HeroPrefab { Id = "kaji", Hero = second }],
            [new GameAnimationPrefab("StartFastSpell", first), new GameAnimationPrefab("StartFastSpell", second)]);
        Assert.Same(first, heroes.GetHeroPrefab("kaji"));
        Assert.Null(heroes.GetHeroPrefab("Kaji"));
        // The entry for this id exists but has no spell, and the result is null, just as for an
        // unknown id.
        Assert.Null(heroes.GetSpellPrefab("kaji"));
        Assert.Same(first, heroes.GetGameAnimation("StartFastSpell"));
        Assert.Null(heroes.GetGameAnimation("startfastspell"));

        var sprite = new Sprite("coin", 1f, 1f);
        // The second CO entry has no sprite, so taking it instead of the first would give null.
        var shop = new ScriptableObjectShop([new Currency("CO", sprite), new Currency("CO", null)], [new Products("coin1", sprite)], [new RewardAnimations("RewardCoins", first)]);
        Assert.Same(sprite, shop.GetCurrencyImage("CO"));
        Assert.Null(shop.GetCurrencyImage("co"));
        Assert.Null(shop.GetProductImage("coin2"));
        Assert.Same(first, shop.GetRewardAnimator("RewardCoins"));
    }
}
