/*
 * Compares what the game's port and the monitoring port answer, and checks that players' calls
 * show up in the metrics. ScrapeAsync fetches the metrics text before and after some calls, and
 * Grew parses both texts through Sum and the Series pattern to get the difference. Only
 * differences are tested because the counters are shared across the process. Each sealed class at
 * the end supplies a backend and the storage metric expected from it.
 */
using System.Net;
using System.Text.RegularExpressions;
using Inkbrawl.Server.Tests.Support;

namespace Inkbrawl.Server.Tests.Operations;

/// <summary>Health, readiness and metrics: on the monitoring port only, and counting what the players do.</summary>
public abstract partial class MonitoringTests<TBackend>(MonitoredFixture<TBackend> fixture) : IClassFixture<MonitoredFixture<TBackend>>
    where TBackend : IBackend, new()
{
    /// <summary>
    /// Has no base address, because the tests address two ports with it.
    /// </summary>
    private readonly HttpClient http = new();

    /// <summary>A series the storage engine's own instruments publish: the SQLite writer's batches, PostgreSQL's pool.</summary>
    protected abstract string StorageMetric { get; }

    private Uri Monitor(string path) => new(fixture.Server.MonitorAddress!, path);

    [ServerFact]
    public async Task Health_and_metrics_answer_on_the_monitoring_port_and_nowhere_else()
    {
        Assert.NotEqual(fixture.Server.BaseAddress.Port, fixture.Server.MonitorAddress!.Port);
        foreach (var path in new[] { "health/live", "health/ready", "metrics" })
        {
            Assert.Equal(HttpStatusCode.OK, (await http.GetAsync(Monitor(path))).StatusCode);
            Assert.Equal(HttpStatusCode.NotFound, (await http.GetAsync(new Uri(fixture.Server.BaseAddress, path))).StatusCode);
        }
        // a faked Host header does not open the monitoring endpoints on the game's port
        using var faked = new HttpRequestMessage(HttpMethod.Get, new Uri(fixture.Server.BaseAddress, "metrics"));
        // Authority is host and port, so the request claims the monitoring address while it
        // arrives on the game's port.
        faked.Headers.Host = fixture.Server.MonitorAddress.Authority;
        Assert.Equal(HttpStatusCode.NotFound, (await http.SendAsync(faked)).StatusCode);
        // The separation holds the other way too: game operations are not served on the monitoring
        // port.
        Assert.Equal(HttpStatusCode.NotFound, (await http.PostAsync(Monitor("Ping"), null)).StatusCode);
        Assert.Equal(HttpStatusCode.NotFound, (await http.PostAsync(Monitor("Client/LoginWithAndroidDeviceID"), new StringContent("{}"))).StatusCode);
    }

    [ServerFact]
    public async Task The_metrics_count_function_calls_errors_and_failed_logins()
    {
        var before = await ScrapeAsync();
        var player = await fixture.Api.NewPlayerAsync();
        for (var i = 0; i < 5; i++)
            await player.ResultAsync("getLevels");
        (await player.CallAsync("noSuchFunction")).ShouldFail(1000, HttpStatusCode.BadRequest);
        (await fixture.Api.PostAsync("LoginWithAndroidDeviceID", new { AndroidDeviceId = "never-seen-" + Guid.NewGuid(), TitleId = ApiClient.TitleId }))
            .ShouldFail(1001, HttpStatusCode.BadRequest);

        var after = await ScrapeAsync();

        // other test classes share the process's meters, so the counts grow by at least this much
        Assert.True(Grew(before, after, "inkbrawl_function_duration_seconds_count", "function=\"getLevels\"", "outcome=\"ok\"") >= 5);
        // The unknown function is counted as an error of the operation that carried it.
        Assert.True(Grew(before, after, "inkbrawl_operation_duration_seconds_count", "operation=\"/Client/ExecuteCloudScript\"", "code=\"1000\"") >= 1);
        Assert.True(Grew(before, after, "inkbrawl_errors_total", "code=\"1000\"") >= 1);
        Assert.True(Grew(before, after, "inkbrawl_login_failures_total", "code=\"1001\"") >= 1);
        Assert.Contains(StorageMetric, after);
        // Function names come from the client. If unknown ones became labels, each made-up name
        // would add a series.
        Assert.DoesNotContain("function=\"noSuchFunction\"", after);
    }

    private async Task<string> ScrapeAsync() => await http.GetStringAsync(Monitor("metrics"));

    /// <summary>How much the sum of the series named <paramref name="metric"/> with all the given labels grew.</summary>
    private static double Grew(string before, string after, string metric, params string[] labels) => Sum(after, metric, labels) - Sum(before, metric, labels);

    /// <summary>
    /// The name must match exactly, while each label is looked for as a substring, so label order
    /// does not matter. With no match the sum is 0, so a series that first appears in the second
    /// scrape counts from zero.
    /// </summary>
    private static double Sum(string scrape, string metric, string[] labels) =>
        Series().Matches(scrape)
            .Where(m => m.Groups["name"].Value == metric && labels.All(m.Groups["labels"].Value.Contains))
            .Sum(m => double.Parse(m.Groups["value"].Value, System.Globalization.CultureInfo.InvariantCulture));

    /// <summary>
    /// Multiline lets ^ match at every line start, and lines beginning with # do not match. Labels
    /// are optional, and the value runs to the next white space. Names may hold only lower-case
    /// letters and underscores, so a metric with a digit in its name would be missed.
    /// </summary>
    [GeneratedRegex(@"^(?<name>[a-z_]+)(\{(?<labels>[^}]*)\})? (?<value>\S+)", RegexOptions.Multiline)]
    private static partial Regex Series();
}

public sealed class MonitoringTestsOnSqlite(MonitoredFixture<SqliteBackend> fixture) : MonitoringTests<SqliteBackend>(fixture)
{
    protected override string StorageMetric => "inkbrawl_sqlite_queue_wait_seconds_count";
}

public sealed class MonitoringTestsOnPostgres(MonitoredFixture<PostgresBackend> fixture) : MonitoringTests<PostgresBackend>(fixture), IRequiresPostgres
{
    /// <summary>
    /// Looked for as plain text in the scrape, so it must be spelled as the exporter writes it.
    /// </summary>
    protected override string StorageMetric => "db_client_connection_count";
}
