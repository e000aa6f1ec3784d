using Microsoft.Data.Sqlite;

namespace Inkbrawl.Server.Operations;

/// <summary>
/// Copies a live SQLite database with SQLite's online backup: the copy is one consistent snapshot, taken
/// beside a running server (WAL lets its writer go on meanwhile). The copy is written under a temporary
/// name and checked before it takes the target's name, so a failed backup never leaves a half file there.
/// </summary>
public static class OnlineBackup
{
    public sealed record Result(long Bytes, long Players);

    public static Result Run(string databasePath, string targetPath)
    {
        var source = Path.GetFullPath(databasePath);
        var target = Path.GetFullPath(targetPath);
        if (!File.Exists(source))
            throw new OperatorException($"There is no database file at {source}.");
        if (string.Equals(source, target, StringComparison.Ordinal))
            throw new OperatorException("The backup must go to another file than the database.");
        var partial = target + ".partial";
        File.Delete(partial);
        Directory.CreateDirectory(Path.GetDirectoryName(target)!);
        try
        {
            using (var from = Open(source, SqliteOpenMode.ReadWrite))
            using (var to = Open(partial, SqliteOpenMode.ReadWriteCreate))
            {
                from.BackupDatabase(to);
                // the copy stands alone: no log beside it, so moving the one file moves everything
                Execute(to, "PRAGMA journal_mode=DELETE");
                if (Scalar(to, "PRAGMA integrity_check") is not "ok")
                    throw new OperatorException("The copy failed its integrity check; the database was left as it is.");
            }
            var players = 0L;
            using (var check = Open(partial, SqliteOpenMode.ReadOnly))
                players = Convert.ToInt64(Scalar(check, "SELECT COUNT(*) FROM players"), System.Globalization.CultureInfo.InvariantCulture);
            File.Move(partial, target, overwrite: true);
            return new Result(new FileInfo(target).Length, players);
        }
        finally
        {
            File.Delete(partial);
        }
    }

    private static SqliteConnection Open(string path, SqliteOpenMode mode)
    {
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Mode = mode, Pooling = false }.ToString());
        connection.Open();
        return connection;
    }

    private static void Execute(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    private static object? Scalar(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar();
    }
}
