/*
 * Answers with the whole hero catalog as ready JSON, plus the caller's own heroes read from
 * storage. ReadsAhead names the list query that belongs to the read in RunAsync.
 */
using System.Text.Json.Serialization;
using Inkbrawl.Server.Content;
using Inkbrawl.Server.Content.Model;
using Inkbrawl.Server.Players;
using Inkbrawl.Server.Protocol;
using Inkbrawl.Server.Storage;

namespace Inkbrawl.Server.Functions;

public sealed class GetHeroesCatalog(TitleContent content, ContentJson json) : CloudFunction<NoArgs>
{
    public sealed record Result(
        [property: JsonPropertyName(FunctionResultKeys.Heroes)] RawJson Heroes,
        [property: JsonPropertyName(FunctionResultKeys.BoughtHeroes)] List<OwnedHero> BoughtHeroes);

    public override string Name => CloudFunctionNames.GetHeroesCatalog;
    public override FunctionAccess Access => FunctionAccess.Reads;

    protected override NoArgs Parse(ArgumentReader args)
    {
        // Called only for its check, with a single accepted version; the returned text is not
        // needed.
        args.RequiredOneOf(FunctionArgumentKeys.CatalogVersion, [HeroDefinition.CatalogVersion]);
        return default;
    }

    // a hero the catalog no longer lists is left out: the client refuses a bought hero it cannot find
    protected override IReadOnlyList<Statement> ReadsAhead(string playerId, NoArgs args) =>
        [HeroRows.ListQuery(playerId)];

    /// <summary>
    /// The filter works on the rows already read and deletes nothing, so an owned hero shows again
    /// once the catalog lists its id.
    /// </summary>
    protected override async Task<object> RunAsync(FunctionCall call, NoArgs args) =>
        new Result(json.HeroCatalog, [.. (await HeroRows.ListAsync(call.Work, call.PlayerId)).Where(hero => content.FindHero(hero.Id) is not null)]);
}
