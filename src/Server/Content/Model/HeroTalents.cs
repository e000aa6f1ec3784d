using System.Text.Json.Nodes;

namespace Inkbrawl.Server.Content.Model;

/// <summary>Talent values in percent; each grows by its step of <see cref="HeroStatsVariants"/>.</summary>
public sealed record HeroTalents(float NormAtkDmg, float SpecAtkDmg, float CritChance, float SpellRegen)
{
    public static readonly HeroTalents None = new(0, 0, 0, 0);

    /// <summary>The value of a talent by its key; null for an unknown key.</summary>
    public float? ValueOf(string talentType) => talentType switch
    {
        WireKeys.TalentType.NormAtkDmg => NormAtkDmg,
        WireKeys.TalentType.SpecAtkDmg => SpecAtkDmg,
        WireKeys.TalentType.CritChance => CritChance,
        WireKeys.TalentType.SpellRegen => SpellRegen,
        _ => null,
    };

    /// <summary>A copy with one talent set; an unknown key is refused.</summary>
    public HeroTalents With(string talentType, float value) => talentType switch
    {
        WireKeys.TalentType.NormAtkDmg => this with { NormAtkDmg = value },
        WireKeys.TalentType.SpecAtkDmg => this with { SpecAtkDmg = value },
        WireKeys.TalentType.CritChance => this with { CritChance = value },
        WireKeys.TalentType.SpellRegen => this with { SpellRegen = value },
        _ => throw new ArgumentOutOfRangeException(nameof(talentType), talentType, "unknown talent"),
    };

    public JsonObject ToClientJson() => new()
    {
        [WireKeys.TalentType.NormAtkDmg] = NormAtkDmg,
        [WireKeys.TalentType.SpecAtkDmg] = SpecAtkDmg,
        [WireKeys.TalentType.CritChance] = CritChance,
        [WireKeys.TalentType.SpellRegen] = SpellRegen,
    };
}
