using System.Text.Json;

namespace Inkbrawl.Server.Tests.Support;

/// <summary>A logged-in player calling cloud functions with its own session ticket.</summary>
public sealed record TestPlayer(ApiClient Api, string PlayFabId, string Ticket)
{
    public Task<ApiReply> CallAsync(string function, object? args = null, string? requestId = null) =>
        Api.PostAsync("ExecuteCloudScript", args is null
            ? new { FunctionName = function }
            : new { FunctionName = function, FunctionParameter = args }, Ticket, requestId);

    /// <summary>The FunctionResult of a call that must succeed.</summary>
    public async Task<JsonElement> ResultAsync(string function, object? args = null)
    {
        var reply = (await CallAsync(function, args)).ShouldSucceed();
        Assert.False(reply.Data.TryGetProperty("Error", out _), $"{function} failed: {reply.Body}");
        return reply.Data.GetProperty("FunctionResult");
    }

    public async Task<(int Coins, int Gems)> BalancesAsync()
    {
        var currencies = (await ResultAsync("getGameSettings", new { Language = "EN" })).GetProperty("UserCurrencies");
        return (currencies.GetProperty("Coins").GetInt32(), currencies.GetProperty("Gems").GetInt32());
    }

    /// <summary>The player's own copy of a hero, or null when it is not owned.</summary>
    public async Task<JsonElement?> OwnedHeroAsync(string heroId)
    {
        var bought = (await ResultAsync("getHeroesCatalog", new { CatalogVersion = "HeroesCatalog" })).GetProperty("BoughtHeroes");
        foreach (var hero in bought.EnumerateArray())
            if (hero.GetProperty("Id").GetString() == heroId)
                return hero;
        return null;
    }

    /// <summary>Everything a refused call must leave as it was: balances, owned heroes and unlocked levels.</summary>
    public async Task<string> SnapshotAsync()
    {
        var (coins, gems) = await BalancesAsync();
        var heroes = (await ResultAsync("getHeroesCatalog", new { CatalogVersion = "HeroesCatalog" })).GetProperty("BoughtHeroes");
        var levels = await ResultAsync("getLevels");
        return $"{coins}/{gems} {heroes} {levels.GetProperty("EmberFall")}/{levels.GetProperty("StarWarden")}/{levels.GetProperty("Bosses")}";
    }
}
