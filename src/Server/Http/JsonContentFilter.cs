/*
 * Checks the header before the endpoint's handler runs, so a refused request never reaches it and
 * its body is not read here.
 */
namespace Farmstead.Server.Http;

/// <summary>Lets through only requests that say their content is JSON.</summary>
internal sealed class JsonContentFilter : IEndpointFilter
{
    public ValueTask<object?> InvokeAsync(EndpointFilterInvocationContext context, EndpointFilterDelegate next)
    {
        // A missing content type fails too; "application/json; charset=utf-8" and "+json" types
        // pass.
        if (!context.HttpContext.Request.HasJsonContentType())
        {
            return ValueTask.FromResult<object?>(
                Answer.Text("content type must be application/json", StatusCodes.Status415UnsupportedMediaType));
        }
        return next(context);
    }
}
