using System.Numerics;
using Farmstead.Engine.Core;
using Farmstead.Engine.Headless;
using Farmstead.Engine.Random;
using Farmstead.Game.Framework;
using Farmstead.Game.Tests.Support;

namespace Farmstead.Game.Tests.Framework;

[Collection(HostCollection.Name)]
public sealed class TouchGuardTests : IDisposable
{
    private readonly EngineHost _host = HeadlessBackend.CreateHost(width: 1080, height: 1920);
    private readonly GameRandom _random = GameRandom.Shared;

    public TouchGuardTests()
    {
        new GameObject("QuillSystem").AddComponent<QuillSystem>();
    }

    public void Dispose()
    {
        _host.Dispose();
        GameRandom.Shared = _random;
    }

    [Theory]
    [InlineData(100, 1000, true)]  // left eighth
    [InlineData(1000, 1000, true)] // right eighth
    [InlineData(540, 1500, true)]  // top quarter
    [InlineData(540, 400, true)]   // bottom quarter
    [InlineData(540, 1000, false)]
    [InlineData(135, 480, false)]  // exactly on the band edges counts as inside
    public void Taps_in_the_outer_bands_never_reach_the_world(float x, float y, bool ignored)
    {
        Assert.Equal(ignored, QuillSystem.isTouchSpam(new Vector3(x, y, 0)));
    }

    [Theory]
    [InlineData(540, 1000, false)]  // the middle stays open
    [InlineData(1000, 1000, false)] // was the right band of the narrow window
    [InlineData(540, 1500, false)]  // was the top band of the short window
    [InlineData(1900, 1500, true)]  // the right eighth of the wide window
    [InlineData(1000, 2400, true)]  // the top quarter of the tall window
    [InlineData(100, 1000, true)]   // the left eighth stays a band
    public void The_bands_follow_the_window_when_it_is_resized(float x, float y, bool ignored)
    {
        ((HeadlessBackend)_host.Backend).HeadlessWindow.Resize(2000, 3000);
        Assert.Equal(ignored, QuillSystem.isTouchSpam(new Vector3(x, y, 0)));
    }

    [Fact]
    public void Shuffling_keeps_every_item()
    {
        GameRandom.Shared = new GameRandom(7);
        var list = Enumerable.Range(0, 50).ToList();
        QuillSystem.Shuffle(list);
        Assert.Equal(Enumerable.Range(0, 50), list.Order());
        Assert.NotEqual(Enumerable.Range(0, 50), list);
    }

    [Fact]
    public void Removing_the_children_of_a_row_parent()
    {
        var parent = new GameObject("rows");
        for (var i = 0; i < 3; i++) new GameObject("row" + i).Transform.SetParent(parent.Transform);
        QuillSystem.mmmRemoveAllChildFromTranform(parent.Transform);
        _host.Frame(0.01f);
        Assert.Equal(0, parent.Transform.ChildCount);
    }
}
