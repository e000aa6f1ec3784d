using System.Text.Json.Serialization;
using Inkbrawl.Server.Protocol;

namespace Inkbrawl.Server.Functions;

public sealed class GetShopCatalog(ContentJson json) : CloudFunction<NoArgs>
{
    public sealed record Result(
        [property: JsonPropertyName(WireKeys.Catalog.Shop)] RawJson ShopCatalog);

    public override string Name => CloudFunctionNames.GetShopCatalog;
    public override FunctionAccess Access => FunctionAccess.Reads;

    protected override NoArgs Parse(ArgumentReader args) => default;

    protected override Task<object> RunAsync(FunctionCall call, NoArgs args) => Task.FromResult<object>(new Result(json.ShopCatalog));
}
