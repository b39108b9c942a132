/*
 * Reads a server's SQLite file directly, past the server, so that tests can check what is really
 * stored. Take turns the tables into one text to search or compare, and Count runs a single query
 * for a number. Both open their own read-only connection without pooling, so the file is closed
 * again when the call returns and can be deleted.
 */
using System.Text;
using Microsoft.Data.Sqlite;

namespace Farmstead.Server.Tests;

/// <summary>Every row of every table as one text, to show that a refused request changed nothing.</summary>
public static class DatabaseSnapshot
{
    /// <summary>
    /// Tables are sorted by name and rows by their first two columns, so equal content gives equal
    /// text. The sort by column 2 needs at least two columns in each table; SQLite refuses the
    /// query otherwise.
    /// </summary>
    public static string Take(string databasePath)
    {
        var sb = new StringBuilder();
        using var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = databasePath, Mode = SqliteOpenMode.ReadOnly, Pooling = false }.ToString());
        connection.Open();
        var tables = new List<string>();
        using (var list = connection.CreateCommand())
        {
            list.CommandText = "SELECT name FROM sqlite_master WHERE type = 'table' ORDER BY name;";
            using var reader = list.ExecuteReader();
            while (reader.Read())
            {
                tables.Add(reader.GetString(0));
            }
        }
        foreach (var table in tables)
        {
            sb.Append('[').Append(table).AppendLine("]");
            using var select = connection.CreateCommand();
            // Table names come from sqlite_master itself, not from outside input.
            select.CommandText = $"SELECT * FROM \"{table}\" ORDER BY 1, 2;";
            using var reader = select.ExecuteReader();
            while (reader.Read())
            {
                for (var i = 0; i < reader.FieldCount; i++)
                {
                    var value = reader.GetValue(i);
                    // Each value ends with a bar, and blobs become upper-case hex: the bytes 0A FF
                    // give "0AFF|". NULL gives nothing before the bar, just like an empty text.
                    sb.Append(value is byte[] bytes ? Convert.ToHexString(bytes) : Convert.ToString(value, System.Globalization.CultureInfo.InvariantCulture)).Append('|');
                }
                sb.AppendLine();
            }
        }
        return sb.ToString();
    }

    /// <summary>
    /// Takes the first column of the first row. A query without rows counts as 0, but a SQL NULL
    /// throws in the conversion.
    /// </summary>
    public static long Count(string databasePath, string sql)
    {
        using var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = databasePath, Mode = SqliteOpenMode.ReadOnly, Pooling = false }.ToString());
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        return Convert.ToInt64(command.ExecuteScalar(), System.Globalization.CultureInfo.InvariantCulture);
    }
}
