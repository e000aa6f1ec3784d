/*
 * Starts servers on SQLite databases of their own and checks the health endpoints in two
 * situations: after the database files are deleted under a running server, and on a server started
 * without a monitoring address. Neither test uses a shared fixture, since the first one destroys
 * its database.
 */
using System.Net;
using Inkbrawl.Server.Tests.Support;

namespace Inkbrawl.Server.Tests.Operations;

public sealed class ReadinessTests
{
    [Fact]
    public async Task Readiness_fails_once_the_database_file_is_gone_while_liveness_holds()
    {
        var backend = new SqliteBackend();
        var database = await backend.CreateDatabaseAsync();
        // Port 0 lets the system pick a free port; the real one is read from MonitorAddress.
        await using (var server = await GameServer.StartAsync(new GameServerOptions { Database = database, Quiet = true, MonitorUrls = "http://127.0.0.1:0" }))
        {
            using var http = new HttpClient { BaseAddress = server.MonitorAddress };
            // Shows that the server was ready before, so the later 503 comes from the deletion.
            Assert.Equal(HttpStatusCode.OK, (await http.GetAsync("health/ready")).StatusCode);

            // Empties the whole folder, so files kept beside the database go too.
            foreach (var file in Directory.GetFiles(Path.GetDirectoryName(database)!))
                File.Delete(file);

            var ready = await http.GetAsync("health/ready");
            Assert.Equal(HttpStatusCode.ServiceUnavailable, ready.StatusCode);
            Assert.Equal("Unhealthy", await ready.Content.ReadAsStringAsync());
            Assert.Equal(HttpStatusCode.OK, (await http.GetAsync("health/live")).StatusCode);
        }
        await backend.DropDatabaseAsync(database);
    }

    [Fact]
    public async Task The_embedded_server_serves_no_monitoring_endpoints()
    {
        var backend = new SqliteBackend();
        var database = await backend.CreateDatabaseAsync();
        await using (var server = await GameServer.StartAsync(new GameServerOptions { Database = database, Quiet = true }))
        {
            // Nothing listens for monitoring, and the game's port must not offer the paths
            // instead.
            Assert.Null(server.MonitorAddress);
            using var http = new HttpClient { BaseAddress = server.BaseAddress };
            foreach (var path in new[] { "health/live", "health/ready", "metrics" })
                Assert.Equal(HttpStatusCode.NotFound, (await http.GetAsync(path)).StatusCode);
        }
        await backend.DropDatabaseAsync(database);
    }
}
