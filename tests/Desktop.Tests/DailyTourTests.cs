using Microsoft.Data.Sqlite;

namespace Inkbrawl.Desktop.Tests;

/// <summary>The tour in a real window: it redeems the day, spins the wheel and claims a quest with pointer taps.</summary>
public class DailyTourTests
{
    [XvfbFact]
    public void The_tour_redeems_the_day_spins_the_wheel_and_claims_a_quest_and_the_server_ledger_holds_each_payment()
    {
        using var folder = new TempFolder();
        var pictures = Path.Combine(folder.Path, "tour");
        var data = Path.Combine(folder.Path, "data");

        // The tour fails (exit code 1) when a step times out or the top bar does not show the balances the rewards made.
        var (exitCode, errors) = WindowSmokeTests.RunDesktop(TimeSpan.FromMinutes(8), "--tour", pictures, "--data-dir", data);

        Assert.True(exitCode == 0, $"exit code {exitCode}: {errors}\n{File.ReadAllText(Path.Combine(data, "inkbrawl.log"))}");
        foreach (var picture in new[] { "daily-rewards-redeemed", "wheel-paid", "quests-claimed" })
            Assert.Single(Directory.GetFiles(pictures, $"*-{picture}.png"));
        var reasons = LedgerReasons(Path.Combine(data, "server.db"));
        Assert.Contains("daily reward day 1", reasons);
        Assert.Single(reasons, r => r.StartsWith("wheel ", StringComparison.Ordinal));
        Assert.Contains("quest WinMatch", reasons);
    }

    static List<string> LedgerReasons(string database)
    {
        using var connection = new SqliteConnection($"Data Source={database};Mode=ReadOnly;Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        // A wheel prize of coins and gems is two rows of one payment.
        command.CommandText = "SELECT DISTINCT reason FROM ledger";
        using var reader = command.ExecuteReader();
        var reasons = new List<string>();
        while (reader.Read())
            reasons.Add(reader.GetString(0));
        return reasons;
    }
}
