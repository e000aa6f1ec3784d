/*
 * Builds one scene of game art from a page string whose colon-separated fields give the page name
 * and then its arguments. Build lays down a stretched backdrop and hands over to one private
 * method per page. The roster and close-up pages drive animator managers themselves, and the card
 * and shop pages only place sprites. The fight and panel pages differ in where the two fighters'
 * containers come from, then both end in Act, which shows the fighters and starts the requested
 * action. The class keeps no fields, so the result is whatever was created on the engine passed
 * in.
 */
using System.Numerics;
using Inkbrawl.Art.Effects;
using Inkbrawl.Art.Figures;
using Inkbrawl.Art.Looks;
using Inkbrawl.Backend;
using Inkbrawl.Backend.Session.Strings;
using Inkbrawl.Backend.Text;
using Inkbrawl.Engine;
using Inkbrawl.Match.Animators;
using Inkbrawl.Scenes.Backgrounds;
using Inkbrawl.Scenes.Panels;

namespace Inkbrawl.Bench.ArtGallery;

/// <summary>The gallery's pages: each builds a scene of art on a plain engine, laid out on the design surface.</summary>
public static class GalleryPages
{
    /// <summary>The page names, for the usage text.</summary>
    public static IReadOnlyList<string> Names => ["roster[:STATE]", "cards", "shop", "closeup:HERO[:STATE]", "panel:PLAYER:ENEMY:ACTION (the match screen's own layout)", "fight:PLAYER:ENEMY:ACTION (idle, attackN, spell, long, fast, stunned, start, coins, double, adnotready)"];

    /// <summary>Builds the named page.</summary>
    public static void Build(GameEngine engine, string page)
    {
        var heroes = new ScriptableObjectHeroes();
        var shop = new ScriptableObjectShop();
        var root = engine.CreateObject("gallery");
        root.AddComponent<RectTransform>().Stretch();
        var bg = root.CreateChild("backdrop");
        bg.AddComponent<Image>().Color = Color.FromHex("#2E3342");
        // The transform is looked up, not added, so this relies on the object having a
        // RectTransform once the Image is on it.
        bg.GetComponent<RectTransform>()!.Stretch();
        // "closeup:kaji" gives two fields; the missing third comes back null from
        // ElementAtOrDefault and takes its default below. An empty field, as in "fight::drevan",
        // is an empty string and not null, so it takes no default.
        var parts = page.Split(':');
        switch (parts[0])
        {
            case "roster":
                Roster(engine, heroes, parts.ElementAtOrDefault(1));
                break;
            case "cards":
                Cards(root, heroes);
                break;
            case "shop":
                Shop(root, shop);
                break;
            case "closeup":
                Closeup(engine, root, heroes, parts.ElementAtOrDefault(1) ?? "kaji", parts.ElementAtOrDefault(2) ?? FigureMotions.Idle);
                break;
            case "fight":
                Fight(engine, root, heroes, shop, parts.ElementAtOrDefault(1) ?? "kaji", parts.ElementAtOrDefault(2) ?? "drevan", parts.ElementAtOrDefault(3) ?? "idle");
                break;
            case "panel":
                Panel(engine, root, heroes, shop, parts.ElementAtOrDefault(1) ?? "kaji", parts.ElementAtOrDefault(2) ?? "drevan", parts.ElementAtOrDefault(3) ?? "idle");
                break;
            default:
                // Matching is case-sensitive, and the gallery root and backdrop already exist on
                // the engine when this throws.
                throw new ArgumentException($"No gallery page '{page}'.");
        }
    }

    // Every hero side by side, at rest or in a state.
    private static void Roster(GameEngine engine, ScriptableObjectHeroes heroes, string? state)
    {
        var i = 0;
        foreach (var look in HeroLooks.All)
        {
            var manager = engine.CreateObject($"manager_{look.Id}").AddComponent<AnimatorManager>();
            var container = engine.CreateObject($"container_{look.Id}");
            // Four heroes to a row: index 5 is column 1 of row 1, so it lands at x = 80 + 186 =
            // 266 and y = 300 + 320 = 620.
            container.Transform.LocalPosition = new Vector2(80f + (i % 4) * 186f, 300f + (i / 4) * 320f);
            container.Transform.LocalScale = new Vector2(0.85f);
            manager.ShowHero(look.Id, container, AnimationDirection.East, false, false, heroes);
            // The hero must be shown first, since the state is played on the figure this manager
            // has just been given.
            Perform(manager, state);
            i++;
        }
    }

    /// <summary>
    /// Maps a state name to the right animator call by its ending: names ending in "Position" are
    /// stances to switch on, others are run as a specific attack. Null or idle leaves the figure as
    /// ShowHero left it.
    /// </summary>
    private static void Perform(AnimatorManager manager, string? state)
    {
        if (state == null || state == FigureMotions.Idle) return;
        if (state.EndsWith("Position", StringComparison.Ordinal)) manager.SetStance(state, true);
        else manager.ExecuteSpecificAttack(state);
    }

    // One hero large, in a state, with its card and portrait.
    private static void Closeup(GameEngine engine, SceneObject root, ScriptableObjectHeroes heroes, string id, string state)
    {
        var manager = engine.CreateObject("manager").AddComponent<AnimatorManager>();
        var container = engine.CreateObject("container");
        container.Transform.LocalPosition = new Vector2(330f, 1240f);
        container.Transform.LocalScale = new Vector2(2.6f);
        manager.ShowHero(id, container, AnimationDirection.East, false, false, heroes);
        Perform(manager, state);
        // The lookups are asserted to be non-null; a null sprite would only fail inside Place,
        // where its name is read.
        Place(root, heroes.GetCardSprite(id)!, new Rect(10f, 10f, 180f, 240f));
        Place(root, heroes.GetLevelSprite(id)!, new Rect(200f, 10f, 120f, 120f));
    }

    private static void Cards(SceneObject root, ScriptableObjectHeroes heroes)
    {
        var i = 0;
        foreach (var look in HeroLooks.All)
        {
            // Cards stand four to a row with 8 units between columns and 6 between rows: index 5
            // goes to x = 188, y = 242. Four rows end at 10 + 3 * 232 + 226 = 932, just above the
            // portraits that start at 950, so a seventeenth hero would make the two grids overlap.
            Place(root, heroes.GetCardSprite(look.Id)!, new Rect(10f + (i % 4) * 178f, 10f + (i / 4) * 232f, 170f, 226f));
            Place(root, heroes.GetLevelSprite(look.Id)!, new Rect(10f + (i % 6) * 118f, 950f + (i / 6) * 110f, 104f, 104f));
            i++;
        }
    }

    private static void Shop(SceneObject root, ScriptableObjectShop shop)
    {
        var i = 0;
        foreach (var product in shop.products)
        {
            // Three products to a row: index 4 goes to x = 246, y = 270. Three rows end at 20 +
            // 500 + 226 = 746, clear of the currency images at 800; a fourth row would run into
            // them.
            Place(root, product.ProductImage!, new Rect(10f + (i % 3) * 236f, 20f + (i / 3) * 250f, 226f, 226f));
            i++;
        }
        Place(root, shop.GetCurrencyImage(BaseEnums.Currency.Coins)!, new Rect(40f, 800f, 120f, 120f));
        Place(root, shop.GetCurrencyImage(BaseEnums.Currency.Gems)!, new Rect(200f, 800f, 120f, 120f));
    }

    private static void Fight(GameEngine engine, SceneObject root, ScriptableObjectHeroes heroes, ScriptableObjectShop shop, string player, string enemy, string action)
    {
        var arena = engine.CreateObject("arena");
        // Both fighters share the same height, so only the horizontal position is a parameter.
        SceneObject Container(string name, float x)
        {
            var c = arena.CreateChild(name);
            c.Transform.LocalPosition = new Vector2(x, 872f);
            return c;
        }
        var overlay = engine.CreateObject("overlay");
        overlay.AddComponent<RectTransform>().Stretch();
        // The enemy's place is the player's x plus the layout's own opponent distance, so this
        // page follows a change of that constant.
        Act(engine, heroes, shop, player, enemy, action, Container("playerContainer", 194f), Container("enemyContainer", 194f + ArenaLayout.OpponentDistance), overlay);
    }

    // The match screen as the match builds it, its fighters in the containers of its own layout.
    private static void Panel(GameEngine engine, SceneObject root, ScriptableObjectHeroes heroes, ScriptableObjectShop shop, string player, string enemy, string action)
    {
        var backdrop = root.CreateChild("gameBackground");
        backdrop.AddComponent<Image>().Sprite = GameBackgroundArt.Create();
        backdrop.GetComponent<RectTransform>()!.Stretch();
        var panel = GamePanelLayout.Build(root);
        var containers = panel.charactersContainersPrefabs;
        // Fighters go into copies of the panel's own container prefabs under its fighting area,
        // and the game area serves as the overlay for events, so this page depends on the
        // positions GamePanelLayout sets and has none of its own.
        Act(engine, heroes, shop, player, enemy, action, containers.Player.Instantiate(panel.fightingArea), containers.Enemy.Instantiate(panel.fightingArea), panel.gameArea);
    }

    /// <summary>
    /// Shared end of the fight and panel pages. Each fighter gets its own manager, and a third one
    /// plays the animations that belong to the overlay and not to a fighter. Both heroes are shown
    /// before the action starts, because the actions work on figures already in place.
    /// </summary>
    private static void Act(GameEngine engine, ScriptableObjectHeroes heroes, ScriptableObjectShop shop, string player, string enemy, string action, SceneObject playerContainer, SceneObject enemyContainer, SceneObject overlay)
    {
        var left = engine.CreateObject("player").AddComponent<AnimatorManager>();
        var right = engine.CreateObject("enemy").AddComponent<AnimatorManager>();
        var events = engine.CreateObject("events").AddComponent<AnimatorManager>();
        left.ShowHero(player, playerContainer, AnimationDirection.East, false, false, heroes);
        right.ShowHero(enemy, enemyContainer, AnimationDirection.West, true, false, heroes);
        // There is no default case: "idle", like any name not listed, leaves both fighters as they
        // were shown.
        switch (action)
        {
            case var attack when attack.StartsWith("attack", StringComparison.Ordinal):
                // Only the last character is carried over, so "attack2" runs "Attack2" and attack
                // numbers are limited to one digit.
                left.ExecuteSpecificAttack("Attack" + attack[^1]);
                break;
            case "spell":
                right.ExecuteSpell(false);
                break;
            case "long":
                left.ShowAura();
                // The opponent is put into the stunned stance before the spell starts, so the cast
                // plays against a stunned figure.
                right.SetStance(CustomEnums.Animations.Stances.Stunned, true);
                left.ExecuteSpell(true);
                break;
            case "fast":
                left.ShowAura();
                right.SetStance(CustomEnums.Animations.Stances.Stunned, true);
                left.SetStance(CustomEnums.Animations.Stances.FastSpell, true);
                // The four casts are issued back to back within this call, with no frame between
                // them, after the stance has been set.
                for (var i = 0; i < 4; i++) left.ExecuteFastSpell();
                break;
            case "stunned":
                right.SetStance(CustomEnums.Animations.Stances.Stunned, true);
                break;
            case "start":
                events.ShowStartFastSpell(overlay, heroes);
                break;
            case "coins":
                events.ShowRewardAnimation(0, 50, overlay, shop);
                break;
            case "double":
                events.ShowRewardAnimation(5, 50, overlay, shop);
                break;
            case "adnotready":
                // The text is assigned before the animation is asked for, so it is in place
                // whenever it is read. It is a global value and outlives this page.
                Global.ApplicationStrings.Action.LblAdNotReady = "No video available right now. Please try again later.";
                events.ShowAdNotReadyAnimation(overlay, shop);
                break;
        }
    }

    /// <summary>
    /// Adds a child named after the sprite and sized to the rectangle. The image keeps its
    /// proportions, so a sprite of another shape leaves part of the rectangle empty.
    /// </summary>
    private static void Place(SceneObject root, Sprite sprite, Rect rect)
    {
        var o = root.CreateChild(sprite.Name);
        var image = o.AddComponent<Image>();
        image.Sprite = sprite;
        image.PreserveAspect = true;
        o.GetComponent<RectTransform>()!.Place(Vector2.Zero, rect.Size, rect.Min, Vector2.Zero);
    }
}
