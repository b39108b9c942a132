/*
 * Covers the per-player record store under db/{root}/{id}: writing, reading, replacing and
 * removing, who may do which, the size limit, and many writes at once. A test signs in guests
 * through the shared ServerFixture, posts a record as a JSON string, reads it with ReadAsync and
 * passes the raw text through ClientText.Unwrap to compare it with what was sent. The raw text
 * keeps its outer quotes and escapes, because that is the form the game takes apart.
 */
using System.Net;
using System.Text.Json;

namespace Farmstead.Server.Tests;

public class CloudTests(ServerFixture server) : IClassFixture<ServerFixture>
{
    /// <summary>
    /// Both fields must be in the answer even when there is no record, since GetProperty throws on
    /// an absent one. A JSON null in raw becomes a C# null.
    /// </summary>
    private async Task<(bool Exists, string? Raw)> ReadAsync(Player reader, string id)
    {
        var answer = await server.PostJsonAsync($"db/{server.Root}/{id}/get", reader.Token);
        var raw = answer.GetProperty("raw");
        return (answer.GetProperty("exists").GetBoolean(), raw.ValueKind == JsonValueKind.Null ? null : raw.GetString());
    }

    [Theory]
    [InlineData("{\"mName\":\"Zoë \\\"Q\\\" \\\\ O'Brïen\",\"mLvExp\":12,\"arrItem\":[{\"mType\":0,\"mAmount\":150}]}")]
    [InlineData("{\"mName\":\"line\\nbreak\\ttab\"}")]
    [InlineData("{\"mName\":\"caf\\u00e9 with escapes kept as written\"}")]
    [InlineData("{}")]
    public async Task A_stored_string_reads_back_in_the_raw_form_the_game_unwraps(string value)
    {
        var owner = await server.GuestAsync("owner");
        Assert.Equal("ok", await server.PostOkAsync($"db/{server.Root}/{owner.Id}", owner.Token, JsonSerializer.Serialize(value)));

        var (exists, raw) = await ReadAsync(owner, owner.Id);

        Assert.True(exists);
        Assert.StartsWith("\"", raw);
        Assert.EndsWith("\"", raw);
        Assert.Equal(value, ClientText.Unwrap(raw!));
    }

    [Fact]
    public async Task A_missing_record_reads_as_no_value()
    {
        var reader = await server.GuestAsync("reader");
        Assert.Equal((false, null), await ReadAsync(reader, reader.Id));
    }

    [Fact]
    public async Task Anyone_signed_in_reads_a_record_but_only_its_owner_writes_or_removes_it()
    {
        var owner = await server.GuestAsync("farm");
        var visitor = await server.GuestAsync("visitor");
        // The body is a JSON string whose content is {}, so the raw value expected below is the
        // four characters "{}" with the quotes.
        await server.PostOkAsync($"db/{server.Root}/{owner.Id}", owner.Token, "\"{}\"");

        Assert.Equal((true, "\"{}\""), await ReadAsync(visitor, owner.Id));
        using (var write = await server.PostAsync($"db/{server.Root}/{owner.Id}", visitor.Token, JsonSerializer.Serialize("{\"mName\":\"stolen\"}")))
        using (var remove = await server.PostAsync($"db/{server.Root}/{owner.Id}/remove", visitor.Token))
        {
            Assert.Equal(HttpStatusCode.Forbidden, write.StatusCode);
            Assert.Equal(HttpStatusCode.Forbidden, remove.StatusCode);
        }
        // Reading again after the two refusals shows that neither changed the record before
        // answering 403.
        Assert.Equal((true, "\"{}\""), await ReadAsync(owner, owner.Id));
    }

    [Fact]
    public async Task A_later_write_replaces_the_value_and_remove_leaves_none()
    {
        var owner = await server.GuestAsync("rewriter");
        var path = $"db/{server.Root}/{owner.Id}";
        await server.PostOkAsync(path, owner.Token, JsonSerializer.Serialize("{\"n\":1}"));
        await server.PostOkAsync(path, owner.Token, JsonSerializer.Serialize("{\"n\":2}"));
        Assert.Equal("{\"n\":2}", ClientText.Unwrap((await ReadAsync(owner, owner.Id)).Raw!));

        await server.PostOkAsync(path + "/remove", owner.Token);
        Assert.Equal((false, null), await ReadAsync(owner, owner.Id));
        // Removing what is already gone completes, as the game's database does.
        await server.PostOkAsync(path + "/remove", owner.Token);
    }

    [Fact]
    public async Task The_largest_farm_record_fits_and_a_body_past_the_limit_is_refused_with_the_limit_named()
    {
        var owner = await server.GuestAsync("big");
        var path = $"db/{server.Root}/{owner.Id}";
        // 1.5 MB of record, sent the way the default encoder sends it (every quote as \u0022): about 2.5 MB of body.
        var record = JsonSerializer.Serialize(new { mName = "big", list = Enumerable.Range(0, 27_000).Select(i => new { mID_Build = i, mName = "Bakery-" + i, mPosX = i * 1.25 }) });
        // Guards the test itself: if the generated list shrinks or grows, the record no longer
        // stands for the largest farm.
        Assert.InRange(record.Length, 1_400_000, 1_700_000);
        await server.PostOkAsync(path, owner.Token, JsonSerializer.Serialize(record));
        Assert.Equal(record, ClientText.Unwrap((await ReadAsync(owner, owner.Id)).Raw!));

        // The padding alone is 4 * 1024 * 1024 = 4,194,304 characters, exactly 4096 KB, so the few
        // characters around it push the body past the limit.
        using var refused = await server.PostAsync(path, owner.Token, JsonSerializer.Serialize("{\"pad\":\"" + new string('x', 4 * 1024 * 1024) + "\"}"));
        Assert.Equal(HttpStatusCode.RequestEntityTooLarge, refused.StatusCode);
        Assert.Contains("at most 4096 KB", await refused.Content.ReadAsStringAsync());
        // The refused body must leave the earlier record whole.
        Assert.Equal(record, ClientText.Unwrap((await ReadAsync(owner, owner.Id)).Raw!));
    }

    [Fact]
    public async Task Large_records_written_at_once_by_many_players_each_read_back_as_their_own_last_write()
    {
        // Bodies and their unescaped values share pooled buffers: one handed to two requests would mix farms.
        var players = await Task.WhenAll(Enumerable.Range(0, 12).Select(i => server.GuestAsync("many" + i)));
        // The player's id and the write number n stand in every list entry, so a piece of another
        // farm or of an older write makes the comparison fail.
        static string Record(Player p, int n, int size) => JsonSerializer.Serialize(new
        {
            mDeviceID = p.Id, n, list = Enumerable.Range(0, size).Select(b => new { mID_Build = b, mName = $"Bäckerei {p.Id} {n}" }),
        });
        // Task.Run lets the players write in parallel, while the writes of one player stay in
        // order because each is awaited. That order is what makes n = 5 the last write.
        await Task.WhenAll(players.Select((p, i) => Task.Run(async () =>
        {
            for (var n = 0; n < 6; n++)
            {
                var path = $"db/{server.Root}/{p.Id}";
                // Sizes change from write to write, so buffers of one size class meet records of another.
                await server.PostOkAsync(path, p.Token, JsonSerializer.Serialize(Record(p, n, 200 + (i * 97 + n * 1_300) % 4_000)));
                // The string holds an array, not an object, and is refused with 400. It comes
                // between good writes so that the refusal path takes part in the buffer reuse as
                // well.
                using var refused = await server.PostAsync(path, p.Token, "\"[1,2]\"");
                Assert.Equal(HttpStatusCode.BadRequest, refused.StatusCode);
            }
        })));

        for (var i = 0; i < players.Length; i++)
        {
            // Must repeat the size formula of the write loop with n = 5. For player 0 that is 200
            // + 6,500 % 4,000 = 2,700 entries.
            var expected = Record(players[i], 5, 200 + (i * 97 + 5 * 1_300) % 4_000);
            Assert.Equal(expected, ClientText.Unwrap((await ReadAsync(players[i], players[i].Id)).Raw!));
        }
    }
}
