/*
 * Drives the settings dialog as a player would: Open brings it up from the hub, Named finds a
 * control by its object's name, and a click at the control's centre works it. The results are then
 * read where the game keeps them, in Player, the audio volumes, the preference store or the dialog
 * manager. Fakes for the address opener and the vibrator are put on Host before the dialog opens,
 * and they record what the dialog asked of the platform.
 */
using Farmstead.Game.Framework;
using Farmstead.Engine.Core;
using Farmstead.Engine.Platform;
using Farmstead.Engine.UI;
using Farmstead.Engine.UI.Widgets;
using Farmstead.Game.Tests.Hub;
using Farmstead.Game.UI;

namespace Farmstead.Game.Tests.Settings;

/// <summary>The settings dialog: its switches, the language page, the quality slider, its links and its way out.</summary>
public sealed class SettingsDialogTests : HubHostTest
{
    public SettingsDialogTests()
    {
        // The switch test reads its volumes from QuillAudio.mIns, so one is made here unless an
        // instance already exists.
        if (QuillAudio.mIns == null) new GameObject("QuillAudio").AddComponent<QuillAudio>();
    }

    /// <summary>
    /// Opens the dialog through the hub and waits 0.6 seconds before reading mDialogShowing. The
    /// type check fails the test at once if another dialog, or none, is showing.
    /// </summary>
    private UiSetting Open()
    {
        Hub.mmmShowUISetting();
        Wait(0.6f);
        return Assert.IsType<UiSetting>(Manager.mDialogShowing);
    }

    /// <summary>
    /// Searches inactive objects too, which the tests need for the look that is switched off or the
    /// hidden mark of an unselected language. First throws when nothing has the name, so a renamed
    /// control fails here and not later as a null.
    /// </summary>
    private static T Named<T>(Component root, string name) where T : Component =>
        root.GetComponentsInChildren<T>(true).First(c => c.GameObject.Name == name);

    [Fact]
    public void The_music_and_sound_switches_flip_the_players_switches_the_volumes_and_their_looks()
    {
        var dialog = Open();
        Assert.True(dialog.mGoMusicOn!.ActiveSelf);
        Assert.False(dialog.mGOMusicOff!.ActiveSelf);
        // Cleared here so that the true checked at the end must come from the clicks below.
        System.isSendDataServer = false;

        Click(CentreOf(Named<Button>(dialog, "BtnMusic")));
        Assert.False(Player.isMusic);
        Assert.True(Player.isSound);
        Assert.Equal(0f, QuillAudio.mIns!.mMusic);
        Assert.False(dialog.mGoMusicOn.ActiveSelf);
        Assert.True(dialog.mGOMusicOff.ActiveSelf);

        Click(CentreOf(Named<Button>(dialog, "BtnSound")));
        Assert.False(Player.isSound);
        Assert.Equal(0f, QuillAudio.mIns.mSound);
        Assert.True(dialog.mGoSoundOff!.ActiveSelf);
        Assert.False(dialog.mGoSoundOn!.ActiveSelf);

        Click(CentreOf(Named<Button>(dialog, "BtnMusic")));
        Assert.True(Player.isMusic);
        Assert.Equal(QuillAudio.OnVolume, QuillAudio.mIns.mMusic);
        // The switches live in the record: it goes out with the next save.
        Assert.True(System.isSendDataServer);
    }

    [Fact]
    public void Opening_again_shows_switches_changed_elsewhere()
    {
        var dialog = Open();
        dialog.Hide();
        Wait(0.6f);
        // Changed behind the dialog's back while it is hidden. The same dialog object is shown
        // again, so it has to read the switches each time it opens and not only when it is made.
        Player.isSound = false;
        Assert.Same(dialog, Open());
        Assert.True(dialog.mGoSoundOff!.ActiveSelf);
        Assert.False(dialog.mGoSoundOn!.ActiveSelf);
    }

    [Fact]
    public void Choosing_a_language_redraws_the_texts_on_screen_and_is_kept_in_the_record()
    {
        var dialog = Open();
        // Found by its English text, so this must run before the language changes. The reference
        // is kept and read again afterwards.
        var hubSettings = Hub.mBtnSetting!.GetComponentsInChildren<Label>(true).Single(l => l.Text == "Settings");
        // Made from a text key like the other buttons, then overwritten with a price. The redraw
        // must tell such a label from one that still shows its key's text.
        var priced = UiKit.PrimaryButton(dialog.Transform, "textBuy", name: "Priced").GetComponentInChildren<Label>(true)!;
        priced.Text = "120";

        Click(CentreOf(Named<Button>(dialog, "BtnLanguage")));
        // The pages switch is off while the language list shows and on for the main page, as the
        // check after BtnBack confirms.
        Assert.False(dialog.mPages!.IsOn);
        var german = Named<Button>(dialog, "Language de");
        Click(CentreOf(german));

        Assert.Equal("de", Player.mLanguage);
        Assert.Equal("Einstellungen", dialog.GetComponentsInChildren<Label>(true).First(l => l.GameObject.Transform.Parent!.GameObject.Name == "Title").Text);
        Assert.Equal("Einstellungen", hubSettings.Text);
        Assert.Equal("Musik", Named<Label>(Named<Image>(dialog, "Row textMusic"), "Caption").Text);
        Assert.Equal("Zurück", Named<Button>(dialog, "BtnBack").GetComponentInChildren<Label>(true)!.Text);
        // A label the game wrote into after it was made keeps what it shows.
        Assert.Equal("120", priced.Text);
        Assert.True(Named<Image>(german, "Selected").GameObject.ActiveSelf);
        Assert.False(Named<Image>(Named<Button>(dialog, "Language en"), "Selected").GameObject.ActiveSelf);

        Click(CentreOf(Named<Button>(dialog, "BtnBack")));
        Assert.True(dialog.mPages.IsOn);
        Assert.Equal("Deutsch", Named<Button>(dialog, "BtnLanguage").GetComponentInChildren<Label>(true)!.Text);
    }

    [Fact]
    public void The_privacy_and_terms_buttons_open_the_fixed_pages()
    {
        var opener = new RecordingAddressOpener();
        Host.Addresses = opener;
        var dialog = Open();
        Click(CentreOf(Named<Button>(dialog, "BtnPrivacy")));
        Click(CentreOf(Named<Button>(dialog, "BtnTerms")));
        Assert.Equal(new[] { "https://farmstead.example/privacy", "https://farmstead.example/terms" }, opener.Opened);
    }

    /// <summary>
    /// The address must be absolute and its scheme https: plain http, other schemes, a bare host
    /// name and empty text are all refused.
    /// </summary>
    [Theory]
    [InlineData("https://farmstead.example/privacy", true)]
    [InlineData("http://farmstead.example/privacy", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("farmstead.example/privacy", false)]
    [InlineData("", false)]
    public void Only_an_https_address_is_a_link(string address, bool opens)
    {
        Assert.Equal(opens, UiSetting.IsLinkAddress(address, out _));
    }

    [Fact]
    public void Rate_opens_the_rating_question_and_quit_swaps_the_settings_for_the_quit_dialog()
    {
        var dialog = Open();
        Click(CentreOf(Named<Button>(dialog, "BtnRate")));
        Wait(0.6f);
        Assert.IsType<UIRateQuestion>(Manager.mDialogShowing);
        // Takes the rating question down from code, so that the second half can open the settings
        // afresh.
        Manager.mDialogShowing!.mmmDialogHiddenNow();
        Wait(0.6f);

        dialog = Open();
        Click(CentreOf(Named<Button>(dialog, "BtnExit")));
        Wait(0.6f);
        Assert.IsType<UiExit>(Manager.mDialogShowing);
        // The quit dialog replaces the settings and is not stacked on them, so the settings object
        // must be inactive by now.
        Assert.False(dialog.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_vibration_switch_vibrates_when_turned_on_and_remembers_its_state()
    {
        var vibrator = new LoggingVibrator();
        Host.Vibrator = vibrator;
        var dialog = Open();
        var toggle = Named<Toggle>(dialog, "BtnVibrate");
        Assert.True(toggle.IsOn);
        Click(CentreOf(toggle));
        Assert.False(toggle.IsOn);
        Assert.Equal(0, vibrator.Count);
        // The fallback is the opposite of the expected value, here 1 against 0 and below 0 against
        // 1, so a missing key fails the check.
        Assert.Equal(0, Host.Prefs.GetInt("BtnVibrate", 1));
        Click(CentreOf(toggle));
        Assert.Equal(1, vibrator.Count);
        Assert.Equal(1, Host.Prefs.GetInt("BtnVibrate", 0));
    }

    [Fact]
    public void The_settings_do_not_open_in_the_tutorial()
    {
        Player.mDataTutorials.IsTutorial = true;
        Hub.mmmShowUISetting();
        // Waits as long as Open does, so a dialog that was merely slow to appear would still be
        // caught.
        Wait(0.6f);
        Assert.Null(Manager.mDialogShowing);
    }
}
