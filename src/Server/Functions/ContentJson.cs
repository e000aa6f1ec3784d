/*
 * Serialises the title's content to UTF-8 JSON while the object is constructed and keeps the
 * results for reply records to embed. Every property goes through Raw, so a request that uses them
 * costs no further serialising.
 */
using System.Collections.Frozen;
using System.Text.Json.Nodes;
using Inkbrawl.Server.Content;
using Inkbrawl.Server.Content.Model;
using Inkbrawl.Server.Protocol;

namespace Inkbrawl.Server.Functions;

/// <summary>The parts of replies that depend only on the content, serialised once at start.</summary>
public sealed class ContentJson(TitleContent content)
{
    public RawJson HeroCatalog { get; } = Raw(content.HeroCatalogJson());
    public RawJson ShopCatalog { get; } = Raw(content.ShopCatalogJson());
    public RawJson PurchaseSettings { get; } = Raw(content.Prices.ToClientJson());
    public RawJson Tuning { get; } = Raw(content.Tuning.ToClientJson());

    /// <summary>
    /// Holds one entry for each world in WireKeys.LevelWorld.All; indexing it with any other key
    /// throws.
    /// </summary>
    public FrozenDictionary<string, RawJson> Levels { get; } =
        WireKeys.LevelWorld.All.ToFrozenDictionary(world => world, world => Raw(content.LevelsJson(world)));

    public FrozenDictionary<string, RawJson> Texts { get; } =
        WireKeys.Language.All.ToFrozenDictionary(language => language, language => Raw(content.TextsFor(language).ToClientJson()));

    private static RawJson Raw(JsonNode node) => new(System.Text.Encoding.UTF8.GetBytes(node.ToJsonString(JsonOptions.Wire)));
}
