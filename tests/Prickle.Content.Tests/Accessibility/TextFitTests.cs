/*
 * Walks the game's screens at two window sizes and gathers the texts that would run out of their
 * labels. The theory sets the window size and runs the inherited Tour, which calls Check screen by
 * screen; Check measures the labels on show at every interface scale, and Hidden then measures
 * what the tour left over. Both end in Fits, which compares the lines a text needs with the box
 * Placed finds and notes a fault in _faults instead of failing at once. _measured gathers the
 * table keys met on the way, so Hidden has to run after the tour and the closing assertions after
 * both.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Prickle.Content.Interface;
using Prickle.Content.Tests.Fonts;
using Prickle.Content.Texts;
using Prickle.Engine.Core;
using Prickle.Engine.Mathematics;
using Prickle.Engine.UI;
using Prickle.Game;
using Prickle.Game.Missions;
using Prickle.Game.Settings;
using Prickle.Game.UI;

namespace Prickle.Content.Tests.Accessibility;

/// <summary>
/// Every text of the localization table, in English and Russian, measured with the interface font
/// as the window measures it, at every interface scale on both window sizes: each fits its box or
/// wraps inside it, no word wider than the box and no more lines than its height holds.
/// </summary>
public sealed class TextFitTests : ScreenTourTest
{
    /// <summary>
    /// Building this throws on a repeated key, so two entries under one key stop the tests before
    /// anything is measured.
    /// </summary>
    private static readonly Dictionary<string, TextEntry> Table = GameTexts.All.ToDictionary(e => e.Key);

    // a text set by code (a controls line, a skin's name) is known by its words in either language
    private static readonly Dictionary<string, TextEntry> ByText = GameTexts.All
        .SelectMany(e => new[] { (e.English, e), (e.Russian, e) }).Where(p => !p.Item1.Contains('{', StringComparison.Ordinal))
        .GroupBy(p => p.Item1, StringComparer.Ordinal).ToDictionary(g => g.Key, g => g.First().e, StringComparer.Ordinal);

    // what the shared dialog asks, each in its text box
    private static readonly string[] DialogKeys =
    [
        TextKeys.WantRestoreHp, TextKeys.RateUsGooglePlay, TextKeys.INeedGift, TextKeys.MakeWifeResurrection, TextKeys.WifeResurrectionAdvice,
        TextKeys.HouseIsCompleted, TextKeys.NotEnoughMoneyForBuild, TextKeys.GetGiftText, TextKeys.GetGift1k, TextKeys.LockShed, TextKeys.DialogAdsQuestion,
        TextKeys.PayForBuild1, TextKeys.PayForBuild2,
    ];

    // a text formatted by code is known by its words around the placeholders, in either language
    private static readonly (Regex Pattern, TextEntry Entry)[] Templates = [.. GameTexts.All
        .Where(e => e.English.Contains('{', StringComparison.Ordinal))
        .SelectMany(e => new[] { (Pattern(e.English), e), (Pattern(e.Russian), e) })];

    // texts that code puts in a label only in a state the tour does not reach, each measured in that label's box
    private static readonly (string Label, string[] Keys)[] ShownIn =
    [
        ("Hints/Action 3", [TextKeys.ControlsJump]), ("Hints/Action 4", [TextKeys.ControlsBite]), ("Hints/Action 5", [TextKeys.ControlsDig]),
        ("Hints/Action 6", [TextKeys.ControlsTake]), ("Hints/Action 7", [TextKeys.ControlsThrow]),
        ("Hints/Keys 2", [TextKeys.ControlsLookMouse, TextKeys.ControlsLookMouseToggle]), ("HintsFolded/Text", [TextKeys.ControlsFolded]),
        ("LevelHUD/Notice/Text", [TextKeys.SaveNotAFile, TextKeys.SaveNotWritten]),
        ("ButtonCollect/Caption", [TextKeys.Collect, TextKeys.CollectVia]), ("Day 1/DayText", [TextKeys.MenuDailyDay]),
        ("LockView/Description", [TextKeys.DialogEnterPin]),
        ("SkinShop/Card/Title", [TextKeys.SkinDefaultTitle, TextKeys.SkinForest, TextKeys.SkinLightning, TextKeys.SkinSnow, TextKeys.SkinAutumn, TextKeys.SkinGolden]),
        ("SkinShop/Card/Description", [TextKeys.SkinDefaultDescription, TextKeys.SkinForestDescription, TextKeys.SkinLightningDescription,
            TextKeys.SkinSnowDescription, TextKeys.SkinAutumnDescription, TextKeys.SkinGoldenDescription]),
        ("SkinShop/Card/Standing", [TextKeys.MenuSkinOwned, TextKeys.MenuSkinNeedsLevel, TextKeys.MenuSkinNeedsCoins]),
        ("Row achievement_game_completed/State", [TextKeys.ProfileUnlockedOn]),
        ("LeaderboardPanel/Card/Best", [TextKeys.ProfileBestScore, TextKeys.ProfileNoScore]), ("LeaderboardPanel/Card/History 0", [TextKeys.ProfileHistoryLine]),
        ("Break/Countdown", [TextKeys.AdEndsIn]),
        ("Break/Card/Title", [TextKeys.AdCardSkinTitle, TextKeys.AdCardDailyTitle, TextKeys.AdCardTipTitle]),
        ("Break/Card/Text", [TextKeys.AdCardSkinText, TextKeys.AdCardDailyText, TextKeys.AdCardTipText]),
        ("settings_language/Stepper/Value", [TextKeys.SettingsLanguageSystem, TextKeys.SettingsLanguageEnglish, TextKeys.SettingsLanguageRussian]),
        ("settings_window_mode/Stepper/Value", [TextKeys.SettingsWindowed, TextKeys.SettingsBorderless, TextKeys.SettingsFullscreen]),
        ("settings_frame_cap/Stepper/Value", [TextKeys.SettingsUnlimited, TextKeys.SettingsFramesPerSecond]),
        ("settings_control_mode/Stepper/Value", [TextKeys.SettingsFreeCam, TextKeys.SettingsCameraRotatePlayer]),
        ("Controls/Rows/ControlModeHint", [TextKeys.SettingsFreeCamHint, TextKeys.SettingsCameraRotatePlayerHint]),
        ("settings_on_screen_controls/Stepper/Value", [TextKeys.SettingsAutomatic, TextKeys.SettingsAlways, TextKeys.SettingsNever]),
        ("settings_flashes_and_shake/Stepper/Value", [TextKeys.SettingsFull, TextKeys.SettingsReduced, TextKeys.SettingsOff]),
        ("settings_mouse_look/Stepper/Value", [TextKeys.SettingsHold, TextKeys.SettingsToggle]),
        ("settings_day_cycle/Stepper/Value", [TextKeys.SettingsDayCycleCycle, TextKeys.SettingsDayCycleClock, TextKeys.SettingsDayCycleAlwaysDay]),
        ("settings_night_brightness/Stepper/Value", [TextKeys.SettingsStandard, TextKeys.SettingsBrighter, TextKeys.SettingsBrightest]),
        ("settings_debug_mover value", [TextKeys.SettingsDebugWalking]),
        ("KeyBindings/Prompt/Box/Text", [TextKeys.SettingsPressPadButton]),
        ("Mission 0/Reward", [TextKeys.JournalReward]), ("JournalList/Summary", [TextKeys.JournalSaved]),
        ("CaptionBand/Caption 0/Text", [TextKeys.CaptionCure, TextKeys.CaptionNotification, TextKeys.CaptionMusicBox, TextKeys.CaptionRain,
            TextKeys.CaptionTake, TextKeys.CaptionThrow, TextKeys.CaptionTurn]),
        ("Photo mode/View/Saved/Text", [TextKeys.PhotoSaved, TextKeys.PhotoFailed]),
    ];

    // what code puts in the placeholders of a text measured away from the screen that formats it: a number unless told
    private static readonly Dictionary<string, string[]> Arguments = new()
    {
        [TextKeys.SaveNotAFile] = ["game.save", "/home/hedgehog/.local/share/prickle"],
        [TextKeys.SaveNotWritten] = ["/home/hedgehog/.local/share/prickle"],
        [TextKeys.ControlsFolded] = ["F1"], [TextKeys.MenuDailyDay] = ["6"],
        [TextKeys.PhotoSaved] = ["/home/hedgehog/Pictures/Prickle/Prickle 2026-12-24 10-15-00.png"],
        [TextKeys.PhotoFailed] = ["/home/hedgehog/Pictures/Prickle/Prickle 2026-12-24 10-15-00.png"],
        [TextKeys.ProfileUnlockedOn] = ["2026-12-24"],
        [TextKeys.ProfileHistoryLine] = ["2026-12-24", "12500"],
    };

    // texts never drawn in a box of the interface
    private static readonly Dictionary<string, string> NotInABox = new()
    {
        [TextKeys.GetGiftTitle] = "the title of the gift's notification, which the desktop draws",
        [TextKeys.DailyTitle] = "kept for the daily reward, whose card is headed by its menu's own title",
        [TextKeys.AchievementUnlocked] = "kept for the game services; the achievements list shows the date of an unlock",
        [TextKeys.AdSkip] = "kept for a skippable break; the break shows a countdown and Close",
        [TextKeys.AdSkipIn] = "kept for a skippable break; the break shows a countdown and Close",
    };

    /// <summary>
    /// Filled by Fits and asserted on only at the end, so one run reports the faults of all screens
    /// together. xUnit makes a new instance for each window size, so the list starts empty for
    /// each.
    /// </summary>
    private readonly List<string> _faults = [];
    /// <summary>
    /// Keys measured in at least one box. Hidden skips them, and the theory fails for a table key
    /// that is neither here nor in NotInABox.
    /// </summary>
    private readonly HashSet<string> _measured = [];

    /// <summary>
    /// Measures the labels on show in both languages, whichever one the game is in. The loop leaves
    /// the last interface scale set, and the tour's own check of the key bindings notice reads its
    /// rectangles at that scale.
    /// </summary>
    protected override void Check(string screen, bool meadow = false)
    {
        foreach (var percent in SettingsData.InterfaceScales)
        {
            Engine.GetSystem<GameSettings>().Change(d => d.interfaceScale = percent);
            // The rectangles and scale factors read below come from the running interface, so it
            // gets two frames to take up the new scale first.
            Step(2);
            var all = new List<GameObject>();
            Engine.ForEachActiveObject(all);
            // A label without a canvas fails the pattern just as one whose canvas is out of the
            // layout does, so neither is measured.
            var shown = all.Select(o => o.GetComponent<Label>()).OfType<Label>()
                .Where(l => l.IsActiveAndEnabled && l.GetComponentInParent<Canvas>() is { InLayout: true }).ToList();
            foreach (var label in shown)
            {
                // The label's own key is tried first because words alone can be ambiguous: where
                // two entries share the same words, ByText knows only the first of them. A label
                // whose key is not in the table still gets its chance by its words.
                if ((label.GetComponent<LocalizedText>() is { } localized && Table.TryGetValue(localized.key, out var entry)) || ByText.TryGetValue(label.Text, out entry))
                {
                    Both(label, entry.Key, percent, screen);
                }
                else if (Templates.Select(t => (t.Entry, Match: t.Pattern.Match(label.Text))).FirstOrDefault(t => t.Match.Success) is { Match: not null } formatted)
                {
                    // This branch does not pass through Both, so it has to record the key itself.
                    // It keeps the values the label really shows and puts them into both
                    // languages, where Both would use the samples from Arguments.
                    _measured.Add(formatted.Entry.Key);
                    Fits(label, Fill(formatted.Entry.English, formatted.Match, e => e.English), $"{screen}, {formatted.Entry.Key} in English at {percent} %");
                    Fits(label, Fill(formatted.Entry.Russian, formatted.Match, e => e.Russian), $"{screen}, {formatted.Entry.Key} in Russian at {percent} %");
                }
                else if (!string.IsNullOrEmpty(label.Text))
                {
                    // Words outside the table, such as a bare number, are measured once as they
                    // stand and count for no key.
                    Fits(label, label.Text, $"{screen}, {label.GameObject.Name} at {percent} %");
                }
            }
            foreach (var (path, keys) in ShownIn)
            {
                // Most screens lack most of these labels, and a missing one is simply passed over
                // here; Hidden comes back for keys that no screen measured. The path is compared
                // with the end of the label's full path.
                if (Labelled(shown, path) is not { } label) continue;
                foreach (var key in keys)
                    Both(label, key, percent, screen);
            }
            if (meadow) Missions(percent);
            if (screen == Dialog) Asked(percent);
        }
    }

    // every mission's text in the drawer, and every praise line on the success panel
    private void Missions(int percent)
    {
        // The tour opens the mission panel before its first meadow check, and Check calls this
        // only for the meadow screens, once for each scale.
        var panel = Engine.FindFirst<MissionPanelUI>()!;
        var chain = Engine.FindFirst<MissionManager>()!;
        var labels = new List<Label>();
        // Inactive labels are included because the praise line belongs to a panel that need not be
        // open in the meadow. Single then throws unless exactly one label there is named Praise.
        Find("LevelHUD").GetComponentsInChildren(labels, includeInactive: true);
        var success = labels.Single(l => l.GameObject.Name == "Praise");
        var missions = new List<MissionComponent>();
        chain.GameObject.GetComponentsInChildren(missions, includeInactive: true);
        foreach (var mission in missions)
            Both(panel.description!, mission.description, percent, "the mission panel");
        // The box is the praise label's own, but the font size is scaled by the factor of the
        // canvas that holds the mission description, passed as the last argument.
        foreach (var key in MissionHud.Praise)
            Both(success, key, percent, "the success panel", panel.description!);
    }

    private void Asked(int percent)
    {
        // The tour has the dialog open at this point, so the questions are measured in its one
        // text label without being shown in turn.
        var text = Engine.FindFirst<ModalWindow>()!.textObj!;
        foreach (var key in DialogKeys)
            Both(text, key, percent, Dialog);
    }

    // the labels that show a text only in a state the tour does not reach, shown for a moment at every scale
    private void Hidden()
    {
        var labels = new List<Label>();
        // Goes through the roots of every loaded scene, inactive children included, because a
        // label that is switched off is not among the active objects Check works from.
        for (var i = 0; i < Engine.Scenes.LoadedCount; i++)
        {
            var roots = new List<GameObject>();
            Engine.Scenes.GetLoaded(i).GetRootObjects(roots);
            foreach (var root in roots)
            {
                var found = new List<Label>();
                root.GetComponentsInChildren(found, includeInactive: true);
                labels.AddRange(found);
            }
        }
        // The lists are fixed here, by ToArray and ToList, before anything is measured. Both adds
        // to _measured, so a filter run again at each scale would find its keys already measured
        // after the first scale and skip the others. A ShownIn path that matches no label throws,
        // so renaming an object cannot silently drop its texts.
        var shows = labels.Where(l => l.GetComponent<LocalizedText>() is { } t && Table.ContainsKey(t.key) && !_measured.Contains(t.key))
            .Select(l => (Label: l, Keys: new[] { l.GetComponent<LocalizedText>()!.key }))
            .Concat(ShownIn.Select(s => (Label: Labelled(labels, s.Label) ?? throw new InvalidOperationException($"no label at {s.Label}"), Keys: s.Keys.Where(k => !_measured.Contains(k)).ToArray())))
            .ToList();
        foreach (var percent in SettingsData.InterfaceScales)
        {
            Engine.GetSystem<GameSettings>().Change(d => d.interfaceScale = percent);
            // Nothing is switched on in this loop. The frames let the interface take up the new
            // user scale, from which Placed works out where a hidden label would be.
            Step(2);
            foreach (var (label, keys) in shows)
            {
                foreach (var key in keys)
                    Both(label, key, percent, PathOf(label.GameObject));
            }
        }
    }

    // where a label is drawn, or for a hidden one where it would be: its rectangles resolved down from its canvas
    private (Rect Rect, float Scale) Placed(Label label)
    {
        var canvas = label.GetComponentInParent<Canvas>()!;
        // A label on show already has its rectangle and scale from the layout; the rest of the
        // method repeats that work for one that is hidden.
        if (label.IsActiveAndEnabled && canvas.IsActiveAndEnabled) return (label.GetComponent<RectTransform>()!.ScreenRect, canvas.ScaleFactor);
        float w = RenderBackend.ScreenWidth, h = RenderBackend.ScreenHeight;
        // The canvas's own factor may be out of date while it is hidden, so the scale is computed
        // anew from the window size, the canvas's reference size and the player's interface scale.
        var scale = CanvasScaling.WithUserScale(CanvasScaling.ScaleFactor(w, h, canvas.ReferenceWidth, canvas.ReferenceHeight, canvas.Match), Engine.GetSystem<UiSystem>().UserScale, w, h, canvas.MinimumRoom);
        // Collected from the label upwards, so the innermost rectangle comes first. The canvas
        // itself is left out, since the whole window stands in for it, and objects without a
        // rectangle are passed over.
        var chain = new List<RectTransform>();
        for (var at = label.Transform; at != canvas.Transform; at = at.Parent!)
        {
            if (at.GameObject.GetComponent<RectTransform>() is { } rt) chain.Add(rt);
        }
        var rect = new Rect(0, 0, w, h);
        // Runs backwards because each rectangle is resolved inside its parent's. For Text under
        // Card under Break, Break is resolved in the window, Card in Break and Text in Card.
        for (var i = chain.Count - 1; i >= 0; i--) rect = chain[i].Layout.Resolve(rect, scale);
        return (rect, scale);
    }

    // a label set by code, before one of the same name that shows a fixed text
    private static Label? Labelled(List<Label> labels, string path) =>
        labels.Where(l => PathOf(l.GameObject).EndsWith(path, StringComparison.Ordinal)).OrderBy(l => l.GetComponent<LocalizedText>() is null ? 0 : 1).FirstOrDefault();

    /// <summary>
    /// Joins the names from the root down with slashes, so a ShownIn path needs only as many
    /// trailing names as tell its label apart.
    /// </summary>
    private static string PathOf(GameObject obj) => obj.Transform.Parent is { } parent ? PathOf(parent.GameObject) + "/" + obj.Name : obj.Name;

    /// <summary>
    /// Escaping comes first, so punctuation in the template is taken literally; the search then
    /// looks for the escaped brace. "Day {0} of {1}" becomes a pattern that matches "Day 3 of 7"
    /// with a0 = 3 and a1 = 7. The anchors stop a template from matching part of a longer text, and
    /// Singleline lets a value contain line breaks.
    /// </summary>
    private static Regex Pattern(string template) =>
        new("^" + Regex.Replace(Regex.Escape(template), @"\\\{(\d+)(:[^}]*)?}", m => $"(?<a{m.Groups[1].Value}>.*?)") + "$", RegexOptions.Singleline);

    // the words the label showed in the placeholders, a text of the table among them in the same language as the rest
    private static string Fill(string template, Match match, Func<TextEntry, string> language) =>
        Regex.Replace(template, @"\{(\d+)(:[^}]*)?}", m => match.Groups["a" + m.Groups[1].Value].Value is var shown && ByText.TryGetValue(shown, out var entry) ? language(entry) : shown);

    /// <summary>
    /// Measures both languages in the box as it stands, without switching the game's language. The
    /// key must be in the table, or the lookup throws. ofBox changes only the scale of the font,
    /// not the box.
    /// </summary>
    private void Both(Label label, string key, int percent, string where = "", Label? ofBox = null)
    {
        var entry = Table[key];
        _measured.Add(key);
        Fits(label, Sample(key, entry.English), $"{where}, {key} in English at {percent} %", ofBox);
        Fits(label, Sample(key, entry.Russian), $"{where}, {key} in Russian at {percent} %", ofBox);
    }

    /// <summary>
    /// The placeholder's number is the index into the key's Arguments, so a key listed there needs
    /// a value for its highest number or this throws. A key not listed gets 1000 in each
    /// placeholder.
    /// </summary>
    private static string Sample(string key, string template) =>
        Regex.Replace(template, @"\{(\d+)(:[^}]*)?}", m => Arguments.TryGetValue(key, out var shown) ? shown[int.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture)] : "1000");

    private void Fits(Label label, string text, string what, Label? scaleOf = null)
    {
        var (rect, scale) = Placed(label);
        var box = label.GetComponent<RectTransform>()!.Layout.SizeDelta;
        // A side of one pixel or less is taken as not laid out, and the label's own set size,
        // scaled to pixels, is used instead: a set width of 200 at scale 1.5 gives 300.
        var width = rect.Width > 1f ? rect.Width : box.X * scale;
        var height = rect.Height > 1f ? rect.Height : box.Y * scale;
        var size = MathF.Max(1f, label.FontSize * (scaleOf is null ? scale : Placed(scaleOf).Scale));
        var lines = Lines(text, size, width, label.Wrap, out var widest);
        // the last line's leading below its letters may stand out of the box
        var tall = lines * size * 1.2f - size * 0.2f;
        // Two lines at 20 px need 2 × 24 − 4 = 44 px, so a box of 43 px still passes within the
        // one pixel of tolerance and one of 42 px does not.
        if (widest > width + 1f || tall > height + 1f)
            _faults.Add($"{what}: \"{text}\" needs {widest:F0}×{tall:F0} px in a {width:F0}×{height:F0} box");
    }

    // as the label breaks its lines: at its line breaks, then between words where a line would run over
    private static int Lines(string text, float size, float width, bool wrap, out float widest)
    {
        var widths = FontWidths.Interface;
        widest = 0f;
        var count = 0;
        foreach (var paragraph in text.Split('\n'))
        {
            // A paragraph that fits, or a label that does not wrap, gives one line whatever its
            // width; if it is too wide, widest carries that to Fits. An empty paragraph still
            // counts as a line.
            if (!wrap || widths.Measure(paragraph, size) <= width)
            {
                widest = MathF.Max(widest, widths.Measure(paragraph, size));
                count++;
                continue;
            }
            var line = "";
            foreach (var word in paragraph.Split(' '))
            {
                var candidate = line.Length == 0 ? word : line + " " + word;
                // A word is never split: one wider than the box stands on a line of its own and
                // makes widest exceed the width. In a box of 100, words of 60, 30 and 50 with
                // spaces of 5 break after the second, at 95, and give two lines.
                if (line.Length > 0 && widths.Measure(candidate, size) > width)
                {
                    widest = MathF.Max(widest, widths.Measure(line, size));
                    count++;
                    line = word;
                }
                else
                {
                    line = candidate;
                }
            }
            // The loop counts a line only when the next word pushes it out, so the last one is
            // still open here.
            widest = MathF.Max(widest, widths.Measure(line, size));
            count++;
        }
        return count;
    }

    /// <summary>
    /// The window size is set before the tour because every scale and rectangle follows from it.
    /// </summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(800, 600)]
    public void Every_text_fits_or_wraps_inside_its_box_in_both_languages_at_every_interface_scale(int width, int height)
    {
        RenderBackend.ScreenWidth = width;
        RenderBackend.ScreenHeight = height;
        Tour();
        Hidden();

        // The two meadow checks measure the mission texts under the same description, so a fault
        // there is noted twice; Distinct lists it once, while the count includes the repeats.
        Assert.True(_faults.Count == 0, $"{_faults.Count} texts run out of their boxes:\n" + string.Join("\n", _faults.Distinct().Take(400)));
        // A new table entry fails here until a screen shows it, ShownIn names a label for it or
        // NotInABox gives a reason to leave it out.
        var unmeasured = Table.Keys.Except(_measured).Except(NotInABox.Keys).ToList();
        Assert.True(unmeasured.Count == 0, $"{unmeasured.Count} texts are measured in no box: {string.Join(", ", unmeasured)}");
    }
}
