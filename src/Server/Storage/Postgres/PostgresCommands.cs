using System.Data.Common;
using Npgsql;

namespace Inkbrawl.Server.Storage.Postgres;

/// <summary>Fresh commands on a pooled connection; Npgsql itself keeps the often-run statements prepared.</summary>
public sealed class PostgresCommands(NpgsqlConnection connection) : ICommandSource
{
    public DbCommand Rent(string sql) => new NpgsqlCommand(sql, connection);

    public void Return(DbCommand command) => command.Dispose();

    public bool CanBatch => true;

    public DbBatch CreateBatch() => connection.CreateBatch();
}
