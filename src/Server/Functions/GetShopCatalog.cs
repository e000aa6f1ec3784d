/*
 * Answers with the shop catalog already serialised by ContentJson; being a ContentFunction, it
 * replies from Answer, which receives no FunctionCall.
 */
using System.Text.Json.Serialization;
using Inkbrawl.Server.Protocol;

namespace Inkbrawl.Server.Functions;

public sealed class GetShopCatalog(ContentJson json) : ContentFunction<NoArgs>
{
    public sealed record Result(
        [property: JsonPropertyName(WireKeys.Catalog.Shop)] RawJson ShopCatalog);

    public override string Name => CloudFunctionNames.GetShopCatalog;
    protected override NoArgs Parse(ArgumentReader args) => default;

    protected override object Answer(NoArgs args) => new Result(json.ShopCatalog);
}
