/*
 * Checks GameObject.SendMessage, which finds methods by name and returns whether some component
 * answered. Each nested component is one case: a private method, the same method inherited, a
 * method of that name with a parameter, and none at all. A scene is loaded first, and the host
 * made for the test is disposed after it.
 */
using Farmstead.Engine.Core;
using Farmstead.Engine.Headless;
using Farmstead.Engine.Tests.Support;

namespace Farmstead.Engine.Tests.Core;

[Collection(HostCollection.Name)]
public sealed class ComponentMessagesTests : IDisposable
{
    private readonly EngineHost _host = HeadlessBackend.CreateHost();

    private class Ringer : Component
    {
        public int Rings;
        private void Ring() => Rings++;
    }

    /// <summary>
    /// Declares nothing itself, so it answers only if the search also covers private methods of
    /// base classes.
    /// </summary>
    private sealed class LoudRinger : Ringer;

    private sealed class WithArgument : Component
    {
        public string? Heard;
        public void Ring(string what) => Heard = what;
    }

    private sealed class Deaf : Component;

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_message_reaches_every_component_with_the_method_private_or_inherited_and_says_whether_one_had_it()
    {
        _host.Scenes.Register("s", _ => { });
        _host.Scenes.LoadNow("s");
        var go = new GameObject("bell");
        var own = go.AddComponent<Ringer>();
        var derived = go.AddComponent<LoudRinger>();
        var argued = go.AddComponent<WithArgument>();
        go.AddComponent<Deaf>();

        Assert.True(go.SendMessage("Ring"));
        Assert.Equal(1, own.Rings);
        Assert.Equal(1, derived.Rings);
        // Only methods that take nothing answer a message.
        Assert.Null(argued.Heard);

        // Deaf and WithArgument both fail to answer, so a name match with the wrong parameters
        // must count as no receiver.
        var quiet = new GameObject("quiet");
        quiet.AddComponent<Deaf>();
        quiet.AddComponent<WithArgument>();
        Assert.False(quiet.SendMessage("Ring"));
    }
}
