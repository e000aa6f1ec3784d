/*
 * Checks that PositionalSql.Of turns named SQL parameters into numbered ones and lists their names
 * in position order.
 */
using Inkbrawl.Server.Storage.Postgres;

namespace Inkbrawl.Server.Tests.Storage;

public sealed class PositionalSqlTests
{
    [Theory]
    [InlineData("SELECT v FROM kv WHERE k = @k", "SELECT v FROM kv WHERE k = $1", "@k")]
    [InlineData("INSERT INTO q VALUES (@p, @q0), (@p, @q1)", "INSERT INTO q VALUES ($1, $2), ($1, $3)", "@p @q0 @q1")]
    [InlineData("SELECT 'a@b.c', \"x@y\", 'it''s @p' FROM t WHERE n = @n_2", "SELECT 'a@b.c', \"x@y\", 'it''s @p' FROM t WHERE n = $1", "@n_2")]
    [InlineData("SELECT tags @> ARRAY['x'] FROM t", "SELECT tags @> ARRAY['x'] FROM t", "")]
    public void Named_parameters_become_positions_outside_quotes(string sql, string expected, string names)
    {
        var (text, positions) = PositionalSql.Of(sql);
        Assert.Equal(expected, text);
        // Without RemoveEmptyEntries, splitting "" would expect one empty name instead of none.
        Assert.Equal(names.Split(' ', StringSplitOptions.RemoveEmptyEntries), positions);
    }
}
