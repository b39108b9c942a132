/*
 * Runs FaultBarrier without a server, around a next step that throws, and checks that the client
 * gets a plain 500 while the exception's text stays out of the answer.
 */
using Farmstead.Server.Http;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.Logging.Abstractions;

namespace Farmstead.Server.Tests;

public class FaultBarrierTests
{
    [Fact]
    public async Task A_fault_inside_a_request_answers_a_bare_500_without_its_detail()
    {
        var barrier = new FaultBarrier(_ => throw new InvalidOperationException("connection string Data Source=/secret/path.db"),
            NullLogger<FaultBarrier>.Instance);
        var context = new DefaultHttpContext();
        // The default body of a DefaultHttpContext discards what is written, so a stream that can
        // be read back replaces it.
        context.Response.Body = new MemoryStream();

        await barrier.InvokeAsync(context);

        context.Response.Body.Position = 0;
        var text = await new StreamReader(context.Response.Body).ReadToEndAsync();
        Assert.Equal(StatusCodes.Status500InternalServerError, context.Response.StatusCode);
        Assert.Equal("server error", text);
    }
}
