namespace Inkbrawl.Art;

/// <summary>The entries of the heroes' art table, every one built from a look of <see cref="HeroLooks"/>.</summary>
/// <remarks>Entries only describe art (templates build fresh copies), so one drawing serves every load of the game scene.</remarks>
public static class HeroArt
{
    private static readonly Lazy<IReadOnlyList<HeroPrefab>> prefabs = new(() => HeroLooks.All.Select(Create).ToList());

    /// <summary>One entry per look: figure, card, portrait and every effect.</summary>
    public static IReadOnlyList<HeroPrefab> Prefabs => prefabs.Value;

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
            Hero = RigTemplate.Create($"Hero_{look.Id}", () => rig, HeroFigureController.Create, autoDestroy: false),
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
