using System.Text.Json;
using Farmstead.Server.Auth;
using Farmstead.Server.Http;
using Farmstead.Server.Input;
using Farmstead.Server.Storage;
using Farmstead.Server.Wire;

namespace Farmstead.Server.Endpoints;

/// <summary>The cloud database at [root, account id]: anyone signed in reads, only the owner writes or removes.</summary>
internal sealed class CloudEndpoints(CloudStore cloud, string root)
{
    public void Map(RouteGroupBuilder db)
    {
        db.MapPost("{root}/{id}/get", Get);
        db.MapPost("{root}/{id}", (Delegate)SetAsync);
        db.MapPost("{root}/{id}/remove", (Delegate)RemoveAsync);
    }

    // Visiting a friend's farm reads the friend's record, so reads are not limited to one's own.
    private IResult Get(HttpContext context, string root, string id)
    {
        if (CheckPath(root, id) is { } refusal)
        {
            return refusal;
        }
        var stored = cloud.Get(root, id);
        return Answer.Json(WireJson.Write(stored is { } found
            ? new CloudValue { exists = true, raw = QuotedText.Wrap(found.Value), updated = found.UpdatedMs }
            : new CloudValue { exists = false, raw = null }));
    }

    private async Task<IResult> SetAsync(HttpContext context, string root, string id)
    {
        if ((CheckPath(root, id) ?? CheckOwner(context, id)) is { } refusal)
        {
            return refusal;
        }
        var (body, bodyRefusal) = await JsonBody.ReadBytesAsync(context.Request, BodyLimits.CloudBytes);
        if (body is null)
        {
            return bodyRefusal!;
        }
        PooledBytes? value;
        using (body)
        {
            value = ReadString(body.Span);
        }
        if (value is null)
        {
            return Answer.BadRequest("body must be the value as one JSON string of valid text");
        }
        using (value)
        {
            // Visitors' games parse this record as a farm: anything but a JSON object would break them, not us.
            if (!JsonRecord.IsObject(value.Span))
            {
                return Answer.BadRequest("the value must be a record: a JSON object of valid text");
            }
            // The value goes to the database as the UTF-8 it already is; the write is over before the buffer goes back.
            await cloud.SetAsync(root, id, value.Memory);
        }
        return Answer.Text(Answer.Ok);
    }

    private async Task<IResult> RemoveAsync(HttpContext context, string root, string id)
    {
        if ((CheckPath(root, id) ?? CheckOwner(context, id)) is { } refusal)
        {
            return refusal;
        }
        // Removing what is not there completes too, as the game's cloud database does.
        await cloud.RemoveAsync(root, id);
        return Answer.Text(Answer.Ok);
    }

    /// <summary>The one JSON string the body is, unescaped as UTF-8 into a pooled buffer, or null when it is anything else or holds a lone surrogate.</summary>
    private static PooledBytes? ReadString(ReadOnlySpan<byte> body)
    {
        PooledBytes? value = null;
        try
        {
            var reader = new Utf8JsonReader(body);
            if (!reader.Read() || reader.TokenType != JsonTokenType.String)
            {
                return null;
            }
            value = new PooledBytes(reader.ValueSpan.Length);
            var room = value.Room(reader.ValueSpan.Length);
            value.Advance(reader.CopyString(room.Span));
            if (reader.Read())
            {
                value.Dispose();
                return null;
            }
            return value;
        }
        catch (JsonException)
        {
            value?.Dispose();
            return null;
        }
        catch (InvalidOperationException)
        {
            value?.Dispose();
            return null;
        }
    }

    private IResult? CheckPath(string pathRoot, string id)
    {
        if (!PathSegment.IsValid(pathRoot) || !PathSegment.IsValid(id))
        {
            return Answer.BadRequest("path segments must be 1 to 128 letters, digits, '-' or '_'");
        }
        return pathRoot == root ? null : Answer.NotFound("no such root");
    }

    private static IResult? CheckOwner(HttpContext context, string id) =>
        id == Caller.Id(context) ? null : Answer.Forbidden("only the owner may change this record");
}
