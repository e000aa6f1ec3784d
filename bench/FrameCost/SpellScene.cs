using Inkbrawl.Backend;
using Inkbrawl.Engine;
using Inkbrawl.Framework;
using Inkbrawl.Match.Animators;
using Inkbrawl.Scenes.Backgrounds;
using Inkbrawl.Scenes.Panels;

namespace Inkbrawl.Bench.FrameCost;

/// <summary>
/// The effects at their busiest, on the match screen's own layout without a server: the player casts the long spell
/// over and over, wears its aura and throws fast spells while the enemy answers with short spells.
/// </summary>
public sealed class SpellScene
{
    const string Player = "kaji";
    const string Enemy = "tovra";
    // A long spell every six seconds, as it lasts 5.6; the others keep coming in between.
    const int LongSpellFrames = 360;
    const int ShortSpellFrames = 90;
    const int FastSpellFrames = 30;
    static readonly ScriptableObjectShop Shop = new();

    readonly AnimatorManager player;
    readonly AnimatorManager enemy;
    readonly AnimatorManager oneOffs;
    readonly SceneObject gameArea;
    readonly ScriptableObjectHeroes heroes;

    SpellScene(AnimatorManager player, AnimatorManager enemy, AnimatorManager oneOffs, SceneObject gameArea, ScriptableObjectHeroes heroes)
    {
        this.player = player;
        this.enemy = enemy;
        this.oneOffs = oneOffs;
        this.gameArea = gameArea;
        this.heroes = heroes;
    }

    public static SpellScene Build(GameEngine engine)
    {
        // The effects come from the pool service, which lives in the bound engine.
        ActiveEngine.Bind(engine);
        var heroes = new ScriptableObjectHeroes();
        var root = engine.CreateObject("Canvas");
        root.AddComponent<RectTransform>().Stretch();
        var backdrop = root.CreateChild("GameBackground");
        backdrop.AddComponent<Image>().Sprite = GameBackgroundArt.Create();
        backdrop.GetComponent<RectTransform>()!.Stretch();
        var panel = GamePanelLayout.Build(root);
        var containers = panel.charactersContainersPrefabs;
        var player = engine.CreateObject("Player").AddComponent<AnimatorManager>();
        var enemy = engine.CreateObject("Enemy").AddComponent<AnimatorManager>();
        player.ShowHero(Player, containers.Player.Instantiate(panel.fightingArea), AnimationDirection.East, true, false, heroes);
        enemy.ShowHero(Enemy, containers.Enemy.Instantiate(panel.fightingArea), AnimationDirection.West, true, false, heroes);
        return new SpellScene(player, enemy, engine.CreateObject("OneOffs").AddComponent<AnimatorManager>(), panel.gameArea, heroes);
    }

    /// <summary>Starts one effect; consecutive numbers take turns between the match's effects that end by themselves.</summary>
    public void StartEffect(int number)
    {
        switch (number % 5)
        {
            case 0:
                enemy.ExecuteSpell(false);
                break;
            case 1:
                player.ExecuteFastSpell();
                break;
            case 2:
                player.ExecuteSpell(false);
                break;
            case 3:
                oneOffs.ShowStartFastSpell(gameArea, heroes);
                break;
            default:
                oneOffs.ShowRewardAnimation(0, 50, gameArea, Shop);
                break;
        }
    }

    public void BeforeTick(int frame)
    {
        switch (frame % LongSpellFrames)
        {
            case 0:
                player.ExecuteSpell(true);
                break;
            case LongSpellFrames - ShortSpellFrames:
                player.SetStance(CustomEnums.Animations.Stances.Spell, false);
                break;
        }
        if (frame % ShortSpellFrames == ShortSpellFrames / 2)
            enemy.ExecuteSpell(false);
        if (frame % FastSpellFrames == FastSpellFrames / 2)
            player.ExecuteFastSpell();
    }
}
