/*
 * Answers with the player's balances, price settings, tuning, the announced hero and the texts in
 * one language. Only the balances come from the player's row; the rest is content, most of it
 * already serialised by ContentJson.
 */
using System.Text.Json.Serialization;
using Inkbrawl.Server.Content;
using Inkbrawl.Server.Content.Model;
using Inkbrawl.Server.Protocol;

namespace Inkbrawl.Server.Functions;

public sealed class GetGameSettings(TitleContent content, ContentJson json) : CloudFunction<string>
{
    /// <summary>The announced hero and its picture's path in the media folder ("" when it has none).</summary>
    public sealed record Announcement(string HeroId, string Picture);

    public sealed record Result(
        [property: JsonPropertyName(FunctionResultKeys.UserCurrencies)] Balances UserCurrencies,
        [property: JsonPropertyName(FunctionResultKeys.PurchaseSettings)] RawJson PurchaseSettings,
        [property: JsonPropertyName(FunctionResultKeys.HeroStatsVariants)] RawJson HeroStatsVariants,
        [property: JsonPropertyName(FunctionResultKeys.NextComingHero)] Announcement NextComingHero,
        [property: JsonPropertyName(FunctionResultKeys.ApplicationStrings)] RawJson ApplicationStrings);

    public override string Name => CloudFunctionNames.GetGameSettings;
    public override FunctionAccess Access => FunctionAccess.Reads;

    /// <summary>
    /// Accepts only WireKeys.Language.All, the list that ContentJson.Texts is keyed by. RunAsync
    /// indexes that dictionary directly, so the two must stay in step or the lookup throws.
    /// </summary>
    protected override string Parse(ArgumentReader args) => args.RequiredOneOf(FunctionArgumentKeys.Language, WireKeys.Language.All);

    /// <summary>
    /// Needs no await: the balances are on the row the call already carries, hence the finished
    /// task.
    /// </summary>
    protected override Task<object> RunAsync(FunctionCall call, string language) =>
        Task.FromResult<object>(new Result(
            new Balances(call.Player.Coins, call.Player.Gems),
            json.PurchaseSettings,
            json.Tuning,
            new Announcement(content.NextComingHeroId, content.Settings.NextComingHeroPicture),
            json.Texts[language]));
}
