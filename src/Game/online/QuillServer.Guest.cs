namespace Farmstead.Game.Online;

public partial class QuillServer
{
    // Only the guest's own token may remove the guest record, so the device signs in as its guest for it.
    private static void DeleteGuest(TakeoverState state)
    {
        if (S.DeletingGuest) return;
        var account = QuillAccount.mIns;
        if (account == null) return;
        S.DeletingGuest = true;
        account.RequestGuestToken(token =>
        {
            if (token == null)
            {
                S.DeletingGuest = false;
                Log.Warning("QuillServer the guest record stays until the device can sign in as its guest");
                return;
            }
            Delete(state.Guest, token,
                () =>
                {
                    S.DeletingGuest = false;
                    Log.Info("QuillServer the guest record was moved to " + state.Social);
                    RecordJournal.Open()?.Delete(state.Guest);
                    TakeoverState.Clear();
                },
                () =>
                {
                    // Tried again after the next confirmed save.
                    S.DeletingGuest = false;
                    Log.Warning("QuillServer could not delete the guest record yet");
                });
        });
    }
}
