using System.Net;
using System.Text;
using Inkbrawl.Server.Tests.Support;

namespace Inkbrawl.Server.Tests.Protocol;

/// <summary>Text that is not Unicode, or identifiers with control characters, in any field of any operation: 400 naming the field, before any work.</summary>
public abstract class BadTextTests<TBackend>(ServerFixture<TBackend> fixture) : IClassFixture<ServerFixture<TBackend>>
    where TBackend : IBackend, new()
{
    private const string Bad = "BAD";

    // operation, body with the bad text at BAD, the field the refusal must name, whether a NUL is allowed there (a password is typed freely)
    private static readonly (string Operation, string Body, string Field, bool NulAllowed)[] Fields =
    [
        ("LoginWithAndroidDeviceID", """{"AndroidDeviceId":"dBAD","CreateAccount":true,"TitleId":"1F3E5"}""", "AndroidDeviceId", false),
        ("LoginWithEmailAddress", """{"Email":"aBAD@example.org","Password":"secret1","TitleId":"1F3E5"}""", "Email", false),
        ("LoginWithEmailAddress", """{"Email":"a@example.org","Password":"secretBAD","TitleId":"1F3E5"}""", "Password", true),
        ("RegisterPlayFabUser", """{"Email":"a@example.org","Password":"secret1","DisplayName":"nameBAD","TitleId":"1F3E5"}""", "DisplayName", false),
        ("LoginWithAndroidDeviceID", """{"AndroidDeviceId":"d","TitleId":"1F3E5BAD"}""", "TitleId", false),
        ("ExecuteCloudScript", """{"FunctionName":"getLevelsBAD"}""", "FunctionName", false),
        ("ExecuteCloudScript", """{"FunctionName":"buyProductWithCurrency","FunctionParameter":{"ProductId":"coinsBAD"}}""", "ProductId", false),
        ("WriteEvents", """{"Events":[{"EventName":"GameWonBAD"}]}""", "Events", false),
    ];

    /// <summary>Each field with each way of writing bad text: an escaped lone surrogate, bytes that are not UTF-8, an escaped NUL.</summary>
    public static TheoryData<int, string> Cases()
    {
        var cases = new TheoryData<int, string>();
        for (var i = 0; i < Fields.Length; i++)
            foreach (var kind in new[] { "surrogate", "utf8", "nul" })
                if (kind != "nul" || !Fields[i].NulAllowed)
                    cases.Add(i, kind);
        return cases;
    }

    [ServerTheory, MemberData(nameof(Cases))]
    public async Task Bad_text_is_refused_with_400_naming_the_field(int field, string kind)
    {
        var (operation, body, name, _) = Fields[field];
        var player = await fixture.Api.NewPlayerAsync();
        var parts = body.Split(Bad);
        byte[] inserted = kind switch
        {
            "surrogate" => Encoding.ASCII.GetBytes("\\ud800"),
            "utf8" => [0xC3, 0x28, 0xFF],
            _ => Encoding.ASCII.GetBytes("\\u0000"),
        };
        byte[] bytes = [.. Encoding.UTF8.GetBytes(parts[0]), .. inserted, .. Encoding.UTF8.GetBytes(parts[1])];

        var reply = (await fixture.Api.PostBytesAsync(operation, bytes, player.Ticket)).ShouldFail(1000, HttpStatusCode.BadRequest);

        Assert.Contains(name, reply.DetailKeys);
    }
}

public sealed class BadTextTestsOnSqlite(ServerFixture<SqliteBackend> fixture) : BadTextTests<SqliteBackend>(fixture);

public sealed class BadTextTestsOnPostgres(ServerFixture<PostgresBackend> fixture) : BadTextTests<PostgresBackend>(fixture), IRequiresPostgres;
