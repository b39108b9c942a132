using System.Net;
using System.Text.Json;

namespace Farmstead.Server.Tests;

public class CloudTests(ServerFixture server) : IClassFixture<ServerFixture>
{
    private async Task<(bool Exists, string? Raw)> ReadAsync(Player reader, string id)
    {
        var answer = await server.PostJsonAsync($"db/{server.Root}/{id}/get", reader.Token);
        var raw = answer.GetProperty("raw");
        return (answer.GetProperty("exists").GetBoolean(), raw.ValueKind == JsonValueKind.Null ? null : raw.GetString());
    }

    [Theory]
    [InlineData("{\"mName\":\"Zoë \\\"Q\\\" \\\\ O'Brïen\",\"mLvExp\":12,\"arrItem\":[{\"mType\":0,\"mAmount\":150}]}")]
    [InlineData("{\"mName\":\"line\nbreak\ttab\"}")]
    [InlineData("plain text with \\u00e9 escapes kept as written")]
    [InlineData("")]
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
        await server.PostOkAsync($"db/{server.Root}/{owner.Id}", owner.Token, "\"{}\"");

        Assert.Equal((true, "\"{}\""), await ReadAsync(visitor, owner.Id));
        using (var write = await server.PostAsync($"db/{server.Root}/{owner.Id}", visitor.Token, "\"stolen\""))
        using (var remove = await server.PostAsync($"db/{server.Root}/{owner.Id}/remove", visitor.Token))
        {
            Assert.Equal(HttpStatusCode.Forbidden, write.StatusCode);
            Assert.Equal(HttpStatusCode.Forbidden, remove.StatusCode);
        }
        Assert.Equal((true, "\"{}\""), await ReadAsync(owner, owner.Id));
    }

    [Fact]
    public async Task A_later_write_replaces_the_value_and_remove_leaves_none()
    {
        var owner = await server.GuestAsync("rewriter");
        var path = $"db/{server.Root}/{owner.Id}";
        await server.PostOkAsync(path, owner.Token, "\"first\"");
        await server.PostOkAsync(path, owner.Token, "\"second\"");
        Assert.Equal((true, "\"second\""), await ReadAsync(owner, owner.Id));

        await server.PostOkAsync(path + "/remove", owner.Token);
        Assert.Equal((false, null), await ReadAsync(owner, owner.Id));
        // Removing what is already gone completes, as the game's database does.
        await server.PostOkAsync(path + "/remove", owner.Token);
    }
}
