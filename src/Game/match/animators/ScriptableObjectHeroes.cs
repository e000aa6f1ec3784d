using Inkbrawl.Art;
using Inkbrawl.Engine;

namespace Inkbrawl;

/// <summary>The art table of the heroes: per hero id its figure, pictures and effects, and the match's one-off animations.</summary>
/// <remarks>Every look-up returns the field of the first entry whose id equals the given one exactly, or null.</remarks>
public sealed class ScriptableObjectHeroes
{
    /// <summary>The game's own art: every hero of the roster, the training figure and the match animations.</summary>
    public ScriptableObjectHeroes() : this(HeroArt.Prefabs, HeroArt.GameAnimations)
    {
    }

    /// <summary>A table of the given entries.</summary>
    public ScriptableObjectHeroes(IEnumerable<HeroPrefab> heroesPrefab, IEnumerable<GameAnimationPrefab> gameAnimationPrefab)
    {
        this.heroesPrefab = heroesPrefab.ToList();
        this.gameAnimationPrefab = gameAnimationPrefab.ToList();
    }

    /// <summary>The hero entries.</summary>
    public readonly List<HeroPrefab> heroesPrefab;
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
    public Template? GetGameAnimation(string id) => gameAnimationPrefab.Find(e => e.Id == id)?.GameAnimator;

    private HeroPrefab? Find(string id) => heroesPrefab.Find(e => e.Id == id);
}
