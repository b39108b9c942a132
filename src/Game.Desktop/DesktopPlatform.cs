using Farmstead.Engine.Core;
using Farmstead.Engine.Platform;
using Farmstead.Game.Framework;

namespace Farmstead.Desktop;

/// <summary>The desktop's stand-ins for the phone's platform services: the local adverts, the reminder store and the browser.</summary>
public static class DesktopPlatform
{
    public static void Install(EngineHost host, DesktopOptions options, DesktopFonts fonts, string dataDir)
    {
        ArgumentNullException.ThrowIfNull(host);
        ArgumentNullException.ThrowIfNull(options);
        ArgumentNullException.ThrowIfNull(fonts);
        host.Adverts = new LocalAdvertProvider(host, new LocalAdvertOptions
        {
            FailWithNoFill = options.AdsFail,
            Font = fonts.Bold,
            Text = QuillLanguage.Translate,
        });
        // Due times are read on the device clock the game schedules them with.
        var reminders = new LocalNotificationStore(Path.Combine(dataDir, LocalNotificationStore.DefaultFileName), () => host.Device.OffsetNow, options.Notification);
        reminders.Attach(host);
        // A reminder that comes due while the game runs shows as a toast, as the phone would show it over the app.
        reminders.Delivered += reminder => QuillToast.mIns?.mmmToastShow(reminder.Text);
        host.Notifications = reminders;
        host.Addresses = new SystemAddressOpener();
    }
}
