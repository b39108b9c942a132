namespace Farmstead.Server.Auth;

/// <summary>The account the request's bearer token belongs to, as the bearer filter found it.</summary>
internal static class Caller
{
    private const string Key = "farmstead.caller";

    public static void Set(HttpContext context, string accountId) => context.Items[Key] = accountId;

    public static string Id(HttpContext context) =>
        context.Items[Key] as string ?? throw new InvalidOperationException("endpoint is not behind the bearer filter");
}
