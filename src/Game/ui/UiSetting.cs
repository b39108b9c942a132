using Farmstead.Engine.Platform;
using Farmstead.Engine.UI;
using Farmstead.Engine.UI.Layout;
using Farmstead.Engine.UI.Widgets;

namespace Farmstead.Game.UI;

/// <summary>
/// The settings: the music and sound switches, vibration, the language, the graphics quality, the rating
/// question, the privacy policy and terms of use, and the way to the quit dialog. The switches belong to the
/// player record; the language page swaps in for the main page.
/// </summary>
public class UiSetting : QuillDialog
{
    public GameObject? mGoMusicOn, mGOMusicOff, mGoSoundOn, mGoSoundOff;

    /// <summary>The graphics quality slider, given to the quality service when the dialog opens.</summary>
    public UISlider? mQualitySlider;

    /// <summary>The name of the quality in force, beside the slider.</summary>
    public UILocalizedText? mQualityName;

    /// <summary>The name of the language in use, on the language button.</summary>
    public UILocalizedText? mLanguageName;

    /// <summary>On: the main page; off: the language page.</summary>
    public Toggle? mPages;

    public QuillSettingLanguage? mLanguagePicker;

    public static readonly Vector2 PanelSize = new(1400, 700);

    /// <summary>The language codes of the picker's rows, in their order.</summary>
    public static readonly IReadOnlyList<string> Languages = new[] { QuillLanguage.BaseLanguage }.Concat(QuillLanguage.SupportedLanguages).ToArray();

    public static readonly Template Template = UiKit.DialogTemplate<UiSetting>(DialogType.UiSetting, "textSetting", PanelSize, Build);

    public override void mmmEnableVirtual()
    {
        mmmRedraw();
        if (mPages != null) mPages.IsOn = true;
        if (mQualitySlider != null)
        {
            if (QualityManager.instance is { } quality) quality.mmmBindSlider(mQualitySlider);
            else mQualitySlider.Value = QualityManager.QualityInt;
        }
        QualityManager.OnQualityChanged += ShowQuality;
        ShowQuality(QualityManager.Quality);
        ShowLanguage();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        if (GameServices.Running != null) QualityManager.OnQualityChanged -= ShowQuality;
    }

    /// <summary>Shows each switch's on or off look from the player's switches.</summary>
    public void mmmRedraw()
    {
        var music = QuillAudio.IsMusic;
        var sound = QuillAudio.IsSound;
        mGoMusicOn?.SetActive(music);
        mGOMusicOff?.SetActive(!music);
        mGoSoundOn?.SetActive(sound);
        mGoSoundOff?.SetActive(!sound);
    }

    public void mmmBtnMusic()
    {
        QuillAudio.IsMusic = !QuillAudio.IsMusic;
        Applied();
    }

    public void mmmBtnSound()
    {
        QuillAudio.IsSound = !QuillAudio.IsSound;
        Applied();
    }

    // The switches live in the player record: the change goes out with the next save, not only with the one on leaving.
    private void Applied()
    {
        QuillAudio.mmmAudioLoads();
        QuillSystem.mIns?.mmmSaveSendDataServer();
        mmmRedraw();
    }

    /// <summary>Closes the settings and asks whether to leave the game.</summary>
    public void mmmShowExit()
    {
        mmmDialogHidden(false);
        QuillDialogManager.mIns?.mmmShow(DialogType.UiExit, true);
    }

    public void Hide() => mmmDialogHidden(false);

    /// <summary>The rating question, over the settings.</summary>
    public void mmmBtnRate() => QuillDialogManager.mIns?.mmmShow(DialogType.UIRateQuestion, true);

    /// <summary>
    /// Opens one of the game's fixed pages in the browser. The address comes from the platform settings and must be
    /// https: a page the game links to is never opened in the clear, and nothing typed reaches the opener.
    /// </summary>
    public void mmmBtnLink(SettingsLink link)
    {
        if (EngineHost.Current is not { } host) return;
        var settings = PlatformSettings.Load(host.Content);
        var address = link == SettingsLink.Privacy ? settings.privacyAddress : settings.termsAddress;
        if (!IsLinkAddress(address, out var uri))
        {
            Log.Warning("UiSetting: the " + link + " address is not an https address");
            return;
        }
        if (!host.Addresses.Open(uri.AbsoluteUri)) Log.Warning("UiSetting could not open the " + link + " page");
    }

    /// <summary>True for an absolute https address: the only kind of page the settings open.</summary>
    public static bool IsLinkAddress(string? address, out Uri uri) => WebAddress.TryParse(address, out uri) && uri.Scheme == Uri.UriSchemeHttps;

    public void mmmShowLanguages()
    {
        if (mPages != null) mPages.IsOn = false;
    }

    public void mmmShowMenu()
    {
        if (mPages != null) mPages.IsOn = true;
    }

    /// <summary>A row of the language page: the picker loads the language, and every text on screen follows it.</summary>
    public void mmmBtnLanguage(int row)
    {
        if (mLanguagePicker == null) return;
        var before = QuillLanguage.mLanguagePath;
        mLanguagePicker.mmmBtnSetting(row);
        if (QuillLanguage.mLanguagePath != before) QuillSystem.mIns?.mmmSaveSendDataServer();
        ShowLanguage();
    }

    public static string QualityKey(Quality quality) => quality switch
    {
        Quality.Low => "textQualityLow",
        Quality.Normal => "textQualityNormal",
        Quality.High => "textQualityHigh",
        _ => "textQualityUltra",
    };

    /// <summary>The key of a language's own name.</summary>
    public static string LanguageKey(string code) => "lang_" + code;

    private void ShowQuality(Quality quality)
    {
        if (mQualityName != null) mQualityName.Key = QualityKey((Quality)Math.Clamp((int)quality, 0, 3));
    }

    private void ShowLanguage()
    {
        var code = QuillLanguage.mLanguagePath;
        if (!Languages.Contains(code)) code = QuillLanguage.BaseLanguage;
        if (mLanguageName != null) mLanguageName.Key = LanguageKey(code);
    }

    // ---- the look ----

    private const float RowHeight = 120;
    private const float ColumnWidth = 636;

    // The widths the one-line texts of the page have, for the check of every language.
    public const float CaptionWidth = ColumnWidth - 28 - (200 + 40);
    public const float SwitchWordWidth = 200 - 16 - (76 - 18) - 12;
    public const float LanguageButtonWidth = 300 - 32;
    public const float LanguageCardWidth = 290 - 100 - 12;
    public const float QualityNameWidth = 300;

    private static void Build(UiSetting dialog, DialogFrame frame)
    {
        var pagesGo = UIObject.CreateStretched("Pages", frame.Body);
        var menu = UIObject.CreateStretched("Menu", pagesGo.Transform);
        var languages = UIObject.CreateStretched("Languages", pagesGo.Transform);
        dialog.mPages = pagesGo.AddComponent<Toggle>();
        dialog.mPages.SetIsOnWithoutNotify(true);
        var switcher = pagesGo.AddComponent<SwitchPanels>();
        switcher.Menu = menu;
        switcher.Panel = languages;
        languages.SetActive(false);

        BuildMenu(dialog, menu.Transform);
        BuildLanguages(dialog, languages.Transform);
    }

    private static void BuildMenu(UiSetting dialog, Transform menu)
    {
        var music = Row(menu, "textMusic", 0, 0);
        SwitchLook(music, "BtnMusic", dialog.mmmBtnMusic, out dialog.mGoMusicOn, out dialog.mGOMusicOff);
        var sound = Row(menu, "textSound", 1, 0);
        SwitchLook(sound, "BtnSound", dialog.mmmBtnSound, out dialog.mGoSoundOn, out dialog.mGoSoundOff);

        var vibrate = Row(menu, "textVibrate", 0, 1);
        var toggleGo = UIObject.Create("BtnVibrate", vibrate);
        toggleGo.Place(new Vector2(1, 0.5f), new Vector2(-24, 0), SwitchSize, new Vector2(1, 0.5f));
        var track = toggleGo.AddComponent<Image>();
        track.Color = UiStyle.Sand;
        track.CornerRadius = SwitchSize.Y / 2;
        var toggle = toggleGo.AddComponent<Toggle>();
        toggle.TargetGraphic = track;
        toggleGo.AddComponent<UiButtonFeel>();
        var on = Pill(toggleGo.Transform, "On", UiStyle.Green, UiStyle.GreenDark);
        var off = Pill(toggleGo.Transform, "Off", UiStyle.Grey, UiStyle.GreyDark);
        var vibrator = toggleGo.AddComponent<UIVibrate>();
        vibrator.objOn = on;
        vibrator.objOff = off;

        var language = Row(menu, "textLanguage", 1, 1);
        var pick = UiKit.StyledButton(language, "", UiStyle.Blue, UiStyle.BlueDark, new Vector2(300, 80), "BtnLanguage");
        pick.GameObject.Place(new Vector2(1, 0.5f), new Vector2(-24, 0), new Vector2(300, 80), new Vector2(1, 0.5f));
        pick.OnClick.SetListener(dialog.mmmShowLanguages);
        var pickLabel = pick.GetComponentInChildren<Label>(true)!;
        dialog.mLanguageName = pickLabel.AddComponent<UILocalizedText>();
        dialog.mLanguageName.uiText = pickLabel;

        // The quality row runs across both columns: the slider needs the room.
        var quality = UiKit.Card(menu, new Vector2(ColumnWidth * 2 + UiStyle.Gap, RowHeight), "Row textQuality");
        quality.GameObject.Place(new Vector2(0.5f, 1), new Vector2(0, -2 * (RowHeight + UiStyle.Gap)), quality.Rect().SizeDelta, new Vector2(0.5f, 1));
        Caption(quality.Transform, "textQuality");
        var slider = UiKit.Slider(quality.Transform, 0, 3, 3);
        slider.GameObject.Name = "GraphicSlider";
        slider.GameObject.Place(new Vector2(0, 0.5f), new Vector2(320, 0), new Vector2(560, 48), new Vector2(0, 0.5f));
        var uiSlider = slider.AddComponent<UISlider>();
        // The quality lives in the player record, not in the preference store.
        uiSlider.autoSaveLoad = false;
        uiSlider.autoUpdateStatus = false;
        dialog.mQualitySlider = uiSlider;
        var name = UiKit.Text(quality.Transform, "", UiStyle.BodySize, UiStyle.OrangeDark, bold: true, name: "QualityName");
        name.GameObject.Place(new Vector2(1, 0.5f), new Vector2(-24, 0), new Vector2(300, RowHeight), new Vector2(1, 0.5f));
        name.Wrap = false;
        name.BestFit = true;
        name.MinFontSize = 20;
        name.MaxFontSize = UiStyle.BodySize;
        dialog.mQualityName = name.AddComponent<UILocalizedText>();
        dialog.mQualityName.uiText = name;

        var buttons = UIObject.Create("Buttons", menu);
        buttons.Place(new Vector2(0.5f, 0), Vector2.Zero, new Vector2(ColumnWidth * 2 + UiStyle.Gap, UiStyle.ButtonSize.Y), new Vector2(0.5f, 0));
        var row = buttons.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = UiStyle.Gap;
        row.ChildAlignment = TextAnchor.MiddleCenter;
        UiKit.OfferButton(buttons.Transform, "textRateTitle", name: "BtnRate").OnClick.SetListener(dialog.mmmBtnRate);
        UiKit.SecondaryButton(buttons.Transform, "textPrivacy", name: "BtnPrivacy").OnClick.SetListener(() => dialog.mmmBtnLink(SettingsLink.Privacy));
        UiKit.SecondaryButton(buttons.Transform, "textTerms", name: "BtnTerms").OnClick.SetListener(() => dialog.mmmBtnLink(SettingsLink.Terms));
        UiKit.StyledButton(buttons.Transform, "textQuit", UiStyle.Red, UiStyle.RedDark, UiStyle.ButtonSize, "BtnExit").OnClick.SetListener(dialog.mmmShowExit);
    }

    private static readonly Vector2 SwitchSize = new(200, 76);
    private static readonly Vector2 LanguageCell = new(290, 112);

    private static void BuildLanguages(UiSetting dialog, Transform page)
    {
        var gridGo = UIObject.Create("Grid", page);
        var grid = UIObject.Rect(gridGo);
        grid.Stretch();
        grid.OffsetMin = new Vector2(0, UiStyle.ButtonSize.Y + UiStyle.Gap);
        var layout = gridGo.AddComponent<GridLayoutGroup>();
        layout.CellSize = LanguageCell;
        layout.Spacing = new Vector2(UiStyle.Gap, UiStyle.Gap);
        layout.Constraint = GridConstraint.FixedColumnCount;
        layout.ConstraintCount = 4;
        layout.ChildAlignment = TextAnchor.MiddleCenter;

        var picker = page.GameObject.AddComponent<QuillSettingLanguage>();
        dialog.mLanguagePicker = picker;
        for (var i = 0; i < Languages.Count; i++)
        {
            var code = Languages[i];
            var row = i;
            var card = UiKit.Card(gridGo.Transform, LanguageCell, "Language " + code);
            var mark = UIBuilder.Panel(card.Transform, UiStyle.Orange, UiStyle.CardRadius, "Selected");
            mark.Rect().Stretch();
            mark.BorderColor = UiStyle.OrangeDark;
            mark.BorderWidth = UiStyle.CardBorder;
            mark.RaycastTarget = false;
            var flag = UiKit.Icon(card.Transform, ItemIcons.Get(FlagOf(code)), new Vector2(72, 72), "Flag");
            flag.GameObject.Place(new Vector2(0, 0.5f), new Vector2(18, 0), new Vector2(72, 72), new Vector2(0, 0.5f));
            var label = UiKit.Translated(card.Transform, LanguageKey(code), UiStyle.CaptionSize, UiStyle.Ink, bold: true, name: "Name");
            label.Rect().OffsetMin = new Vector2(100, 0);
            label.Rect().OffsetMax = new Vector2(-12, 0);
            label.Wrap = false;
            label.BestFit = true;
            label.MinFontSize = 18;
            label.MaxFontSize = UiStyle.CaptionSize;
            var button = card.AddComponent<Button>();
            button.TargetGraphic = card;
            card.AddComponent<UiButtonFeel>();
            button.OnClick.SetListener(() => dialog.mmmBtnLanguage(row));
            picker.arrListName.Add(code);
            picker.arrImgSel.Add(mark.GameObject);
        }

        var back = UiKit.SecondaryButton(page, "textBack", name: "BtnBack");
        back.GameObject.Place(new Vector2(0.5f, 0), Vector2.Zero, UiStyle.ButtonSize, new Vector2(0.5f, 0));
        back.OnClick.SetListener(dialog.mmmShowMenu);
    }

    /// <summary>The flag shown beside a language: the country it is most spoken in.</summary>
    public static string FlagOf(string code) => code switch
    {
        "en" => "GB",
        "vn" => "VN",
        "zh" => "CN",
        "jp" => "JP",
        "sv" => "SE",
        _ => code.ToUpperInvariant(),
    };

    /// <summary>A card of the main page, in column 0 or 1 and row 0 or 1, with its caption at the left; returns the card.</summary>
    private static Transform Row(Transform menu, string captionKey, int column, int row)
    {
        var card = UiKit.Card(menu, new Vector2(ColumnWidth, RowHeight), "Row " + captionKey);
        var x = column == 0 ? -(ColumnWidth + UiStyle.Gap) / 2 : (ColumnWidth + UiStyle.Gap) / 2;
        card.GameObject.Place(new Vector2(0.5f, 1), new Vector2(x, -row * (RowHeight + UiStyle.Gap)), new Vector2(ColumnWidth, RowHeight), new Vector2(0.5f, 1));
        Caption(card.Transform, captionKey);
        return card.Transform;
    }

    private static void Caption(Transform card, string key)
    {
        var caption = UiKit.Translated(card, key, UiStyle.BodySize, UiStyle.Ink, bold: true, alignment: TextAnchor.MiddleLeft, name: "Caption");
        caption.Rect().OffsetMin = new Vector2(28, 0);
        caption.Rect().OffsetMax = new Vector2(-(SwitchSize.X + 40), 0);
        caption.Wrap = false;
        caption.BestFit = true;
        caption.MinFontSize = 22;
        caption.MaxFontSize = UiStyle.BodySize;
    }

    /// <summary>A switch button with an on look (green) and an off look (grey) over each other.</summary>
    private static void SwitchLook(Transform card, string name, Action onClick, out GameObject on, out GameObject off)
    {
        var go = UIObject.Create(name, card);
        go.Place(new Vector2(1, 0.5f), new Vector2(-24, 0), SwitchSize, new Vector2(1, 0.5f));
        var track = go.AddComponent<Image>();
        track.Color = UiStyle.Sand;
        track.CornerRadius = SwitchSize.Y / 2;
        var button = go.AddComponent<Button>();
        button.TargetGraphic = track;
        go.AddComponent<UiButtonFeel>();
        button.OnClick.SetListener(onClick);
        on = Pill(go.Transform, "On", UiStyle.Green, UiStyle.GreenDark);
        off = Pill(go.Transform, "Off", UiStyle.Grey, UiStyle.GreyDark);
    }

    /// <summary>One look of a switch: a coloured pill with its word and a white knob at the on or off end.</summary>
    private static GameObject Pill(Transform parent, string state, Engine.Drawing.Color fill, Engine.Drawing.Color edge)
    {
        var isOn = state == "On";
        var pill = UIBuilder.Panel(parent, fill, SwitchSize.Y / 2, state);
        pill.Rect().Stretch();
        pill.BorderColor = edge;
        pill.BorderWidth = UiStyle.ButtonBorder;
        pill.RaycastTarget = false;
        var knobSize = SwitchSize.Y - 18;
        var knob = UIBuilder.Panel(pill.Transform, UiStyle.White, knobSize / 2, "Knob");
        knob.RaycastTarget = false;
        knob.GameObject.Place(new Vector2(isOn ? 1 : 0, 0.5f), new Vector2(isOn ? -9 : 9, 0), new Vector2(knobSize, knobSize), new Vector2(isOn ? 1 : 0, 0.5f));
        var word = UiKit.Translated(pill.Transform, isOn ? "textOn" : "textOff", UiStyle.CaptionSize, UiStyle.White, bold: true, name: "Word");
        word.Rect().OffsetMin = new Vector2(isOn ? 16 : knobSize + 12, 0);
        word.Rect().OffsetMax = new Vector2(isOn ? -(knobSize + 12) : -16, 0);
        word.Wrap = false;
        word.BestFit = true;
        word.MinFontSize = 16;
        word.MaxFontSize = UiStyle.CaptionSize;
        word.ShadowOffset = new Vector2(0, -2);
        word.ShadowColor = UiStyle.TextShadow;
        return pill.GameObject;
    }
}
