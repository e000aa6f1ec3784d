using Inkbrawl.Art.Animations;
using Inkbrawl.Art.Effects;
using Inkbrawl.Art.Figures;
using Inkbrawl.Art.Looks;
using Inkbrawl.Art.Pictures;
using Inkbrawl.Art.Templates;
using Inkbrawl.Backend;
using Inkbrawl.Match.Animators;
using Inkbrawl.Menus.Catalog;

namespace Inkbrawl.Art;

/// <summary>The Entries of the heroes' art table, every one built from a look of <see cref="HeroLooks"/>.</summary>
/// <remarks>
/// Entries only describe art (templates build fresh copies), so one drawing serves every load of the game scene. Each
/// is drawn on first use (a match needs two, and none is needed to reach the home screen), or ahead on a pool thread.
/// </remarks>
public static class HeroArt
{
    private static readonly (string Id, Lazy<HeroPrefab> Entry)[] Entries =
        HeroLooks.All.Select(look => (look.Id, new Lazy<HeroPrefab>(() => Create(look)))).ToArray();

    /// <summary>One entry per look: figure, card, portrait and every effect.</summary>
    public static IReadOnlyList<HeroPrefab> Prefabs => Entries.Select(e => e.Entry.Value).ToList();

    /// <summary>The entry of the first look whose id equals <paramref name="id"/> exactly, or null.</summary>
    public static HeroPrefab? Find(string id)
    {
        foreach (var (entryId, entry) in Entries)
        {
            if (entryId == id)
                return entry.Value;
        }
        return null;
    }

    /// <summary>Draws every entry not drawn yet on a pool thread, so the catalog's first opening finds its pictures ready.</summary>
    /// <remarks>Drawing touches no shared state, and an entry looked up meanwhile waits for its own drawing only.</remarks>
    public static void DrawAheadInBackground() => _ = Task.Run(() =>
    {
        foreach (var (_, entry) in Entries)
            _ = entry.Value;
    });

    /// <summary>The match's one-off animations.</summary>
    public static IReadOnlyList<GameAnimationPrefab> GameAnimations { get; } =
    [
        new(CustomEnums.GameAdditionalAnimations.StartFastSpell, StartFastSpellBurst.Create()),
    ];

    /// <summary>The entry of one look.</summary>
    public static HeroPrefab Create(HeroLook look)
    {
        var rig = FigureRigBuilder.Build(look);
        return new HeroPrefab
        {
            Id = look.Id,
            Hero = RigTemplate.Create($"Hero_{look.Id}", () => rig, HeroFigureController.Create, RigRole.Figure),
            Card = HeroPictures.Card(look, rig),
            Level = HeroPictures.Portrait(look, rig),
            Spell = SpellEffects.Short(look),
            SpellLong = SpellEffects.Long(look),
            Aura = AuraEffects.Aura(look),
            AuraPermanentEffect = AuraEffects.Permanent(look),
            FastSpellTopLeft = FastSpellEffects.Corner(look, CustomEnums.Animations.FastSpells.TopLeft),
            FastSpellLeft = FastSpellEffects.Corner(look, CustomEnums.Animations.FastSpells.Left),
            FastSpellRight = FastSpellEffects.Corner(look, CustomEnums.Animations.FastSpells.Right),
            FastSpellBottomRight = FastSpellEffects.Corner(look, CustomEnums.Animations.FastSpells.BottomRight),
        };
    }
}
