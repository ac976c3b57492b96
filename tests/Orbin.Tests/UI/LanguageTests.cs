/*
 * Checks the choice of language, its effect on open windows, and whether every listed text fits
 * its box. Texts holds the current language statically, so tests set it themselves and create the
 * windows after that. The layout tests open windows, messages or level labels in each language,
 * then ask Overflows for texts that need more room than they have. They also check Texts.Missing,
 * which has to be empty once the texts have been looked up.
 */
using System.Globalization;
using Orbin.Engine;
using Orbin.Scenes;
using Orbin.Scenes.Windows;
using Orbin.Shared;
using Orbin.UI;

namespace Orbin.Tests.UI;

public class LanguageTests
{
    /// <summary>
    /// A stored language wins if it has a table: "en" holds on a German system. "xx" has none, so
    /// the system decides, and "de-CH" gives "de" because the region is ignored. A system language
    /// without a table, such as "fr-FR", ends in English.
    /// </summary>
    [Theory]
    [InlineData("", "de-DE", "de")]
    [InlineData("", "de-AT", "de")]
    [InlineData("", "en-GB", "en")]
    [InlineData("", "fr-FR", "en")]
    [InlineData("", "", "en")]
    [InlineData("en", "de-DE", "en")]
    [InlineData("de", "en-US", "de")]
    [InlineData("xx", "de-CH", "de")]
    public void The_first_start_takes_the_system_language_when_there_is_a_table_and_a_choice_made_wins(string stored, string system, string expected) =>
        Assert.Equal(expected, Texts.Chosen(stored, CultureInfo.GetCultureInfo(system)));

    [Fact]
    public void Choosing_a_language_in_the_options_changes_the_open_settings_at_once_and_is_kept()
    {
        var w = new PopupWorld();
        // Stored before the settings open, so the windows start in German and the later switch to
        // English is a visible change.
        Prefs.SetString(Texts.PrefsKey, Texts.German);
        w.Gui.ShowSettings();
        var settings = w.Opens(SettingsMenuController.Instance);
        Assert.Equal("Einstellungen", Title(settings));

        w.Click(settings, "OptionsButton");
        var options = w.Opens(w.Gui.popup!.GetComponentInChildren<OptionsWindowController>());
        Assert.Equal("Optionen", Title(options));
        // The green button marks the language in use.
        Assert.Equal("ui_button_green", options.languageButtons[Texts.German].Sprite!.Name);

        w.Click(options, "Language_en");
        // The same window object is read again, so its texts must change while it is open and not
        // just at the next opening.
        Assert.Equal("Settings", Title(settings));
        Assert.Equal("Options", Title(options));
        Assert.Equal("ui_button_green", options.languageButtons[Texts.English].Sprite!.Name);
        Assert.Equal(Texts.English, Prefs.GetString(Texts.PrefsKey));
    }

    /// <summary>
    /// The caption is read after each change of language, so one copied at registration would fail
    /// the second check.
    /// </summary>
    [Fact]
    public void The_paused_caption_over_a_window_in_the_background_follows_the_language()
    {
        _ = new HeadlessHost();
        GameEntry.RegisterScenes();
        Texts.Language = Texts.German;
        Assert.Equal("Pausiert", Application.PausedCaption);
        Texts.Language = Texts.English;
        Assert.Equal("Paused", Application.PausedCaption);
    }

    /// <summary>
    /// Same number, different group separator: a point in German, a comma in English.
    /// </summary>
    [Fact]
    public void Numbers_are_written_the_languages_way()
    {
        Texts.Language = Texts.German;
        Assert.Equal("12.345", Texts.Number(12345));
        Texts.Language = Texts.English;
        Assert.Equal("12,345", Texts.Number(12345));
    }

    /// <summary>
    /// Pairs each language with each of the listed windows. A language added to Texts.Languages is
    /// covered without further work; a new window has to be added to the list by hand.
    /// </summary>
    public static TheoryData<string, string> WindowsInLanguages()
    {
        var data = new TheoryData<string, string>();
        string[] windows = [WindowTemplates.SettingsWindow, WindowTemplates.OptionsWindow, WindowTemplates.AboutBox, WindowTemplates.MessageBox,
            WindowTemplates.CoinsShop, WindowTemplates.LifeShop, WindowTemplates.BoosterMulticolorShop, WindowTemplates.BoosterFireBallShop,
            WindowTemplates.BoosterEyeBallShop, WindowTemplates.MissionWindow, WindowTemplates.VictoryWindow, WindowTemplates.LossWindow,
            WindowTemplates.ControlsWindow];
        foreach (var language in Texts.Languages)
            foreach (var window in windows) data.Add(language, window);
        return data;
    }

    [Theory]
    [MemberData(nameof(WindowsInLanguages))]
    public void Every_window_shows_its_texts_in_the_language_inside_their_boxes(string language, string window)
    {
        var w = new PopupWorld();
        Texts.Language = language;
        var opened = w.Gui.CreateWindow(Templates.Get(window), w.Gui.popup)!;
        // The refresh and the frame come before the checks, so the texts are filled in and laid
        // out when they are measured.
        opened.RefreshWindow();
        w.Host.Step();
        Assert.Empty(Texts.Missing);
        var texts = opened.GameObject.GetComponentsInChildren<Text>(includeInactive: true).Where(t => t.Value.Length > 0).ToList();
        Assert.NotEmpty(texts);
        // At least one text has to differ from the English entry for its key, which catches a
        // window that ignores the language. A text whose key has no English entry is compared with
        // its own value, so it cannot count as translated.
        if (language != Texts.English) Assert.Contains(texts, t => t.Value != Texts.Load(Texts.English).GetValueOrDefault(t.GetComponent<TranslatedText>()?.Key ?? "", t.Value));
        Assert.Empty(Overflows(opened.GameObject));
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void Every_message_fits_the_message_box(string language)
    {
        var w = new PopupWorld();
        Texts.Language = language;
        var box = (WarningMessageController)w.Gui.CreateWindow(Templates.Get(WindowTemplates.MessageBox), w.Gui.popup)!;
        // Key stems: "map.quit" leads to "map.quit.caption" and "map.quit.text". A new message has
        // to be added here to be measured.
        string[] messages = ["level.unplayable", "level.timeleft", "level.leave", "map.nolives", "map.repaired", "map.quit"];
        var problems = new List<string>();
        foreach (var m in messages)
        {
            box.Caption = Texts.Get(m + ".caption");
            box.Message = Texts.Get(m + ".text");
            // AddRange runs the lazy Overflows at once. That matters because the same box gets
            // other texts in the next round. Collecting the findings lets one failure name all the
            // messages that are too long.
            problems.AddRange(Overflows(box.GameObject));
        }
        // The shop's thanks name the longest offer.
        box.Caption = Texts.Get("shop.failed.caption");
        box.Message = Texts.Format("shop.failed.text", Texts.Authored("10 Multicolors"));
        problems.AddRange(Overflows(box.GameObject));
        Assert.Empty(Texts.Missing);
        Assert.Empty(problems);
    }

    public static TheoryData<string> Languages => new(Texts.Languages);

    [Theory]
    [MemberData(nameof(Languages))]
    public void The_tips_and_cheers_over_a_level_fit_their_lines(string language)
    {
        var play = new Orbin.Tests.Level.LevelPlay(1, () => Texts.Language = language);
        var problems = new List<string>();
        foreach (var (label, keys) in new[] { ("TipText", new[] { "tips.aim", "tips.swap", "tips.booster" }), ("CheerWord", new[] { "cheer.great", "cheer.amazing" }) })
        {
            // Finds the label by its object name and writes to it directly, so the level need not
            // be played to the point where the line would appear.
            var text = play.Host.World.Objects.First(o => o.Name == label).GetComponent<Text>()!;
            foreach (var key in keys)
            {
                text.Value = Texts.Get(key);
                problems.AddRange(Overflows(text.GameObject));
            }
        }
        Assert.Empty(Texts.Missing);
        Assert.Empty(problems);
    }

    private static string Title(Component window) => PopupWorld.Find(window.GameObject, "Title").GetComponent<Text>()!.Value;

    /// <summary>Texts that need more room than their box has, measured as the headless host estimates them (a little wider than the font).</summary>
    private static IEnumerable<string> Overflows(GameObject root)
    {
        // Hidden texts are measured too, since they may be shown later in the same box.
        foreach (var text in root.GetComponentsInChildren<Text>(includeInactive: true))
        {
            if (text.Value.Length == 0 || text.RectTransform is not { } rt) continue;
            var box = rt.Rect;
            int lines = 0;
            foreach (var line in text.Value.Split('\n'))
            {
                // Measured line by line, because authored line breaks start a new line whatever
                // the width.
                float width = Text.Measurer.Measure(line, text.FontSize).X;
                if (!text.Wrap && width > box.Width) yield return $"{text.GameObject.Name}: '{line}' is {width:0} wide in {box.Width:0}";
                // A wrapped line is counted by width: 250 wide in a box of 100 gives 2.5, rounded
                // up to 3 lines. An empty line measures 0 but still takes one. Without wrapping
                // each line counts once, and excess width has been reported above.
                lines += text.Wrap ? Math.Max(1, (int)MathF.Ceiling(width / box.Width)) : 1;
            }
            float height = lines * HeadlessTextMeasurer.LineHeight * text.FontSize;
            // Half a unit of slack keeps rounding in the height from being reported.
            if (height > box.Height + 0.5f) yield return $"{text.GameObject.Name}: '{text.Value}' takes {lines} lines, {height:0} high in {box.Height:0}";
        }
    }
}
