namespace Farmstead.Server.Http;

/// <summary>Refuses what a web page could send to loopback: any request with an Origin, and any Host but the server's own address.</summary>
internal sealed class LoopbackGuard(RequestDelegate next)
{
    public Task InvokeAsync(HttpContext context)
    {
        var request = context.Request;
        if (request.Headers.Origin.Count > 0)
        {
            return Refuse(context, StatusCodes.Status403Forbidden, "requests from web pages are refused");
        }
        // A rebound DNS name points at us with a foreign Host; only our own address is accepted.
        var port = context.Connection.LocalPort;
        var host = request.Host;
        var own = host.Host == "127.0.0.1" && (host.Port == port || (host.Port is null && port == 80));
        if (!own)
        {
            return Refuse(context, StatusCodes.Status400BadRequest, "unknown host");
        }
        return next(context);
    }

    private static Task Refuse(HttpContext context, int status, string reason)
    {
        context.Response.StatusCode = status;
        context.Response.ContentType = "text/plain; charset=utf-8";
        return context.Response.WriteAsync(reason);
    }
}
