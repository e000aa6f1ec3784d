/*
 * Checks that each paid win updates the standings and that the leaderboard reads them back with
 * the right ranks. One test fires wins from 64 players at once, another puts a player behind 120
 * seeded ones, and both compare the server's positions with ranks worked out anew from the
 * standings table by RanksInDatabaseAsync. The tests share one database per backend class, so the
 * expected ranks come from the rows present and not from fixed numbers.
 */
using System.Net;
using System.Text.Json;
using Inkbrawl.Server.Content.Model;
using Inkbrawl.Server.Tests.Support;

namespace Inkbrawl.Server.Tests.Functions;

/// <summary>Standings kept with every paid win, and the leaderboard read back: ranks as the database has them, own rank anywhere.</summary>
public abstract class LeaderboardTests<TBackend>(ServerFixture<TBackend> fixture) : IClassFixture<ServerFixture<TBackend>>
    where TBackend : IBackend, new()
{
    /// <summary>
    /// The number of players in the burst. It exceeds 15, so each combination of i % 5 and i % 3
    /// used below occurs at least once.
    /// </summary>
    private const int Calls = 64;
    /// <summary>
    /// The starting hero may fight here, and the world must have at least five levels, because the
    /// burst wins indexes 0 to 4.
    /// </summary>
    private const string World = "Bosses";

    private HeroDefinition Start => fixture.Content.StartingHero;

    private object Win(int index) => new
    {
        CatalogVersion = "HeroesCatalog",
        CharacterName = Start.Id,
        CharacterType = Start.Type,
        LevelIndex = index,
        LevelWorld = World,
    };

    /// <summary>Every standing of the world straight from the table, with the rank its figures give it (ties share one).</summary>
    private async Task<Dictionary<string, (int Levels, int Wins, int Rank)>> RanksInDatabaseAsync()
    {
        var rows = await fixture.Inspector.ReadAsync(work => work.QueryAsync(
            "SELECT player_id, levels_won, total_wins FROM standings WHERE world = @w",
            r => (Id: r.GetString(0), Levels: (int)r.GetInt64(1), Wins: (int)r.GetInt64(2)), ("@w", World)), CancellationToken.None);
        // A rank is one plus the number of rows that are strictly better: more levels won, or
        // equal levels and more wins. Two players tied at the top both get 1 and the next gets 3.
        // It compares all pairs of rows, which is fine for a few hundred.
        return rows.ToDictionary(r => r.Id,
            r => (r.Levels, r.Wins, 1 + rows.Count(o => o.Levels > r.Levels || (o.Levels == r.Levels && o.Wins > r.Wins))));
    }

    /// <summary>
    /// Compares the exact names in order, so an extra field, such as a player's id, fails the test.
    /// </summary>
    private static void AssertOnlyPublicFields(JsonElement standing) =>
        Assert.Equal(["Position", "DisplayName", "LevelsWon", "TotalWins"], standing.EnumerateObject().Select(p => p.Name));

    [ServerFact]
    public async Task Sixty_four_concurrent_wins_across_players_are_all_counted_and_every_rank_matches_the_database()
    {
        // One win per player in the burst: the server pays a player's wins only at the pace a level can be won.
        var players = await Task.WhenAll(Enumerable.Range(0, Calls).Select(_ => fixture.Api.NewPlayerAsync()));
        // Unlocks the level each player will win in the burst, so that the win is not refused as
        // locked.
        for (var i = 0; i < players.Length; i++)
            await WorldEdits.UnlockAsync(fixture.Inspector, players[i].PlayFabId, World, i % 5);
        (await fixture.Api.PostAsync("UpdateUserTitleDisplayName", new { DisplayName = "Lead Brush" }, players[4].Ticket)).ShouldSucceed();

        // Player i has won level 0 i % 3 times before, a match apart, so the burst both adds standings and moves old ones.
        for (var round = 0; round < 2; round++)
        {
            // Round 0 is played by players with i % 3 of 1 or 2 and round 1 only by those with 2,
            // which gives 0, 1 or 2 earlier wins. The minute before each round keeps the wins
            // apart for the pace check.
            fixture.Clock.Advance(TimeSpan.FromMinutes(1));
            await Task.WhenAll(players.Where((_, i) => i % 3 > round).Select(p => p.ResultAsync("gameWon", Win(0))));
        }
        fixture.Clock.Advance(TimeSpan.FromMinutes(1));

        // Then every player wins its highest unlocked level (i % 5), all at once.
        var go = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        // ToList starts every task now, up to its wait on the gate. A lazy query would only be run
        // by WhenAll, after the gate was already open.
        var wins = players.Select(async (player, i) =>
        {
            await go.Task;
            await player.ResultAsync("gameWon", Win(i % 5));
        }).ToList();
        go.SetResult();
        await Task.WhenAll(wins);

        var ranks = await RanksInDatabaseAsync();
        for (var i = 0; i < players.Length; i++)
        {
            var own = ranks[players[i].PlayFabId];
            // Levels won is the highest index won plus one, and the burst adds one win to the
            // earlier ones. Player 14, with 14 % 5 = 4 and 14 % 3 = 2, ends with 5 levels and 3
            // wins.
            Assert.Equal((i % 5 + 1, i % 3 + 1), (own.Levels, own.Wins));
            var board = await players[i].ResultAsync("getLeaderboard", new { LevelWorld = World });
            var player = board.GetProperty("Player");
            Assert.Equal(own.Rank, player.GetProperty("Position").GetInt32());
            Assert.Equal(own.Levels, player.GetProperty("LevelsWon").GetInt32());
        }

        var top = (await players[0].ResultAsync("getLeaderboard", new { LevelWorld = World })).GetProperty("Leaderboard").EnumerateArray().ToList();
        // Players who share a rank have equal figures, so their order among themselves cannot
        // affect this comparison.
        var expected = ranks.Values.OrderBy(r => r.Rank).Take(100).Select(r => (r.Rank, r.Levels, r.Wins));
        Assert.Equal(expected, top.Select(s => (s.GetProperty("Position").GetInt32(), s.GetProperty("LevelsWon").GetInt32(), s.GetProperty("TotalWins").GetInt32())));
        Assert.All(top, AssertOnlyPublicFields);
        // Player 4 has 5 levels and 2 wins. Only players 14, 29, 44 and 59 do better, with 3 wins,
        // so the name is well within the top hundred.
        Assert.Contains(top, s => s.GetProperty("DisplayName").GetString() == "Lead Brush");
    }

    [ServerFact]
    public async Task A_player_beyond_the_top_hundred_gets_the_hundred_and_their_own_rank_and_a_player_without_wins_none()
    {
        // 120 stronger players straight in the tables, counted per pair of figures as wins count them: each has two levels won or more.
        await fixture.Inspector.WriteAsync(async work =>
        {
            for (var i = 0; i < 120; i++)
            {
                // The id carries a new Guid so that it cannot clash with other players in the
                // database.
                var id = $"seeded-{typeof(TBackend).Name}-{Guid.NewGuid():N}";
                await work.ExecuteAsync("INSERT INTO accounts (player_id, display_name, created_at) VALUES (@p, @n, 0)", ("@p", id), ("@n", $"Seed {i}"));
                await work.ExecuteAsync("INSERT INTO players (player_id) VALUES (@p)", ("@p", id));
                await work.ExecuteAsync("INSERT INTO standings (world, player_id, levels_won, total_wins) VALUES (@w, @p, @l, @t)",
                    ("@w", World), ("@p", id), ("@l", 2L + i % 3), ("@t", 3L + i % 7));
                // Keeps the count per pair of figures in step with the standings rows. Seeds 0 and
                // 21 both have 2 levels and 3 wins, so the second finds the row there and raises
                // its count to 2 instead of inserting.
                await work.ExecuteAsync("INSERT INTO standing_counts (world, levels_won, total_wins, players) VALUES (@w, @l, @t, 1) " +
                    "ON CONFLICT (world, levels_won, total_wins) DO UPDATE SET players = standing_counts.players + 1",
                    ("@w", World), ("@l", 2L + i % 3), ("@t", 3L + i % 7));
            }
            return 0;
        }, CancellationToken.None);
        var player = await fixture.Api.NewPlayerAsync();
        var none = await player.ResultAsync("getLeaderboard", new { LevelWorld = World });
        // A player without wins has no standing, and that is shown as a null Player, not as a last
        // place.
        Assert.Equal(JsonValueKind.Null, none.GetProperty("Player").ValueKind);

        await player.ResultAsync("gameWon", Win(0));
        var board = await player.ResultAsync("getLeaderboard", new { LevelWorld = World });
        var ranks = await RanksInDatabaseAsync();
        // Makes sure the case is the intended one: one level won puts the player behind all 120
        // seeds, at rank 121 or lower down.
        Assert.True(ranks[player.PlayFabId].Rank > 100);
        Assert.Equal(ranks[player.PlayFabId].Rank, board.GetProperty("Player").GetProperty("Position").GetInt32());
        Assert.Equal(100, board.GetProperty("Leaderboard").GetArrayLength());
        AssertOnlyPublicFields(board.GetProperty("Player"));

        // A smaller page limits the list to the number asked for.
        var page = await player.ResultAsync("getLeaderboard", new { LevelWorld = World, MaxResultsCount = 5 });
        Assert.Equal(5, page.GetProperty("Leaderboard").GetArrayLength());
    }

    [ServerTheory]
    [InlineData("""{"LevelWorld":"Bosses","MaxResultsCount":101}""", "MaxResultsCount")]
    [InlineData("""{"LevelWorld":"Bosses","MaxResultsCount":0}""", "MaxResultsCount")]
    [InlineData("""{"LevelWorld":"Moon"}""", "LevelWorld")]
    [InlineData("""{}""", "LevelWorld")]
    public async Task A_page_above_the_limit_or_an_unknown_world_is_refused_naming_the_field(string parameter, string field)
    {
        // The player is left uninitialised here, and the bad argument must still be what the reply
        // names. The page sizes 0 and 101 lie just outside the range from 1 to 100.
        var player = await fixture.Api.NewPlayerAsync(initialise: false);
        var reply = (await fixture.Api.PostRawAsync("ExecuteCloudScript",
            $$"""{"FunctionName":"getLeaderboard","FunctionParameter":{{parameter}}}""", player.Ticket)).ShouldFail(1000, HttpStatusCode.BadRequest);
        Assert.Contains(field, reply.DetailKeys);
    }
}

public sealed class LeaderboardTestsOnSqlite(ServerFixture<SqliteBackend> fixture) : LeaderboardTests<SqliteBackend>(fixture);

public sealed class LeaderboardTestsOnPostgres(ServerFixture<PostgresBackend> fixture) : LeaderboardTests<PostgresBackend>(fixture), IRequiresPostgres;
