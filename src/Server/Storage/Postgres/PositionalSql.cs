using System.Collections.Concurrent;
using System.Text;

namespace Inkbrawl.Server.Storage.Postgres;

/// <summary>
/// A statement's named parameters (@name) turned into PostgreSQL's positional ones ($1) once per text, so the driver
/// sends it as written instead of parsing it on every run.
/// </summary>
public static class PositionalSql
{
    private const int MaxKept = 4096;
    private static readonly ConcurrentDictionary<string, (string Sql, string[] Names)> Kept = new(StringComparer.Ordinal);

    /// <summary>The text with $n placeholders, and the parameter name each position takes.</summary>
    public static (string Sql, string[] Names) Of(string sql)
    {
        if (Kept.TryGetValue(sql, out var known))
            return known;
        var rewritten = Rewrite(sql);
        if (Kept.Count < MaxKept)
            Kept.TryAdd(sql, rewritten);
        return rewritten;
    }

    private static (string, string[]) Rewrite(string sql)
    {
        var text = new StringBuilder(sql.Length);
        var names = new List<string>();
        for (var i = 0; i < sql.Length; i++)
        {
            var c = sql[i];
            if (c is '\'' or '"')
            {
                // a quoted literal or name is copied as it stands, a doubled quote inside it included
                var end = sql.IndexOf(c, i + 1);
                while (end >= 0 && end + 1 < sql.Length && sql[end + 1] == c)
                    end = sql.IndexOf(c, end + 2);
                end = end < 0 ? sql.Length - 1 : end;
                text.Append(sql, i, end - i + 1);
                i = end;
                continue;
            }
            if (c != '@' || i + 1 >= sql.Length || !(char.IsAsciiLetter(sql[i + 1]) || sql[i + 1] == '_'))
            {
                text.Append(c);
                continue;
            }
            var start = i;
            i++;
            while (i + 1 < sql.Length && (char.IsAsciiLetterOrDigit(sql[i + 1]) || sql[i + 1] == '_'))
                i++;
            var name = sql[start..(i + 1)];
            var position = names.IndexOf(name);
            if (position < 0)
            {
                names.Add(name);
                position = names.Count - 1;
            }
            text.Append('$').Append(position + 1);
        }
        return (text.ToString(), [.. names]);
    }
}
