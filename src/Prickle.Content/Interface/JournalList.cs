/*
 * Lays out the journal's list of missions and fills it from entries or from a bare count. Build
 * makes a fixed pool of rows, switched off, and one summary label over the same area; later calls
 * only switch, place and refill them. Show and ShowSaved each clear what the other displays, so
 * the rows and the summary do not overlap. Texts are looked up while a row is filled, so a change
 * of language appears at the next Show. Lines goes by each row's own switch, whether or not the
 * panel above is open.
 */
using System.Globalization;
using System.Numerics;
using Prickle.Engine.Core;
using Prickle.Engine.Mathematics;
using Prickle.Engine.Platform;
using Prickle.Engine.UI;
using Prickle.Game;
using Prickle.Game.Missions;

namespace Prickle.Content.Interface;

/// <summary>
/// The journal's lines, one per mission in the chain's order: a done mission with a green "Done",
/// its picture, its text and what it paid; the current one with "Now" and its progress; the ones
/// to come as "?". With only the save to go by it shows how many missions are done.
/// </summary>
public sealed class JournalList : Behaviour
{
    /// <summary>
    /// Both the size of the pool and the cap on what Show displays: entries are taken from the
    /// front, so a thirteenth is left out.
    /// </summary>
    public const int MaxRows = 12;
    private const float Gap = 4f;
    private static readonly Color DoneColour = UiKit.Leaf;
    private static readonly Color NowColour = Color.FromHex("#e0a526");
    private static readonly Color ComingColour = Color.FromHex("#b9ad9c");

    private readonly List<Row> _rows = [];
    private Label? _summary;
    /// <summary>
    /// Copied from the layout's SizeDelta in Build and divided among the rows in Show, so the
    /// layout must carry its height there.
    /// </summary>
    private float _height;

    /// <summary>Builds the list into <paramref name="parent"/>, over the area of <paramref name="layout"/>.</summary>
    public static JournalList Build(GameObject parent, RectLayout layout)
    {
        var area = UiKit.Element(parent, "JournalList", layout);
        var list = area.AddComponent(new JournalList { _height = layout.SizeDelta.Y });
        var width = layout.SizeDelta.X;
        for (var i = 0; i < MaxRows; i++)
        {
            var line = UiKit.Element(area, $"Mission {i}", RectLayout.Anchored(Vector2.Zero, new Vector2(width, 40)));
            var back = line.AddComponent(new Image { RaycastTarget = false });
            var badge = UiKit.Element(line, "State", RectLayout.Anchored(new Vector2(0, 0.5f), new Vector2(84, 26), new Vector2(6, 0)));
            var badgeFace = badge.AddComponent(new Image { RaycastTarget = false });
            var state = UiKit.Text(badge, "Text", RectLayout.Stretch(), "", 14, Color.White);
            var picture = UiKit.Picture(line, "Picture", RectLayout.Anchored(new Vector2(0, 0.5f), new Vector2(34, 34), new Vector2(98, 0)), null, Color.White);
            picture.RaycastTarget = false;
            // The 340 is what stands beside the text: 142 before it, 186 for the reward, its
            // margin of 10, and 2 to spare. At a width of 840 the text runs from 142 to 642 and
            // the reward starts at 644.
            var text = UiKit.Text(line, "Text", RectLayout.Anchored(new Vector2(0, 0.5f), new Vector2(width - 340, 40), new Vector2(142, 0)), "", 14, UiKit.Ink, TextAlignment.MiddleLeft);
            var right = UiKit.Text(line, "Reward", RectLayout.Anchored(new Vector2(1, 0.5f), new Vector2(186, 40), new Vector2(-10, 0)), "", 14, UiKit.Bark, TextAlignment.MiddleRight);
            line.SetActive(false);
            list._rows.Add(new Row(line.GetComponent<RectTransform>()!, back, badgeFace, state, picture, text, right));
        }
        list._summary = UiKit.Text(area, "Summary", RectLayout.Stretch(20), "", 22, UiKit.Ink);
        return list;
    }

    /// <summary>The texts of the lines that show, in order, as a player reads them.</summary>
    public IEnumerable<string> Lines => _rows.Where(r => r.Line.GameObject.ActiveSelf).Select(r => $"{r.State.Text} {r.Text.Text} {r.Right.Text}".Trim());

    public void Show(IReadOnlyList<JournalEntry> entries)
    {
        ArgumentNullException.ThrowIfNull(entries);
        var texts = Engine.GetSystem<Localization>();
        if (_summary != null) _summary.Text = "";
        var count = Math.Min(entries.Count, MaxRows);
        // Rows are 40 high until they no longer fit, then shrink to an equal share less the gap.
        // In a height of 510, 11 rows could have 42.4 and stay at 40, while 12 get 510 / 12 - 4 =
        // 38.5.
        var height = count == 0 ? 0f : MathF.Min(40f, _height / count - Gap);
        for (var i = 0; i < _rows.Count; i++)
        {
            var row = _rows[i];
            row.Line.GameObject.SetActive(i < count);
            if (i >= count) continue;
            var entry = entries[i];
            row.Line.AnchoredPosition = new Vector2(0, i * (height + Gap));
            row.Line.SizeDelta = new Vector2(row.Line.SizeDelta.X, height);
            // Comes after the resize, since Fill makes the row's background at the size the line
            // has by then.
            Fill(row, entry, texts);
        }
    }

    /// <summary>What the save alone tells: how many missions are done.</summary>
    public void ShowSaved(int done)
    {
        foreach (var row in _rows) row.Line.GameObject.SetActive(false);
        if (_summary != null) _summary.Text = Engine.GetSystem<Localization>().Format(TextKeys.JournalSaved, done.ToString(CultureInfo.InvariantCulture));
    }

    private static void Fill(Row row, JournalEntry entry, Localization texts)
    {
        var (badge, label) = entry.State switch
        {
            JournalState.Done => (DoneColour, texts.Get(TextKeys.JournalDone)),
            JournalState.Current => (NowColour, texts.Get(TextKeys.JournalNow)),
            _ => (ComingColour, "?"),
        };
        row.Back.Sprite = UiKit.Panel(row.Line.SizeDelta, 12, entry.State == JournalState.Current ? UiKit.Key : UiKit.Cream.WithAlpha(0.85f), UiKit.Bark.WithAlpha(0.5f), 1f);
        row.BadgeFace.Sprite = UiKit.Panel(new Vector2(84, 26), 13, badge, badge, 0f);
        row.State.Text = label;
        var known = entry.State != JournalState.Coming;
        // A mission to come keeps its picture hidden even when its entry has one.
        row.Picture.GameObject.SetActive(known && entry.Image is not null);
        row.Picture.Sprite = entry.Image;
        row.Text.Text = known ? texts.Get(entry.Description) : "?";
        row.Text.Color = known ? UiKit.Ink : ComingColour;
        // A done mission that paid nothing falls through to an empty text; one that paid 5 coins
        // and no XP still names both, as 5 and 0.
        row.Right.Text = entry.State switch
        {
            JournalState.Done when entry.RewardCoins + entry.RewardXP > 0 => texts.Format(TextKeys.JournalReward, entry.RewardCoins.ToString(CultureInfo.InvariantCulture), entry.RewardXP.ToString(CultureInfo.InvariantCulture)),
            JournalState.Current => entry.Progress.ToString(CultureInfo.InvariantCulture) + "/" + entry.MaxProgress.ToString(CultureInfo.InvariantCulture),
            _ => "",
        };
    }

    private sealed record Row(RectTransform Line, Image Back, Image BadgeFace, Label State, Image Picture, Label Text, Label Right);
}
