/*
 * Tests the Database class by itself, without a server: that text bound from UTF-8 bytes is stored
 * like a string, and that queued writes keep their order and fail one by one. xUnit makes a new
 * instance for each test case, so each one starts with an empty notes table in its own directory.
 * Changes go through WriteAsync and the results are read back with Read.
 */
using System.Text;
using Farmstead.Server.Storage;
using Microsoft.Data.Sqlite;

namespace Farmstead.Server.Tests;

public sealed class DatabaseTests : IDisposable
{
    private readonly string directory = Directory.CreateTempSubdirectory("farmstead-db-").FullName;
    private readonly Database database;

    public DatabaseTests()
    {
        database = new Database(Path.Combine(directory, "test.db"));
        database.Open();
        // A constructor cannot await, so it waits here; the table must exist before a test body
        // runs. The UNIQUE name gives the tests a way to make a write fail, and seq records the
        // order of the inserts.
        database.WriteAsync(t => Database.Execute(t, "CREATE TABLE notes(seq INTEGER PRIMARY KEY AUTOINCREMENT, name TEXT UNIQUE, body TEXT);")).Wait();
    }

    public void Dispose()
    {
        // The database must be closed before its directory is deleted.
        database.Dispose();
        Directory.Delete(directory, recursive: true);
    }

    /// <summary>
    /// The empty text has to end up as TEXT and not as NULL, and the accented, emoji and Japanese
    /// characters take two to four bytes each in UTF-8. "large" is a marker that the test swaps for
    /// a list of about half a megabyte.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{\"mName\":\"plain\"}")]
    [InlineData("{\"mName\":\"Zoë \\\"Q\\\" 🌾 日本\"}")]
    [InlineData("large")]
    public async Task Text_bound_from_UTF8_is_stored_as_the_same_TEXT_a_string_gives(string text)
    {
        if (text == "large")
        {
            text = "{\"list\":[" + string.Join(",", Enumerable.Range(0, 20_000).Select(i => $"{{\"mName\":\"Bäckerei-{i}\"}}")) + "]}";
        }
        await database.WriteAsync(t => Database.Execute(t, "INSERT INTO notes(name, body) VALUES('string', $body);", ("$body", text)));
        await database.WriteAsync(t => Database.ExecuteWithUtf8Text(t, "INSERT INTO notes(name, body) VALUES($name, $body);",
            "$body", Encoding.UTF8.GetBytes(text), ("$name", "utf8")));

        var (same, kinds, stored) = database.Read(connection =>
        {
            // Joins the two rows and compares them as values and as bytes. typeof is checked as
            // well because a blob would print the same characters but is never equal to a text in
            // SQLite.
            using var command = Database.Command(connection, """
                SELECT a.body = b.body AND CAST(a.body AS BLOB) = CAST(b.body AS BLOB), typeof(a.body) || ' ' || typeof(b.body), b.body
                FROM notes a, notes b WHERE a.name = 'string' AND b.name = 'utf8';
                """);
            using var reader = command.ExecuteReader();
            Assert.True(reader.Read());
            return (reader.GetBoolean(0), reader.GetString(1), reader.GetString(2));
        });
        Assert.True(same);
        Assert.Equal("text text", kinds);
        Assert.Equal(text, stored);
    }

    [Fact]
    public async Task Writes_waiting_together_land_in_the_order_asked_and_a_failing_one_fails_alone()
    {
        // The first write holds the writer, so the next ones queue up and run as one batch after it.
        using var gate = new ManualResetEventSlim();
        var holding = database.WriteAsync(t =>
        {
            gate.Wait();
            Database.Execute(t, "INSERT INTO notes(name) VALUES('first');");
        });
        // These calls queue their work while the gate is closed. Each index is used below: 0
        // succeeds, 1 breaks the UNIQUE rule, 2 names a parameter the statement lacks, 3 uses an
        // unknown table, 4 succeeds after the failures.
        var writes = new[]
        {
            database.WriteAsync(t => Database.ExecuteWithUtf8Text(t, "INSERT INTO notes(name, body) VALUES($name, $body);", "$body", "{}"u8, ("$name", "second"))),
            // Takes a name already used: refused by the table, and only its own change goes.
            database.WriteAsync(t =>
            {
                // This insert works by itself; it must vanish again because the next statement of
                // the same write fails.
                Database.Execute(t, "INSERT INTO notes(name) VALUES('partial');");
                return Database.ExecuteWithUtf8Text(t, "INSERT INTO notes(name, body) VALUES($name, $body);", "$body", "{}"u8, ("$name", "first"));
            }),
            database.WriteAsync(t => Database.ExecuteWithUtf8Text(t, "INSERT INTO notes(name, body) VALUES($name, $body);", "$body", "{}"u8, ("$nope", "x"))),
            database.WriteAsync(t => Database.ExecuteWithUtf8Text(t, "INSERT INTO missing(body) VALUES($body);", "$body", "{}"u8)),
            database.WriteAsync(t => Database.Execute(t, "INSERT INTO notes(name) VALUES('third');")),
        };
        // Without this the writer would wait for good and the test would hang.
        gate.Set();
        await holding;

        Assert.Equal(1, await writes[0]);
        var refused = await Assert.ThrowsAsync<SqliteException>(() => writes[1]);
        // 19 is SQLite's constraint error; the 1 further down is its general error, given here for
        // the unknown table.
        Assert.Equal(19, refused.SqliteErrorCode);
        await Assert.ThrowsAsync<ArgumentException>(() => writes[2]);
        Assert.Equal(1, (await Assert.ThrowsAsync<SqliteException>(() => writes[3])).SqliteErrorCode);
        Assert.Equal(1, await writes[4]);
        var names = database.Read(connection =>
        {
            using var command = Database.Command(connection, "SELECT name FROM notes ORDER BY seq;");
            using var reader = command.ExecuteReader();
            var list = new List<string>();
            while (reader.Read())
            {
                list.Add(reader.GetString(0));
            }
            return list;
        });
        // "partial" is absent, so the failed write was undone whole, and the neighbours of the
        // failed writes are there in the order they were asked for.
        Assert.Equal(["first", "second", "third"], names);
    }
}
