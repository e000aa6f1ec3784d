/*
 * Writes analytics events over HTTP as two players, runs the report command on the same database
 * and compares its CSV and table output with counts worked out by hand. WriteAsync produces the
 * events and ReportAsync reads them back, with the fixture's clock deciding the day they fall on.
 * The sealed classes at the end run the tests on SQLite and on PostgreSQL.
 */
using Inkbrawl.Server.Tests.Support;

namespace Inkbrawl.Server.Tests.Operations;

/// <summary>
/// The report over events written the way the game's analytics write them (over HTTP, one WriteEvents per
/// event); the headless game itself cannot be driven from this suite.
/// </summary>
public abstract class AnalyticsReportTests<TBackend>(LongSessionFixture<TBackend> fixture) : IClassFixture<LongSessionFixture<TBackend>>
    where TBackend : IBackend, new()
{
    private static async Task WriteAsync(TestPlayer player, string name, string world, int level, int times)
    {
        for (var i = 0; i < times; i++)
            (await player.Api.PostAsync("WriteEvents", new
            {
                Events = new[] { new { EventName = name, Body = new { DeviceId = "report-test", LevelWorld = world, LevelIndex = level } } },
            }, player.Ticket)).ShouldSucceed();
    }

    private Task<string> ReportAsync(params string[] args) =>
        Operator.ShouldSucceedAsync(fixture.Clock, ["report", "--database", fixture.Database, .. args]);

    [ServerFact]
    public async Task The_report_counts_per_level_the_matches_started_won_and_the_extra_coins_of_the_days_asked_for()
    {
        // Taken before the clock moves, so it names the day of the first batch of events.
        var day = fixture.Clock.GetUtcNow();
        var (a, b) = (await fixture.Api.NewPlayerAsync(), await fixture.Api.NewPlayerAsync());
        await WriteAsync(a, "GameStarted", "EmberFall", 1, 3);
        await WriteAsync(b, "GameStarted", "EmberFall", 1, 1);
        await WriteAsync(a, "GameWon", "EmberFall", 1, 2);
        await WriteAsync(b, "GameWon", "EmberFall", 1, 1);
        await WriteAsync(b, "ExtraMoneyOnGameWon", "EmberFall", 1, 1);
        await WriteAsync(a, "GameStarted", "StarWarden", 2, 2);
        await WriteAsync(b, "GameStarted", "Bosses", 0, 1);
        await WriteAsync(b, "GameWon", "Bosses", 0, 1);
        await WriteAsync(b, "ExtraMoneyOnGameWon", "Bosses", 0, 1);
        // A world name with a comma, quotes and a line break would break the CSV, so the report
        // must count it under "-,-".
        await WriteAsync(a, "GameStarted", "Evil,\"World\"\n", 3, 1);
        await WriteAsync(a, "WheelPrize", "EmberFall", 1, 5);
        // Player a goes on with the old ticket after this jump, so the fixture's sessions must
        // outlast three days.
        fixture.Clock.Advance(TimeSpan.FromDays(3));
        await WriteAsync(a, "GameStarted", "EmberFall", 1, 10);

        var first = day.ToString("yyyy-MM-dd");
        var csv = await ReportAsync("--from", first, "--to", first, "--csv");
        var all = await ReportAsync("--from", first, "--csv");
        var table = await ReportAsync("--from", first, "--to", first);

        // EmberFall 1: 3 + 1 = 4 started, 2 + 1 = 3 won, 3 / 4 = 0.75, and 1 extra-coin event per
        // 3 wins = 0.3333. The five WheelPrize events add nothing. The list is exact, so another
        // test writing level events on this day to the same database could break it.
        Assert.Equal(
        [
            "world,level,started,won,won_ratio,extra_coins_after_ad,extra_coins_rate",
            "-,-,1,0,0,0,0",
            "Bosses,0,1,1,1,1,1",
            "EmberFall,1,4,3,0.75,1,0.3333",
            "StarWarden,2,2,0,0,0,0",
        ], csv.TrimEnd().Split('\n'));
        // Without an end date the ten later starts count too: 14 started, 3 / 14 = 0.2143.
        Assert.Contains("EmberFall,1,14,3,0.2143,1,0.3333", all);
        // The table shows the same ratios as percentages.
        Assert.Contains("EmberFall        1        4        3    75.0                     1     33.3", table);
    }

    /// <summary>
    /// One value is not a date in the expected form; the other range ends before it starts.
    /// </summary>
    [ServerTheory]
    [InlineData("--from", "5 March")]
    [InlineData("--from", "2026-03-06", "--to", "2026-03-05")]
    public async Task A_range_that_is_not_one_is_refused(params string[] range)
    {
        var outcome = await Operator.RunAsync(fixture.Clock, ["report", "--database", fixture.Database, .. range]);

        Assert.Equal(1, outcome.ExitCode);
        Assert.StartsWith("refused:", outcome.Error);
    }
}

public sealed class AnalyticsReportTestsOnSqlite(LongSessionFixture<SqliteBackend> fixture) : AnalyticsReportTests<SqliteBackend>(fixture);

public sealed class AnalyticsReportTestsOnPostgres(LongSessionFixture<PostgresBackend> fixture) : AnalyticsReportTests<PostgresBackend>(fixture), IRequiresPostgres;
