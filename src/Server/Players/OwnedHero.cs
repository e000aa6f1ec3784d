using Inkbrawl.Server.Content.Model;

namespace Inkbrawl.Server.Players;

/// <summary>A hero the player owns, with its own level, talents and skins; sent as one "BoughtHeroes" entry.</summary>
public sealed record OwnedHero(string Id, HeroStats Stats, HeroTalents Talents, HeroSkins Skins);
