using System.Text;
using System.Text.Json;

namespace Inkbrawl.Bench.ServerLoad;

/// <summary>
/// Player sessions as the game drives them: log in, run the setup chain, then play: mostly wins and their extra
/// coins, browsing the catalogs, purchases that succeed or are refused, and the daily features. A client calls back
/// to back, far faster than one player can win matches, so it plays as several players and each wins at the level's pace.
/// </summary>
public sealed class MixCalls : ICallSource
{
    // about half the calls write: a win every few calls, purchases and claims, the rest is screens loading their lists
    private static readonly (string Function, object? Args, int Weight)[] Mix =
    [
        ("gameWon", new { CatalogVersion = "HeroesCatalog", CharacterName = "kaji", CharacterType = "EmberFallHero", LevelIndex = 0, LevelWorld = "EmberFall" }, 20),
        ("getHeroesCatalog", new { CatalogVersion = "HeroesCatalog" }, 10),
        ("getLevels", null, 10),
        ("getGameSettings", new { Language = "EN" }, 8),
        ("buyProductWithCurrency", new { ProductId = "gem1" }, 6),
        ("levelsUp", new { CatalogVersion = "HeroesCatalog", CharacterName = "kaji", CharacterType = "EmberFallHero", LevelsToAdd = 1 }, 6),
        ("getDailyQuestsList", null, 6),
        ("addGameWonExtraCoinsAfterAds", new { LevelWorld = "EmberFall", LevelIndex = 0 }, 5),
        ("getShopCatalog", null, 5),
        ("getDailyLoginRewardsList", null, 5),
        ("getWheelRewardsList", null, 5),
        ("getLeaderboard", new { LevelWorld = "EmberFall" }, 5),
        ("talentUp", new { CatalogVersion = "HeroesCatalog", CharacterName = "kaji", CharacterType = "EmberFallHero", TalentKey = "CritChance" }, 4),
        ("claimDailyQuestReward", new { Type = "WinMatch" }, 3),
        ("redeemDailyLoginReward", null, 2),
        ("obtainWheelReward", null, 2),
        ("unlockSkin", new { CharacterName = "kaji", CharacterType = "EmberFallHero", SkinKey = "Aura" }, 2),
        ("initUserInternalData", null, 1),
    ];

    // the first level takes 0.4 s to win with the starting hero; a little more keeps every win paid
    private static readonly TimeSpan WinSpacing = TimeSpan.FromSeconds(0.5);
    private static readonly byte[][] Bodies = [.. Mix.Select(m => Body(m.Function, m.Args))];
    private static readonly int TotalWeight = Mix.Sum(m => m.Weight);
    private static readonly int Win = Array.FindIndex(Mix, m => m.Function == "gameWon");

    private readonly HttpClient http;
    private readonly int client;
    private readonly Random random;
    private readonly List<string> tickets = [];
    private readonly Queue<(string Ticket, long ReadyAt)> winners = new();

    private MixCalls(HttpClient http, int client)
    {
        this.http = http;
        this.client = client;
        random = new Random(client);
    }

    /// <summary>A client starts as one player through the game's setup chain; more players join when all of its players have won too recently.</summary>
    public static async Task<MixCalls> LoginAsync(HttpClient http, int client)
    {
        var calls = new MixCalls(http, client);
        var ticket = await calls.JoinAsync();
        foreach (var (function, args) in new (string, object?)[]
                 {
                     ("getGameSettings", new { Language = "EN" }), ("getHeroesCatalog", new { CatalogVersion = "HeroesCatalog" }),
                     ("getLevels", null), ("getShopCatalog", null),
                 })
            await LoadClient.PostAsync(http, "Client/ExecuteCloudScript", Body(function, args), ticket);
        return calls;
    }

    public IReadOnlyList<string> Names { get; } = [.. Mix.Select(m => m.Function), "(a player joins)"];

    public async Task<int> CallAsync()
    {
        var pick = random.Next(TotalWeight);
        var index = 0;
        while (pick >= Mix[index].Weight)
            pick -= Mix[index++].Weight;
        string ticket;
        if (index != Win)
            ticket = tickets[random.Next(tickets.Count)];
        else if (winners.Peek().ReadyAt <= System.Diagnostics.Stopwatch.GetTimestamp())
            ticket = winners.Dequeue().Ticket;
        else
        {
            await JoinAsync();
            return Names.Count - 1;
        }
        var reply = await LoadClient.PostAsync(http, "Client/ExecuteCloudScript", Bodies[index], ticket);
        if (reply.AsSpan().IndexOf("\"Error\":"u8) >= 0)
            throw new InvalidOperationException($"{Mix[index].Function} failed: {Encoding.UTF8.GetString(reply)}");
        if (index == Win)
            winners.Enqueue((ticket, System.Diagnostics.Stopwatch.GetTimestamp() + (long)(WinSpacing.TotalSeconds * System.Diagnostics.Stopwatch.Frequency)));
        return index;
    }

    private async Task<string> JoinAsync()
    {
        var login = Encoding.UTF8.GetBytes(JsonSerializer.Serialize(new
        {
            AndroidDeviceId = $"load-{client}-{Guid.NewGuid():N}",
            AndroidDevice = "bench",
            OS = "Linux",
            TitleId = "1F3E5",
            CreateAccount = true,
        }));
        using var reply = JsonDocument.Parse(await LoadClient.PostAsync(http, "Client/LoginWithAndroidDeviceID", login, null));
        var ticket = reply.RootElement.GetProperty("data").GetProperty("SessionTicket").GetString()!;
        await LoadClient.PostAsync(http, "Client/ExecuteCloudScript", Body("initUserInternalData", null), ticket);
        tickets.Add(ticket);
        winners.Enqueue((ticket, 0));
        return ticket;
    }

    private static byte[] Body(string function, object? args) =>
        JsonSerializer.SerializeToUtf8Bytes(args is null ? new { FunctionName = function } : (object)new { FunctionName = function, FunctionParameter = args });
}
