/*
 * Sends malformed arguments to the cloud functions and checks that each is refused without
 * touching the player. The rows of Cases feed a single theory, which creates a funded player,
 * takes a snapshot, posts the raw JSON and compares the snapshot afterwards. The abstract base
 * holds the tests, and the two sealed classes at the end run them once per backend, since xUnit
 * does not run an abstract class. Both the backend and the server's clock come from the class
 * fixture, so tests keep apart by using a new player each.
 */
using System.Net;
using Inkbrawl.Server.Tests.Support;

namespace Inkbrawl.Server.Tests.Functions;

/// <summary>Every function refuses missing, mistyped, out-of-range and unknown arguments with 1000, naming the field, and changes nothing.</summary>
public abstract class BadInputTests<TBackend>(ServerFixture<TBackend> fixture) : IClassFixture<ServerFixture<TBackend>>
    where TBackend : IBackend, new()
{
    /// <summary>
    /// These constants are the valid parts of the payloads. A row built from them is wrong in one
    /// place only, so the field named in the refusal can be traced to that one mistake.
    /// </summary>
    private const string Cv = "HeroesCatalog";
    private const string Kaji = "kaji";
    private const string Emb = "EmberFallHero";

    /// <summary>
    /// Each row holds the function, its argument as raw JSON, and the field the refusal must name.
    /// In the $$ strings only double braces interpolate, so single braces stay JSON. Keys are
    /// case-sensitive: TOVRA and critchance are refused. Some numbers probe conversion: 4294967297
    /// is 2^32 + 1 and would become 1 if cut to 32 bits, 9223372036854775808 is one more than a
    /// long can hold, and 1e400 is beyond a double. A quoted "1" or a fractional 1.5 is no level
    /// count either.
    /// </summary>
    public static TheoryData<string, string, string> Cases => new()
    {
        { "buyHero", $$"""{"CharacterName":"tovra","CharacterType":"{{Emb}}"}""", "CatalogVersion" },
        { "buyHero", $$"""{"CatalogVersion":"{{Cv}}","CharacterName":"nobody","CharacterType":"{{Emb}}"}""", "CharacterName" },
        { "buyHero", $$"""{"CatalogVersion":"{{Cv}}","CharacterName":"tovra","CharacterType":"StarWardenHero"}""", "CharacterType" },
        { "buyHero", $$"""{"CatalogVersion":"{{Cv}}","CharacterName":"tovra","CharacterType":"Dragon"}""", "CharacterType" },
        { "buyHero", $$"""{"CatalogVersion":"{{Cv}}","CharacterName":7,"CharacterType":"{{Emb}}"}""", "CharacterName" },
        { "buyHero", $$"""{"CatalogVersion":"{{Cv}}","CharacterName":"TOVRA","CharacterType":"{{Emb}}"}""", "CharacterName" },
        { "levelsUp", $$"""{"CatalogVersion":"{{Cv}}","CharacterName":"{{Kaji}}","CharacterType":"{{Emb}}"}""", "LevelsToAdd" },
        { "levelsUp", $$"""{"CatalogVersion":"{{Cv}}","CharacterName":"{{Kaji}}","CharacterType":"{{Emb}}","LevelsToAdd":0}""", "LevelsToAdd" },
        { "levelsUp", $$"""{"CatalogVersion":"{{Cv}}","CharacterName":"{{Kaji}}","CharacterType":"{{Emb}}","LevelsToAdd":-5}""", "LevelsToAdd" },
        { "levelsUp", $$"""{"CatalogVersion":"{{Cv}}","CharacterName":"{{Kaji}}","CharacterType":"{{Emb}}","LevelsToAdd":99}""", "LevelsToAdd" },
        { "levelsUp", $$"""{"CatalogVersion":"{{Cv}}","CharacterName":"{{Kaji}}","CharacterType":"{{Emb}}","LevelsToAdd":4294967297}""", "LevelsToAdd" },
        { "levelsUp", $$"""{"CatalogVersion":"{{Cv}}","CharacterName":"{{Kaji}}","CharacterType":"{{Emb}}","LevelsToAdd":1e400}""", "LevelsToAdd" },
        { "levelsUp", $$"""{"CatalogVersion":"{{Cv}}","CharacterName":"{{Kaji}}","CharacterType":"{{Emb}}","LevelsToAdd":1.5}""", "LevelsToAdd" },
        { "levelsUp", $$"""{"CatalogVersion":"{{Cv}}","CharacterName":"{{Kaji}}","CharacterType":"{{Emb}}","LevelsToAdd":"1"}""", "LevelsToAdd" },
        { "talentUp", $$"""{"CatalogVersion":"{{Cv}}","CharacterName":"{{Kaji}}","CharacterType":"{{Emb}}","TalentKey":"Speed"}""", "TalentKey" },
        { "talentUp", $$"""{"CatalogVersion":"{{Cv}}","CharacterName":"{{Kaji}}","CharacterType":"{{Emb}}","TalentKey":"critchance"}""", "TalentKey" },
        { "talentUp", $$"""{"CatalogVersion":"{{Cv}}","CharacterName":"{{Kaji}}","CharacterType":"{{Emb}}"}""", "TalentKey" },
        { "unlockSkin", $$"""{"CharacterName":"{{Kaji}}","CharacterType":"{{Emb}}","SkinKey":"Cape"}""", "SkinKey" },
        { "unlockSkin", $$"""{"CharacterName":"{{Kaji}}","SkinKey":"Aura"}""", "CharacterType" },
        { "unlockSkin", $$"""{"CharacterName":"{{Kaji}}","CharacterType":"{{Emb}}","SkinKey":true}""", "SkinKey" },
        { "buyProductWithCurrency", """{"ProductId":"gem9"}""", "ProductId" },
        { "buyProductWithCurrency", """{"ProductId":""}""", "ProductId" },
        { "buyProductWithCurrency", """{"ProductId":["gem1"]}""", "ProductId" },
        { "buyProductWithCurrency", "{}", "ProductId" },
        { "gameWon", $$"""{"CatalogVersion":"{{Cv}}","CharacterName":"{{Kaji}}","CharacterType":"{{Emb}}","LevelIndex":0,"LevelWorld":"Moon"}""", "LevelWorld" },
        { "gameWon", $$"""{"CatalogVersion":"{{Cv}}","CharacterName":"{{Kaji}}","CharacterType":"{{Emb}}","LevelIndex":-1,"LevelWorld":"EmberFall"}""", "LevelIndex" },
        { "gameWon", $$"""{"CatalogVersion":"{{Cv}}","CharacterName":"{{Kaji}}","CharacterType":"{{Emb}}","LevelIndex":100000,"LevelWorld":"EmberFall"}""", "LevelIndex" },
        { "gameWon", $$"""{"CatalogVersion":"{{Cv}}","CharacterName":"{{Kaji}}","CharacterType":"{{Emb}}","LevelIndex":"0","LevelWorld":"EmberFall"}""", "LevelIndex" },
        { "gameWon", $$"""{"CatalogVersion":"{{Cv}}","CharacterName":"{{Kaji}}","CharacterType":"{{Emb}}","LevelWorld":"EmberFall"}""", "LevelIndex" },
        { "gameWon", $$"""{"CatalogVersion":"{{Cv}}","CharacterName":"ghost","CharacterType":"{{Emb}}","LevelIndex":0,"LevelWorld":"EmberFall"}""", "CharacterName" },
        { "addGameWonExtraCoinsAfterAds", """{"LevelIndex":0}""", "LevelWorld" },
        { "addGameWonExtraCoinsAfterAds", """{"LevelIndex":9223372036854775808,"LevelWorld":"EmberFall"}""", "LevelIndex" },
        { "claimDailyQuestReward", """{"Type":"Dance"}""", "Type" },
        { "claimDailyQuestReward", """{}""", "Type" },
        { "claimDailyQuestReward", """{"Type":null}""", "Type" },
    };

    /// <summary>
    /// MemberData turns every row of Cases into a test of its own, so a new bad input needs only a
    /// new row there.
    /// </summary>
    [ServerTheory, MemberData(nameof(Cases))]
    public async Task Bad_arguments_are_refused_naming_the_field_and_change_nothing(string function, string parameter, string field)
    {
        var player = await fixture.Api.NewPlayerAsync();
        // A million of each currency rules out lack of money as the cause of a refusal. It also
        // means that a purchase let through by mistake would show in the snapshot.
        await Grants.SetBalancesAsync(fixture.Inspector, player.PlayFabId, 1_000_000, 1_000_000);
        // The snapshot has to come after the grant, or the new balances themselves would count as
        // a change.
        var before = await player.SnapshotAsync();

        // The body is put together as text because a typed object could not carry values such as
        // 1e400, and a serializer would tidy away the very mistakes under test.
        var reply = (await fixture.Api.PostRawAsync("ExecuteCloudScript",
            $$"""{"FunctionName":"{{function}}","FunctionParameter":{{parameter}}}""", player.Ticket)).ShouldFail(1000, HttpStatusCode.BadRequest);

        // Code 1000 is the same for all rows, so only the detail key shows that the right argument
        // was refused.
        Assert.Contains(field, reply.DetailKeys);
        Assert.Equal(before, await player.SnapshotAsync());
        // The snapshot covers what the player sees; this also checks the ledger in the database
        // for the same player.
        await Ledger.ShouldAddUpAsync(fixture.Inspector, player.PlayFabId);
    }
}

public sealed class BadInputTestsOnSqlite(ServerFixture<SqliteBackend> fixture) : BadInputTests<SqliteBackend>(fixture);

public sealed class BadInputTestsOnPostgres(ServerFixture<PostgresBackend> fixture) : BadInputTests<PostgresBackend>(fixture), IRequiresPostgres;
