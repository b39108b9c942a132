namespace Farmstead.Server.Tests;

/// <summary>Two friends and a stranger, a gift waiting for the second and a cloud record of each: enough state for a refusal to damage.</summary>
public sealed class RefusalFixture : ServerFixture
{
    public Player Me { get; private set; } = null!;
    public Player Other { get; private set; } = null!;
    public Player Stranger { get; private set; } = null!;

    public override async Task InitializeAsync()
    {
        await base.InitializeAsync();
        Me = await SyncedGuestAsync("me");
        Other = await SyncedGuestAsync("other");
        Stranger = await SyncedGuestAsync("stranger");
        (await ActionAsync("inviteFriend", Me, Other)).Dispose();
        (await ActionAsync("acceptFriend", Other, Me)).Dispose();
        (await ActionAsync("sendGift", Other, Me)).Dispose();
        await PostOkAsync($"db/{Root}/{Me.Id}", Me.Token, "\"{\\\"mName\\\":\\\"me\\\"}\"");
        await PostOkAsync($"db/{Root}/{Other.Id}", Other.Token, "\"{\\\"mName\\\":\\\"other\\\"}\"");
    }
}
