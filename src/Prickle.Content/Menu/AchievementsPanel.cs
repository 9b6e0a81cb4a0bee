/*
 * Builds the achievements layer once, hidden, and leaves what depends on the profile to the
 * AchievementList it adds. Build stacks a row for each catalogue entry on the card, and Row
 * returns the holder, the badge image, both badge textures and the state label, which
 * AchievementList.Render switches between locked and unlocked. The signed-out note shares the card
 * with the rows, and Render shows one or the other.
 */
using System.Numerics;
using Prickle.Content.Interface;
using Prickle.Engine.Core;
using Prickle.Engine.Mathematics;
using Prickle.Engine.UI;
using Prickle.Game;

namespace Prickle.Content.Menu;

/// <summary>The achievements screen over the main screen: one row per achievement with its badge, name, description and whether (and when) it was unlocked, and Back.</summary>
public static class AchievementsPanel
{
    public static readonly Vector2 Size = new(820, 640);
    /// <summary>
    /// Pitch from one row's top to the next; the row itself is 6 shorter, which leaves the gap.
    /// Tops fall at 92, 166, 240 and so on.
    /// </summary>
    private const float RowHeight = 74f;
    private const float FirstRow = 92f;

    public static MenuPanel Build(GameObject screen)
    {
        var (layer, card) = MenuLook.Panel(screen, "AchievementsPanel", Size, TextKeys.Achievements);
        var rows = new List<AchievementList.Row>();
        for (var i = 0; i < AchievementCatalog.All.Count; i++)
            rows.Add(Row(card, AchievementCatalog.All[i], FirstRow + i * RowHeight));
        var note = MenuLook.Body(card, TextKeys.ProfileNotSignedIn, new Vector2(Size.X - 120, 160), 200);
        var panel = layer.AddComponent(new MenuPanel());
        MenuLook.BackButton(card, panel.Close);
        // Rows and note are set in the initializer, so the list already holds them when
        // AddComponent receives it.
        layer.AddComponent(new AchievementList { rows = rows, notSignedIn = note.GameObject });
        layer.SetActive(false);
        return panel;
    }

    private static AchievementList.Row Row(GameObject card, AchievementCatalog.Entry entry, float top)
    {
        var row = UiKit.Element(card, "Row " + entry.NameKey, RectLayout.Anchored(new Vector2(0.5f, 0f), new Vector2(Size.X - 60, RowHeight - 6), new Vector2(0, top)));
        var icon = UiKit.Picture(row, "Badge", RectLayout.Anchored(new Vector2(0f, 0.5f), new Vector2(64, 64), new Vector2(6, 0)), null, Color.White);
        UiKit.LocalizedText(row, "Name", RectLayout.Anchored(Vector2.Zero, new Vector2(470, 32), new Vector2(86, 2)), entry.NameKey, 26, UiKit.Ink, TextAlignment.MiddleLeft);
        UiKit.LocalizedText(row, "Description", RectLayout.Anchored(new Vector2(0f, 1f), new Vector2(470, 32), new Vector2(86, -2)), entry.TextKey, 20, UiKit.Bark, TextAlignment.MiddleLeft);
        // Left empty, like the badge's sprite, because Render sets both from the profile's unlock
        // date.
        var state = UiKit.Text(row, "State", RectLayout.Anchored(new Vector2(1f, 0.5f), new Vector2(200, 56), new Vector2(-6, 0)), "", 20, UiKit.Ink, TextAlignment.MiddleRight);
        return new AchievementList.Row(entry, row, icon, AchievementIcons.Badge(entry.Symbol, true), AchievementIcons.Badge(entry.Symbol, false), state);
    }
}
