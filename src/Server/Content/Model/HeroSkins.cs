using System.Text.Json.Nodes;

namespace Inkbrawl.Server.Content.Model;

/// <summary>Which skins of each kind a hero owns.</summary>
public sealed record HeroSkins(bool Aura, bool Attack, bool Spell)
{
    /// <summary>Whether the skin of that kind is owned; null for an unknown key.</summary>
    public bool? Owns(string skinType) => skinType switch
    {
        ContentKeys.SkinType.Aura => Aura,
        ContentKeys.SkinType.Attack => Attack,
        ContentKeys.SkinType.Spell => Spell,
        _ => null,
    };

    /// <summary>A copy with one more skin owned; an unknown key is refused.</summary>
    public HeroSkins WithOwned(string skinType) => skinType switch
    {
        ContentKeys.SkinType.Aura => this with { Aura = true },
        ContentKeys.SkinType.Attack => this with { Attack = true },
        ContentKeys.SkinType.Spell => this with { Spell = true },
        _ => throw new ArgumentOutOfRangeException(nameof(skinType), skinType, "unknown skin"),
    };

    public JsonObject ToClientJson() => new()
    {
        ["Aura"] = Aura,
        ["Attack"] = Attack,
        ["Spell"] = Spell,
    };
}
