/*
 * Wraps one compiled SQLite statement as a data reader that stands on the statement itself, so the
 * column getters read the row of the latest step. A run goes Bind, then Execute or repeated Read
 * calls, then Reset; the next Bind needs that Reset, because SQLite refuses to bind a statement in
 * mid-run. The names and positions of the last mapping are kept between runs, so a repeated call
 * with the same names goes straight to binding. Finalise frees the statement for good.
 */
using System.Collections;
using System.Data.Common;
using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Inkbrawl.Server.Storage.Sqlite;

/// <summary>
/// One statement kept compiled on its connection, bound by position and read in place: the row
/// mappers see it as a reader, so a run allocates no command, parameter or reader objects.
/// </summary>
public sealed class RawStatement : DbDataReader
{
    private readonly sqlite3 db;
    private readonly sqlite3_stmt statement;
    private readonly bool readOnly;
    /// <summary>
    /// Goes together with positions: positions[i] is the SQLite index of the parameter named by
    /// boundNames[i]. Only the names are compared later, not the values beside them.
    /// </summary>
    private (string Name, object? Value)[] boundNames = [];
    private int[] positions = [];

    public RawStatement(sqlite3 db, sqlite3_stmt statement)
    {
        this.db = db;
        this.statement = statement;
        readOnly = raw.sqlite3_stmt_readonly(statement) != 0;
    }

    public void Bind((string Name, object? Value)[] args)
    {
        if (!SameNames(args))
            MapPositions(args);
        for (var i = 0; i < args.Length; i++)
            Check(BindOne(positions[i], args[i].Value));
    }

    /// <summary>Runs the statement to its end and answers the rows it changed.</summary>
    public int Execute()
    {
        // Rows the statement may return are dropped; stepping to the end completes it before the
        // change count is read.
        while (Read())
        {
        }
        // SQLite keeps the count of the last write on the connection, so a read-only statement
        // answers -1 instead of an earlier statement's count.
        return readOnly ? -1 : raw.sqlite3_changes(db);
    }

    /// <summary>Makes the statement ready for its next run; call once per run, also after a failure.</summary>
    public void Reset()
    {
        // the reset repeats the error of a failed step, which Read has already thrown
        raw.sqlite3_reset(statement);
    }

    public override bool Read()
    {
        var rc = raw.sqlite3_step(statement);
        if (rc == raw.SQLITE_ROW)
            return true;
        // Anything but a row or the end is an error, such as a broken constraint or a busy
        // database.
        if (rc != raw.SQLITE_DONE)
            Check(rc);
        return false;
    }

    public override long GetInt64(int ordinal) => raw.sqlite3_column_int64(statement, ordinal);

    /// <summary>
    /// SQLite integers have 64 bits; a value outside the int range, such as 2147483648, throws
    /// OverflowException instead of wrapping.
    /// </summary>
    public override int GetInt32(int ordinal) => checked((int)GetInt64(ordinal));

    public override bool GetBoolean(int ordinal) => GetInt64(ordinal) != 0;

    public override double GetDouble(int ordinal) => raw.sqlite3_column_double(statement, ordinal);

    public override string GetString(int ordinal) => raw.sqlite3_column_text(statement, ordinal).utf8_to_string();

    public override bool IsDBNull(int ordinal) => raw.sqlite3_column_type(statement, ordinal) == raw.SQLITE_NULL;

    /// <summary>
    /// The type comes from the value in the current row, not from the column's declaration, so one
    /// column can give a long in one row and a string in the next. NULL falls to the last case.
    /// </summary>
    public override object GetValue(int ordinal) => raw.sqlite3_column_type(statement, ordinal) switch
    {
        raw.SQLITE_INTEGER => GetInt64(ordinal),
        raw.SQLITE_FLOAT => GetDouble(ordinal),
        raw.SQLITE_TEXT => GetString(ordinal),
        raw.SQLITE_BLOB => raw.sqlite3_column_blob(statement, ordinal).ToArray(),
        _ => DBNull.Value,
    };

    public override int GetValues(object[] values)
    {
        var count = Math.Min(values.Length, FieldCount);
        for (var i = 0; i < count; i++)
            values[i] = GetValue(i);
        return count;
    }

    public override string GetName(int ordinal) => raw.sqlite3_column_name(statement, ordinal).utf8_to_string();

    public override int GetOrdinal(string name)
    {
        // Case is ignored, and the first of several matching columns wins.
        for (var i = 0; i < FieldCount; i++)
            if (string.Equals(GetName(i), name, StringComparison.OrdinalIgnoreCase))
                return i;
        throw new IndexOutOfRangeException(name);
    }

    public override int FieldCount => raw.sqlite3_column_count(statement);

    public override object this[int ordinal] => GetValue(ordinal);

    public override object this[string name] => GetValue(GetOrdinal(name));

    public override int Depth => 0;

    public override bool HasRows => throw new NotSupportedException();

    public override bool IsClosed => false;

    public override int RecordsAffected => readOnly ? -1 : raw.sqlite3_changes(db);

    public override bool NextResult() => false;

    public override byte GetByte(int ordinal) => checked((byte)GetInt64(ordinal));

    public override short GetInt16(int ordinal) => checked((short)GetInt64(ordinal));

    public override float GetFloat(int ordinal) => (float)GetDouble(ordinal);

    public override decimal GetDecimal(int ordinal) => (decimal)GetDouble(ordinal);

    public override char GetChar(int ordinal) => GetString(ordinal)[0];

    public override DateTime GetDateTime(int ordinal) => throw new NotSupportedException();

    public override Guid GetGuid(int ordinal) => throw new NotSupportedException();

    public override long GetBytes(int ordinal, long dataOffset, byte[]? buffer, int bufferOffset, int length) =>
        throw new NotSupportedException();

    public override long GetChars(int ordinal, long dataOffset, char[]? buffer, int bufferOffset, int length) =>
        throw new NotSupportedException();

    public override string GetDataTypeName(int ordinal) => GetFieldType(ordinal).Name;

    /// <summary>
    /// Follows the current row's value, so a NULL reports DBNull.
    /// </summary>
    public override Type GetFieldType(int ordinal) => GetValue(ordinal).GetType();

    public override IEnumerator GetEnumerator() => throw new NotSupportedException();

    /// <summary>
    /// The statement cannot run again after this; RawStatements calls it for the statements it
    /// keeps when it is disposed.
    /// </summary>
    public void Finalise() => statement.Dispose();

    private bool SameNames((string Name, object? Value)[] args)
    {
        if (args.Length != boundNames.Length)
            return false;
        // Order counts too: the same names in another order must be mapped again, because
        // positions follows the order of args.
        for (var i = 0; i < args.Length; i++)
            if (!string.Equals(args[i].Name, boundNames[i].Name, StringComparison.Ordinal))
                return false;
        return true;
    }

    private void MapPositions((string Name, object? Value)[] args)
    {
        var found = new int[args.Length];
        for (var i = 0; i < args.Length; i++)
        {
            found[i] = raw.sqlite3_bind_parameter_index(statement, args[i].Name);
            if (found[i] == 0)
                throw new InvalidOperationException($"The statement has no parameter {args[i].Name}.");
        }
        if (found.Distinct().Count() != raw.sqlite3_bind_parameter_count(statement))
            throw new InvalidOperationException("Every parameter of the statement needs a value.");
        // Stored only after both checks pass, so a failed mapping leaves the earlier pair intact.
        positions = found;
        boundNames = args;
    }

    /// <summary>
    /// Integers and booleans are bound as 64-bit integers, true as 1, which GetInt32 and GetBoolean
    /// turn back. A type without a case here throws.
    /// </summary>
    private int BindOne(int position, object? value) => value switch
    {
        null or DBNull => raw.sqlite3_bind_null(statement, position),
        long l => raw.sqlite3_bind_int64(statement, position, l),
        int n => raw.sqlite3_bind_int64(statement, position, n),
        bool b => raw.sqlite3_bind_int64(statement, position, b ? 1 : 0),
        double d => raw.sqlite3_bind_double(statement, position, d),
        string s => raw.sqlite3_bind_text(statement, position, s),
        byte[] bytes => raw.sqlite3_bind_blob(statement, position, bytes),
        _ => throw new NotSupportedException($"No SQLite form for a {value.GetType().Name}."),
    };

    private void Check(int rc)
    {
        if (rc != raw.SQLITE_OK)
            SqliteException.ThrowExceptionForRC(rc, db);
    }
}
