/*
 * Serves a small media folder from a real server and checks what can be reached through the Media
 * route. InitializeAsync places one image inside the folder, and a hidden file, an outside file
 * and a link as bait; xUnit creates the class anew for each test case, so every case has its own
 * server and files. Normal requests go through HttpClient, while the path cases use RawGetAsync,
 * which sends the target unchanged.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using Inkbrawl.Server.Tests.Support;

namespace Inkbrawl.Server.Tests.Hosting;

/// <summary>The title's media folder over HTTP: files inside it are served, nothing outside it ever is, nothing is written.</summary>
public sealed class MediaRouteTests : IAsyncLifetime
{
    /// <summary>
    /// Written to both the hidden file and the file outside the folder, so finding this text in a
    /// reply proves a leak whichever path led to it.
    /// </summary>
    private const string Secret = "the server's own files";
    private readonly SqliteBackend backend = new();
    private string database = null!;
    private string folder = null!;
    private GameServer server = null!;
    private HttpClient http = null!;

    public async Task InitializeAsync()
    {
        database = await backend.CreateDatabaseAsync();
        folder = Path.GetDirectoryName(database)!;
        // CreateDirectory returns the innermost folder, heroes, so its parent is the Media folder
        // that is handed to the server.
        var media = Directory.CreateDirectory(Path.Combine(folder, "Media", "heroes")).Parent!.FullName;
        await File.WriteAllBytesAsync(Path.Combine(media, "heroes", "solenne.png"), [0x89, (byte)'P', (byte)'N', (byte)'G']);
        await File.WriteAllTextAsync(Path.Combine(media, ".hidden"), Secret);
        await File.WriteAllTextAsync(Path.Combine(folder, "secret.txt"), Secret);
        // The link's own path lies inside the media folder and only its target lies outside, so
        // checking the requested path alone would not catch it. Creating links can need extra
        // rights on Windows.
        File.CreateSymbolicLink(Path.Combine(media, "escape.txt"), Path.Combine(folder, "secret.txt"));
        server = await GameServer.StartAsync(new GameServerOptions { Database = database, MediaDirectory = media, Quiet = true });
        http = new HttpClient { BaseAddress = server.BaseAddress };
    }

    public async Task DisposeAsync()
    {
        // The server is stopped before its database is dropped, because it uses the database until
        // then.
        http.Dispose();
        await server.DisposeAsync();
        await backend.DropDatabaseAsync(database);
    }

    [Fact]
    public async Task A_file_in_the_media_folder_is_served_with_its_type()
    {
        using var reply = await http.GetAsync("Media/heroes/solenne.png");

        Assert.Equal(HttpStatusCode.OK, reply.StatusCode);
        Assert.Equal("image/png", reply.Content.Headers.ContentType?.MediaType);
        Assert.Equal([0x89, (byte)'P', (byte)'N', (byte)'G'], await reply.Content.ReadAsByteArrayAsync());
    }

    [Theory]
    [InlineData("/Media/../secret.txt")]
    [InlineData("/Media/heroes/../../secret.txt")]
    [InlineData("/Media/%2e%2e/secret.txt")]
    [InlineData("/Media/..%2fsecret.txt")]
    [InlineData("/Media/..%5csecret.txt")]
    [InlineData("/Media//etc/passwd")]
    [InlineData("/Media/%2fetc%2fpasswd")]
    [InlineData("/Media/C:/Windows/win.ini")]
    [InlineData("/Media/.hidden")]
    [InlineData("/Media/escape.txt")]
    [InlineData("/Media/heroes/missing.png")]
    [InlineData("/Media/")]
    public async Task Paths_that_leave_the_folder_or_name_nothing_in_it_are_refused(string target)
    {
        // Sent byte for byte: an HTTP client library would tidy the dots away before they reach the server.
        var (status, body) = await RawGetAsync(target);

        Assert.True(status is 400 or 404, $"{target} answered {status}");
        Assert.DoesNotContain(Secret, body);
        // A passwd file normally has a line starting with "root:", so this catches the two
        // /etc/passwd cases, which Secret can't.
        Assert.DoesNotContain("root:", body);
    }

    [Theory]
    [InlineData("POST")]
    [InlineData("PUT")]
    [InlineData("DELETE")]
    public async Task The_folder_cannot_be_written_through_the_route(string method)
    {
        using var reply = await http.SendAsync(new HttpRequestMessage(new HttpMethod(method), "Media/heroes/solenne.png") { Content = new StringContent("x") });

        Assert.False(reply.IsSuccessStatusCode);
        // The image was written with 4 bytes. Storing the request body would make it 1 byte long,
        // and Length throws if the file has been deleted.
        Assert.Equal(4, new FileInfo(Path.Combine(folder, "Media", "heroes", "solenne.png")).Length);
    }

    /// <summary>
    /// Sends a GET by hand and reads until the server closes the connection, which the Connection:
    /// close header asks for; without it the read could wait on a connection kept open. The status
    /// is the second word of the first line, so "HTTP/1.1 404 Not Found" gives 404. Body holds the
    /// complete reply, headers included.
    /// </summary>
    private async Task<(int Status, string Body)> RawGetAsync(string target)
    {
        using var client = new TcpClient();
        await client.ConnectAsync(server.BaseAddress.Host, server.BaseAddress.Port);
        await using var stream = client.GetStream();
        await stream.WriteAsync(Encoding.ASCII.GetBytes($"GET {target} HTTP/1.1\r\nHost: {server.BaseAddress.Authority}\r\nConnection: close\r\n\r\n"));
        using var reader = new StreamReader(stream, Encoding.UTF8);
        var reply = await reader.ReadToEndAsync();
        return (int.Parse(reply.Split(' ')[1]), reply);
    }
}
