/*
 * Reads the hero arguments shared by several functions and resolves them to a catalog entry,
 * rejecting an unknown id or a type that differs from the hero's.
 */
using Inkbrawl.Server.Content;
using Inkbrawl.Server.Content.Model;
using Inkbrawl.Server.Protocol;

namespace Inkbrawl.Server.Functions;

/// <summary>The "CharacterName" and "CharacterType" pair (and "CatalogVersion" where the client sends it), checked against the catalog.</summary>
public static class HeroArgument
{
    public static HeroDefinition Read(ArgumentReader args, TitleContent content, bool withCatalogVersion)
    {
        if (withCatalogVersion)
            args.RequiredOneOf(FunctionArgumentKeys.CatalogVersion, [HeroDefinition.CatalogVersion]);
        var id = args.RequiredString(FunctionArgumentKeys.CharacterName, 64);
        var type = args.RequiredOneOf(FunctionArgumentKeys.CharacterType, WireKeys.HeroType.All);
        var hero = content.FindHero(id);
        // An empty id or type skips these comparisons, so no second message is added about a blank
        // value.
        if (id.Length > 0 && hero is null)
            args.Reject(FunctionArgumentKeys.CharacterName, $"There is no hero '{id}'.");
        else if (hero is not null && type.Length > 0 && hero.Type != type)
            args.Reject(FunctionArgumentKeys.CharacterType, $"The hero '{id}' is of type {hero.Type}.");
        // Can be null when no hero matches, so a caller that uses the hero while still parsing
        // must test it first, as GameWon does.
        return hero!;
    }
}
