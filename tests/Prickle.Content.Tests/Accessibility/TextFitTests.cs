using Prickle.Content.Interface;
using Prickle.Content.Tests.Fonts;
using Prickle.Content.Texts;
using Prickle.Engine.Core;
using Prickle.Engine.UI;
using Prickle.Game;

namespace Prickle.Content.Tests.Accessibility;

/// <summary>
/// Every text of the localization table, in English and Russian, measured with the interface font
/// as the window measures it, at every interface scale on both window sizes: each fits its box or
/// wraps inside it, no word wider than the box and no more lines than its height holds.
/// </summary>
public sealed class TextFitTests : ScreenTourTest
{
    private static readonly Dictionary<string, TextEntry> Table = GameTexts.All.ToDictionary(e => e.Key);

    // a text set by code (a controls line, a skin's name) is known by its words in either language
    private static readonly Dictionary<string, TextEntry> ByText = GameTexts.All
        .SelectMany(e => new[] { (e.English, e), (e.Russian, e) }).Where(p => !p.Item1.Contains('{', StringComparison.Ordinal))
        .GroupBy(p => p.Item1, StringComparer.Ordinal).ToDictionary(g => g.Key, g => g.First().e, StringComparer.Ordinal);

    // what the shared dialog asks, each in its text box
    private static readonly string[] DialogKeys =
    [
        TextKeys.WantRestoreHp, TextKeys.RateUsGooglePlay, TextKeys.INeedGift, TextKeys.MakeWifeResurrection, TextKeys.WifeResurrectionAdvice,
        TextKeys.HouseIsCompleted, TextKeys.NotEnoughMoneyForBuild, TextKeys.GetGiftText, TextKeys.LockShed, TextKeys.DialogAdsQuestion,
    ];

    private readonly List<string> _faults = [];
    private readonly HashSet<string> _measured = [];

    protected override void Check(string screen, bool meadow = false)
    {
        foreach (var percent in SettingsData.InterfaceScales)
        {
            Engine.GetSystem<GameSettings>().Change(d => d.interfaceScale = percent);
            Step(2);
            var all = new List<GameObject>();
            Engine.ForEachActiveObject(all);
            foreach (var label in all.Select(o => o.GetComponent<Label>()).OfType<Label>())
            {
                if (label.GetComponentInParent<Canvas>() is not { InLayout: true } || !label.IsActiveAndEnabled) continue;
                if ((label.GetComponent<LocalizedText>() is { } localized && Table.TryGetValue(localized.key, out var entry)) || ByText.TryGetValue(label.Text, out entry))
                {
                    _measured.Add(entry.Key);
                    Fits(label, entry.English, $"{screen}, {entry.Key} in English at {percent} %");
                    Fits(label, entry.Russian, $"{screen}, {entry.Key} in Russian at {percent} %");
                }
                else if (!string.IsNullOrEmpty(label.Text))
                {
                    Fits(label, label.Text, $"{screen}, {label.GameObject.Name} at {percent} %");
                }
            }
            if (meadow) Missions(percent);
            if (screen == Dialog) Asked(percent);
        }
    }

    // every mission's text in the drawer, and every praise line on the success panel
    private void Missions(int percent)
    {
        var panel = Engine.FindFirst<MissionPanelUI>()!;
        var chain = Engine.FindFirst<MissionManager>()!;
        var labels = new List<Label>();
        Find("LevelHUD").GetComponentsInChildren(labels, includeInactive: true);
        var success = labels.Single(l => l.GameObject.Name == "Praise");
        var missions = new List<MissionComponent>();
        chain.GameObject.GetComponentsInChildren(missions, includeInactive: true);
        foreach (var mission in missions)
            Both(panel.description!, mission.description, percent);
        foreach (var key in MissionHud.Praise)
            Both(success, key, percent, ofBox: panel.description!);
    }

    private void Asked(int percent)
    {
        var text = Engine.FindFirst<ModalWindow>()!.textObj!;
        foreach (var key in DialogKeys)
            Both(text, key, percent);
    }

    private void Both(Label label, string key, int percent, Label? ofBox = null)
    {
        var entry = Table[key];
        _measured.Add(key);
        Fits(label, entry.English, $"{key} in English at {percent} %", ofBox);
        Fits(label, entry.Russian, $"{key} in Russian at {percent} %", ofBox);
    }

    private void Fits(Label label, string text, string what, Label? scaleOf = null)
    {
        var canvas = (scaleOf ?? label).GetComponentInParent<Canvas>()!;
        var box = label.GetComponent<RectTransform>()!.Layout.SizeDelta;
        var rect = label.GetComponent<RectTransform>()!.ScreenRect;
        var width = rect.Width > 1f ? rect.Width : box.X * canvas.ScaleFactor;
        var height = rect.Height > 1f ? rect.Height : box.Y * canvas.ScaleFactor;
        var size = MathF.Max(1f, label.FontSize * canvas.ScaleFactor);
        var lines = Lines(text, size, width, label.Wrap, out var widest);
        // the last line's leading below its letters may stand out of the box
        var tall = lines * size * 1.2f - size * 0.2f;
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
            widest = MathF.Max(widest, widths.Measure(line, size));
            count++;
        }
        return count;
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(800, 600)]
    public void Every_text_fits_or_wraps_inside_its_box_in_both_languages_at_every_interface_scale(int width, int height)
    {
        RenderBackend.ScreenWidth = width;
        RenderBackend.ScreenHeight = height;
        Tour();

        Assert.True(_faults.Count == 0, $"{_faults.Count} texts run out of their boxes:\n" + string.Join("\n", _faults.Distinct().Take(400)));
    }
}
