using Inkbrawl.Art;
using Inkbrawl.Engine;
using Inkbrawl.Menus.Catalog;

namespace Inkbrawl.Match.Animators;

/// <summary>The art table of the heroes: per hero id its figure, pictures and effects, and the match's one-off animations.</summary>
/// <remarks>Every look-up returns the field of the first entry whose id equals the given one exactly, or null.</remarks>
public sealed class ScriptableObjectHeroes
{
    private readonly Lazy<List<HeroPrefab>> heroes;
    private readonly Func<string, HeroPrefab?> find;

    /// <summary>The game's own art: every hero of the roster, the training figure and the match animations.</summary>
    /// <remarks>A hero is drawn when first looked up, so building the table costs nothing.</remarks>
    public ScriptableObjectHeroes()
    {
        heroes = new(() => HeroArt.Prefabs.ToList());
        find = HeroArt.Find;
        gameAnimationPrefab = HeroArt.GameAnimations.ToList();
    }

    /// <summary>A table of the given entries.</summary>
    public ScriptableObjectHeroes(IEnumerable<HeroPrefab> heroesPrefab, IEnumerable<GameAnimationPrefab> gameAnimationPrefab)
    {
        var list = heroesPrefab.ToList();
        heroes = new(list);
        find = id => ArtLookup.First(list, id, static e => e.Id);
        this.gameAnimationPrefab = gameAnimationPrefab.ToList();
    }

    /// <summary>The hero entries (for the game's own art, reading them draws every hero).</summary>
    public List<HeroPrefab> heroesPrefab => heroes.Value;
    /// <summary>The one-off animation entries.</summary>
    public readonly List<GameAnimationPrefab> gameAnimationPrefab;

    public Template? GetHeroPrefab(string id) => Find(id)?.Hero;
    public Sprite? GetCardSprite(string id) => Find(id)?.Card;
    public Sprite? GetLevelSprite(string id) => Find(id)?.Level;
    public Template? GetSpellPrefab(string id) => Find(id)?.Spell;
    public Template? GetSpellLongPrefab(string id) => Find(id)?.SpellLong;
    public Template? GetAuraPrefab(string id) => Find(id)?.Aura;
    public Template? GetAuraPermanentEffectPrefab(string id) => Find(id)?.AuraPermanentEffect;
    public Template? GetLevelFastSpellTopLeft(string id) => Find(id)?.FastSpellTopLeft;
    public Template? GetLevelFastSpellLeft(string id) => Find(id)?.FastSpellLeft;
    public Template? GetLevelFastSpellRight(string id) => Find(id)?.FastSpellRight;
    public Template? GetLevelFastSpellBottomRight(string id) => Find(id)?.FastSpellBottomRight;
    public Template? GetGameAnimation(string id) => ArtLookup.First(gameAnimationPrefab, id, static e => e.Id)?.GameAnimator;

    private HeroPrefab? Find(string id) => find(id);
}
