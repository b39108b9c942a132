using System.Text.Json;
using Farmstead.Server.Auth;
using Farmstead.Server.Http;
using Farmstead.Server.Storage;
using Farmstead.Server.Wire;

namespace Farmstead.Server.Endpoints;

/// <summary>The cloud database at [root, account id]: anyone signed in reads, only the owner writes or removes.</summary>
internal sealed class CloudEndpoints(CloudStore cloud, string root)
{
    public void Map(RouteGroupBuilder db)
    {
        db.MapPost("{root}/{id}/get", Get);
        db.MapPost("{root}/{id}", SetAsync);
        db.MapPost("{root}/{id}/remove", Remove);
    }

    // Visiting a friend's farm reads the friend's record, so reads are not limited to one's own.
    private IResult Get(HttpContext context, string root, string id)
    {
        if (CheckPath(root, id) is { } refusal)
        {
            return refusal;
        }
        var value = cloud.Get(root, id);
        return Answer.Json(WireJson.Write(new CloudValue { exists = value is not null, raw = value is null ? null : QuotedText.Wrap(value) }));
    }

    private async Task<IResult> SetAsync(HttpContext context, string root, string id)
    {
        if ((CheckPath(root, id) ?? CheckOwner(context, id)) is { } refusal)
        {
            return refusal;
        }
        var (body, bodyRefusal) = await JsonBody.ReadAsync<JsonDocument>(context.Request);
        if (body is null)
        {
            return bodyRefusal!;
        }
        using (body)
        {
            if (body.RootElement.ValueKind != JsonValueKind.String)
            {
                return Answer.BadRequest("body must be the value as a JSON string");
            }
            cloud.Set(root, id, body.RootElement.GetString()!);
        }
        return Answer.Text(Answer.Ok);
    }

    private IResult Remove(HttpContext context, string root, string id)
    {
        if ((CheckPath(root, id) ?? CheckOwner(context, id)) is { } refusal)
        {
            return refusal;
        }
        // Removing what is not there completes too, as the game's cloud database does.
        cloud.Remove(root, id);
        return Answer.Text(Answer.Ok);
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
