using System.Text.Json.Nodes;

namespace Inkbrawl.Server.Content.Model;

/// <summary>Which skins of each kind a hero owns.</summary>
public sealed record HeroSkins(bool Aura, bool Attack, bool Spell)
{
    /// <summary>Whether the skin of that kind is owned; null for an unknown key.</summary>
    public bool? Owns(string skinType) => skinType switch
    {
        WireKeys.SkinType.Aura => Aura,
        WireKeys.SkinType.Attack => Attack,
        WireKeys.SkinType.Spell => Spell,
        _ => null,
    };

    /// <summary>A copy with one more skin owned; an unknown key is refused.</summary>
    public HeroSkins WithOwned(string skinType) => skinType switch
    {
        WireKeys.SkinType.Aura => this with { Aura = true },
        WireKeys.SkinType.Attack => this with { Attack = true },
        WireKeys.SkinType.Spell => this with { Spell = true },
        _ => throw new ArgumentOutOfRangeException(nameof(skinType), skinType, "unknown skin"),
    };

    public JsonObject ToClientJson() => new()
    {
        [WireKeys.SkinType.Aura] = Aura,
        [WireKeys.SkinType.Attack] = Attack,
        [WireKeys.SkinType.Spell] = Spell,
    };
}
