/*
 * Starts GameServer inside the test process, as an embedding program would, and checks its life
 * cycle. The tests cover a restart on the same database, a start on a file that isn't a database,
 * and two servers running at once. Each test makes its own files or databases and removes them
 * only after its servers have been disposed, since a running server still uses them.
 */
using System.Net;
using Inkbrawl.Server.Tests.Support;
using Microsoft.Data.Sqlite;

namespace Inkbrawl.Server.Tests.Hosting;

/// <summary>The embedding API the desktop program and the game tests use.</summary>
public sealed class GameServerTests
{
    [Fact]
    public async Task A_server_on_port_0_reports_its_real_port_keeps_its_data_and_lets_go_of_the_file()
    {
        var folder = Path.Combine(Path.GetTempPath(), "inkbrawl-tests", Guid.NewGuid().ToString("N"));
        // Neither folder exists yet, so starting the server has to create the whole path.
        var database = Path.Combine(folder, "nested", "server.db");
        string ticket;
        await using (var first = await GameServer.StartAsync(new GameServerOptions { Database = database, Quiet = true }))
        {
            Assert.Equal("127.0.0.1", first.BaseAddress.Host);
            Assert.NotEqual(0, first.BaseAddress.Port);
            using var http = new HttpClient { BaseAddress = first.BaseAddress };
            ticket = (await new ApiClient(http).NewPlayerAsync()).Ticket;
        }
        await using (var second = await GameServer.StartAsync(new GameServerOptions { Database = database, Quiet = true }))
        {
            // The ticket was issued by the first server. That the second accepts it shows that
            // both the player and the login survive a restart on the same database.
            using var http = new HttpClient { BaseAddress = second.BaseAddress };
            (await new ApiClient(http).PostAsync("GetPlayerProfile", new { }, ticket)).ShouldSucceed();
        }
        // Microsoft.Data.Sqlite keeps pooled connections open after they are closed, and an open
        // file can't be deleted on Windows. The pools must be emptied before the folder is
        // removed.
        SqliteConnection.ClearAllPools();
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public async Task A_database_setting_that_is_not_a_database_stops_the_start_with_the_reason()
    {
        var folder = Path.Combine(Path.GetTempPath(), "inkbrawl-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        var notADatabase = Path.Combine(folder, "notes.txt");
        // The file has content but no SQLite header, so it can't be mistaken for a new, empty
        // database.
        await File.WriteAllTextAsync(notADatabase, new string('x', 8192));

        await Assert.ThrowsAsync<SqliteException>(() => GameServer.StartAsync(new GameServerOptions { Database = notADatabase, Quiet = true }));

        // The failed start must leave the user's file exactly as it was, neither overwritten nor
        // emptied.
        Assert.Equal(new string('x', 8192), await File.ReadAllTextAsync(notADatabase));
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public async Task Two_embedded_servers_listen_side_by_side()
    {
        var backend = new SqliteBackend();
        var (a, b) = (await backend.CreateDatabaseAsync(), await backend.CreateDatabaseAsync());
        await using (var first = await GameServer.StartAsync(new GameServerOptions { Database = a, Quiet = true }))
        await using (var second = await GameServer.StartAsync(new GameServerOptions { Database = b, Quiet = true }))
        {
            Assert.NotEqual(first.BaseAddress, second.BaseAddress);
            using var http = new HttpClient();
            // Calls the server started second while the first is still running, so a shared or
            // taken port would show up here.
            Assert.Equal(HttpStatusCode.OK, (await http.PostAsync(new Uri(second.BaseAddress, "Ping"), null)).StatusCode);
        }
        await backend.DropDatabaseAsync(a);
        await backend.DropDatabaseAsync(b);
    }
}
