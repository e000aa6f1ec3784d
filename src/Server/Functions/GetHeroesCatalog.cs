using Inkbrawl.Server.Content.Model;
using Inkbrawl.Server.Players;
using Inkbrawl.Server.Protocol;

namespace Inkbrawl.Server.Functions;

public sealed class GetHeroesCatalog(ContentJson json) : CloudFunction<NoArgs>
{
    public sealed record Result(RawJson Heroes, List<OwnedHero> BoughtHeroes);

    public override string Name => "getHeroesCatalog";
    public override FunctionAccess Access => FunctionAccess.Reads;

    protected override NoArgs Parse(ArgumentReader args)
    {
        args.RequiredOneOf("CatalogVersion", [HeroDefinition.CatalogVersion]);
        return default;
    }

    protected override async Task<object> RunAsync(FunctionCall call, NoArgs args) =>
        new Result(json.HeroCatalog, await HeroRows.ListAsync(call.Work, call.PlayerId));
}
