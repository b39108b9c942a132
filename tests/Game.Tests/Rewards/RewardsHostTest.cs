using Farmstead.Engine.Core;
using Farmstead.Engine.Platform;
using Farmstead.Game.Framework;
using Farmstead.Game.Online;
using Farmstead.Game.Tests.Hub;

namespace Farmstead.Game.Tests.Rewards;

/// <summary>The farm screen of the hub tests with the advert facade over the fake advertising SDK, a video ready, and the game clock anchored.</summary>
public abstract class RewardsHostTest : HubHostTest
{
    protected readonly FakeAdvertProvider Adverts = new();

    protected RewardsHostTest()
    {
        Host.Adverts = Adverts;
        new GameObject("QuillAdsManager").AddComponent<QuillAdsManager>();
        new GameObject("QuillAdmob").AddComponent<QuillAdmob>();
        new GameObject("QuillAudio").AddComponent<QuillAudio>();
        QuillSystem.isTimeReady = true;
        QuillSystem.mTimeSystem = 10_000;
        Wait(0.3f);
    }

    /// <summary>Every message of the event raised since the call, in order.</summary>
    protected List<object?> Record(EventID id)
    {
        var seen = new List<object?>();
        QuillSystem.mmmEventEnable((int)id, seen.Add);
        return seen;
    }

    /// <summary>Lets the video that is showing open, pay and close, as a player watching it to the end.</summary>
    protected void WatchVideo()
    {
        var advert = Adverts.Showing ?? throw new InvalidOperationException("no video is showing");
        advert.Open();
        advert.Open();
        advert.EarnReward();
        advert.Close();
    }
}
