/*
 * Runs HttpCloudDatabase against the live test server and checks what comes back to the caller and
 * what the server holds afterwards. SignedIn makes a fresh guest and a database that asks for its
 * address and token through delegates. Node then names a player's record, and Await turns the
 * callback calls into plain return values. One test swaps the web service for a scripted one to
 * inspect the request body, and the last works without a session because it concerns the address
 * alone.
 */
using Farmstead.Engine.Core;
using Farmstead.Engine.Net;
using Farmstead.Engine.Platform;
using Farmstead.Game.Online;
using Farmstead.Game.Tests.Support;

namespace Farmstead.Game.Tests.Online;

/// <summary>The cloud database over the server's HTTP paths: values with their raw form, writes by owner only, answers on the main thread.</summary>
[Collection(HostCollection.Name)]
public sealed class CloudDatabaseHttpTests : LiveHostTest
{
    private (string Id, string Token) _me;
    private HttpCloudDatabase _db = null!;
    /// <summary>
    /// Kept apart from _me because the database reads it through a delegate: a test can blank it or
    /// put it back after the database is built.
    /// </summary>
    private string _token = "";

    /// <summary>
    /// Has to run before Node or _db is used, as _db is null until then. The random suffix gives
    /// each call its own device id, so records left by another test do not interfere.
    /// </summary>
    private void SignedIn()
    {
        _me = Server.Guest("http-device-" + Guid.NewGuid().ToString("N")[..8]);
        _token = _me.Token;
        _db = new HttpCloudDatabase(() => Server.BaseAddress, () => _token);
    }

    /// <summary>
    /// Starts the call, waits until its callback has stored an answer and returns that answer. The
    /// class constraint lets null mean "not answered yet". The thread id is taken inside the
    /// callback, so each use also checks that the answer was delivered on the host's main thread.
    /// </summary>
    private T Await<T>(Action<Action<T>> call) where T : class
    {
        T? answer = null;
        var thread = -1;
        call(a =>
        {
            answer = a;
            thread = Environment.CurrentManagedThreadId;
        });
        WaitFor(() => answer != null, "the database to answer");
        Assert.Equal(Host.MainThreadId, thread);
        return answer!;
    }

    private CloudReference Node(string id) => _db.GetRootReference().Child("players").Child(id);

    [Fact]
    public void A_set_value_reads_back_as_its_raw_JSON_form_and_a_removed_one_is_missing()
    {
        SignedIn();
        const string text = "{\"mName\":\"Zoë \\\"Q\\\" back\\\\slash\"}";
        Assert.True(Await<CloudWriteResult>(d => Node(_me.Id).SetValue(text, d)).Success);

        var read = Await<CloudSnapshot>(d => Node(_me.Id).GetValue(d));
        Assert.True(read.Exists);
        // The snapshot holds the JSON string literal, outer quotes and escapes included, not the
        // text that was set; the next assertion undoes that form and must arrive at the same text.
        Assert.Equal(MemoryCloudDatabase.Quote(text), read.RawJson);
        Assert.Equal(text, Farmstead.Game.Framework.QuillSystem.mmmJsonStringGet(read.RawJson!));

        Assert.True(Await<CloudWriteResult>(d => Node(_me.Id).RemoveValue(d)).Success);
        Assert.False(Await<CloudSnapshot>(d => Node(_me.Id).GetValue(d)).Exists);
    }

    [Fact]
    public void A_written_record_goes_out_as_one_JSON_string_escaped_only_where_JSON_needs_it()
    {
        SignedIn();
        // Answers each request with an empty object, so the write completes and its body can be
        // read from web.Sent without reaching the server.
        var web = new ScriptedWeb { Script = _ => ScriptedWeb.Ok("{}") };
        var db = new HttpCloudDatabase(() => Server.BaseAddress, () => _token, () => web);
        var record = "{\"mName\":\"Zoë <3 & café\",\"list\":[{\"a\":1},{\"b\":\"x\\\\y\"}]}";

        Await<CloudWriteResult>(d => db.GetRootReference().Child("players").Child(_me.Id).SetValue(record, d));

        var body = Assert.Single(web.Sent).Body!;
        // Every quote and backslash gains one character, nothing else changes: no \u escapes for quotes,
        // angle brackets, ampersands or accented letters.
        var quotesAndSlashes = record.Count(c => c is '"' or '\\');
        // The 2 stands for the enclosing quotes. For example, {"a":1} has 7 characters, 2 of them
        // quotes, so it goes out as 7 + 2 + 2 = 11 characters.
        Assert.Equal(record.Length + quotesAndSlashes + 2, body.Length);
        Assert.DoesNotContain("\\u", body);
        Assert.Equal(record, global::System.Text.Json.JsonSerializer.Deserialize<string>(body));
    }

    [Fact]
    public void Another_players_record_can_be_read_but_not_written_or_removed()
    {
        var other = Server.Guest("other-device-" + Guid.NewGuid().ToString("N")[..8]);
        Server.SetRecord(other.Id, other.Token, "{\"mName\":\"their farm\"}");
        SignedIn();

        // These calls carry the token of _me while the path names the other account, which is what
        // makes the server answer 403.
        var write = Await<CloudWriteResult>(d => Node(other.Id).SetValue("mine now", d));
        var remove = Await<CloudWriteResult>(d => Node(other.Id).RemoveValue(d));
        var read = Await<CloudSnapshot>(d => Node(other.Id).GetValue(d));

        Assert.Equal((false, 403), (write.Success, write.Status));
        Assert.Equal((false, 403), (remove.Success, remove.Status));
        Assert.Equal("\"{\\\"mName\\\":\\\"their farm\\\"}\"", read.RawJson);
        // Reads the stored text from the server itself, so a write that was reported as refused
        // but still took effect would be caught.
        Assert.Equal("{\"mName\":\"their farm\"}", Server.Record(other.Id));
    }

    [Fact]
    public void A_node_with_a_credential_acts_as_that_account()
    {
        SignedIn();
        var guest = Server.Guest("credential-device-" + Guid.NewGuid().ToString("N")[..8]);
        Server.SetRecord(guest.Id, guest.Token, "{\"mName\":\"guest farm\"}");

        // The same removal is sent twice, first with the session's token and then with the guest's
        // own, so the credential alone accounts for the change from 403 to success.
        var refused = Await<CloudWriteResult>(d => Node(guest.Id).RemoveValue(d));
        var removed = Await<CloudWriteResult>(d => Node(guest.Id).WithCredential(guest.Token).RemoveValue(d));

        Assert.Equal(403, refused.Status);
        Assert.True(removed.Success);
        Assert.Null(Server.Record(guest.Id));
    }

    [Fact]
    public void Without_a_token_or_without_the_server_every_request_faults()
    {
        SignedIn();
        _token = "";
        var unsigned = Await<CloudSnapshot>(d => Node(_me.Id).GetValue(d));
        // The token is restored before the server stops, so the second failure comes from the lost
        // connection and not from a missing token. With no HTTP answer there is no code to report,
        // and Status is 0.
        _token = _me.Token;
        Server.Stop();
        var down = Await<CloudWriteResult>(d => Node(_me.Id).SetValue("x", d));

        Assert.Equal((true, 401), (unsigned.IsFaulted, unsigned.Status));
        Assert.False(down.Success);
        Assert.Equal(0, down.Status);
    }

    [Theory]
    [InlineData("a/b")]
    [InlineData("..")]
    [InlineData("x?y=1")]
    [InlineData("%2F")]
    [InlineData("")]
    public void A_segment_outside_the_rule_is_refused_before_anything_is_sent(string segment)
    {
        SignedIn();
        // Child itself must throw, before any read or write is asked for. Comparing with this
        // count instead of zero keeps earlier requests out of the result.
        var sent = Probe.Sent.Count;

        Assert.Throws<ArgumentException>(() => _db.GetRootReference().Child("players").Child(segment));
        Assert.Equal(sent, Probe.Sent.Count);
    }

    [Theory]
    [InlineData("", CloudDependencyStatus.UnavailableMisconfigured)]
    [InlineData("file:///tmp/", CloudDependencyStatus.UnavailableMisconfigured)]
    [InlineData("http://127.0.0.1:1/", CloudDependencyStatus.Available)]
    public void The_dependency_check_asks_for_an_http_address(string address, CloudDependencyStatus expected)
    {
        var db = new HttpCloudDatabase(() => address, () => "");
        // Starts as null so that a callback that never ran fails the assertion instead of passing
        // as some default status.
        CloudDependencyStatus? status = null;
        db.CheckDependencies(s => status = s);
        Host.Frames(2);

        // Available is expected although this test starts nothing at that address, so the status
        // speaks for the form of the address and not for a server that answers.
        Assert.Equal(expected, status);
        if (expected != CloudDependencyStatus.Available) Assert.Throws<InvalidOperationException>(() => db.GetRootReference());
    }
}
