using System.Text.Json.Nodes;

namespace Inkbrawl.Server.Content.Model;

/// <summary>Talent values in percent; each grows by its step of <see cref="HeroStatsVariants"/>.</summary>
public sealed record HeroTalents(float NormAtkDmg, float SpecAtkDmg, float CritChance, float SpellRegen)
{
    public static readonly HeroTalents None = new(0, 0, 0, 0);

    /// <summary>The value of a talent by its key; null for an unknown key.</summary>
    public float? ValueOf(string talentType) => talentType switch
    {
        ContentKeys.TalentType.NormAtkDmg => NormAtkDmg,
        ContentKeys.TalentType.SpecAtkDmg => SpecAtkDmg,
        ContentKeys.TalentType.CritChance => CritChance,
        ContentKeys.TalentType.SpellRegen => SpellRegen,
        _ => null,
    };

    /// <summary>A copy with one talent set; an unknown key is refused.</summary>
    public HeroTalents With(string talentType, float value) => talentType switch
    {
        ContentKeys.TalentType.NormAtkDmg => this with { NormAtkDmg = value },
        ContentKeys.TalentType.SpecAtkDmg => this with { SpecAtkDmg = value },
        ContentKeys.TalentType.CritChance => this with { CritChance = value },
        ContentKeys.TalentType.SpellRegen => this with { SpellRegen = value },
        _ => throw new ArgumentOutOfRangeException(nameof(talentType), talentType, "unknown talent"),
    };

    public JsonObject ToClientJson() => new()
    {
        ["NormAtkDmg"] = NormAtkDmg,
        ["SpecAtkDmg"] = SpecAtkDmg,
        ["CritChance"] = CritChance,
        ["SpellRegen"] = SpellRegen,
    };
}
