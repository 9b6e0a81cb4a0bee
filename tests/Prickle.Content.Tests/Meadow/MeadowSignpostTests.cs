/*
 * Checks the signpost's boards and their on-screen names against MeadowBounds.SignBoards, which
 * pairs a text key with a place. Boards and labels are matched to that array by index, so both
 * have to come out in its order. The expected names are taken from SignpostTexts for the language
 * in use.
 */
using System.Numerics;
using Prickle.Content.Interface;
using Prickle.Content.Meadow;
using Prickle.Content.Texts;
using Prickle.Engine.Platform;
using Prickle.Engine.Rendering;
using Prickle.Engine.UI;

namespace Prickle.Content.Tests.Meadow;

/// <summary>The signpost at the start: each board points to its place and names it, in the player's language.</summary>
public sealed class MeadowSignpostTests : MeadowTest
{
    [Fact]
    public void Each_board_points_to_its_place()
    {
        var boards = All("Sign board");
        // Zip stops at the shorter sequence, so without this check a missing board would go
        // unnoticed.
        Assert.Equal(MeadowBounds.SignBoards.Length, boards.Count);
        foreach (var (board, (key, place)) in boards.Zip(MeadowBounds.SignBoards))
        {
            // The place's Y is the world's Z. The with binds before the minus, so the board's
            // height is dropped first and the direction is purely horizontal.
            var towards = Vector3.Normalize(new Vector3(place.X, 0, place.Y) - board.Transform.Position with { Y = 0 });
            // A board points along its Right axis; a dot product of 0.99 allows about 8 degrees of
            // error.
            Assert.True(Vector3.Dot(board.Transform.Right, towards) > 0.99f, $"the board for {key} points {board.Transform.Right}, its place lies {towards}");
        }
    }

    [Fact]
    public void The_boards_name_their_places_over_them_on_the_screen_and_follow_the_language()
    {
        var localization = Engine.GetSystem<Localization>();
        localization.Language = Localization.English;
        StepSeconds(0.1);
        var labels = Labels();
        var english = SignpostTexts.Entries.ToDictionary(e => e.Key, e => e.English);
        Assert.Equal(MeadowBounds.SignBoards.Length, labels.Count);
        foreach (var (label, (key, _)) in labels.Zip(MeadowBounds.SignBoards))
        {
            Assert.Equal(english[key], label.Label!.Text);
            Assert.True(label.Label.Enabled, $"\"{label.Label.Text}\" is hidden at the start");
            var board = Camera.Main!.WorldToScreenPoint(label.Target!.Position);
            var scale = label.Label.GetComponentInParent<Canvas>()!.ScaleFactor;
            // The anchored position is in canvas units and the projected board in pixels: at a
            // scale factor of 2, 100 units are 200 pixels.
            Assert.True(Vector2.Distance(label.Label.GetComponent<RectTransform>()!.AnchoredPosition * scale, new Vector2(board.X, board.Y)) < 1f, $"\"{label.Label.Text}\" is off its board");
        }

        localization.Language = Localization.Russian;
        Step();
        var russian = SignpostTexts.Entries.ToDictionary(e => e.Key, e => e.Russian);
        // The labels collected before the switch are used again, so the same labels must have
        // changed their text in place.
        foreach (var (label, (key, _)) in labels.Zip(MeadowBounds.SignBoards))
            Assert.Equal(russian[key], label.Label!.Text);
    }

    [Fact]
    public void A_board_far_behind_the_camera_shows_no_name()
    {
        // Thirty units south of the start and facing further south, which leaves the signpost
        // behind once the camera has followed.
        Teleport(new Vector3(0, 0.2f, -30f), 180f);
        StepSeconds(1.5);
        Assert.All(Labels(), l => Assert.False(l.Label!.Enabled, $"\"{l.Label.Text}\" shows"));
    }

    private List<WorldLabel> Labels()
    {
        var labels = new List<WorldLabel>();
        Find("Signpost names").GetComponents(labels);
        return labels;
    }
}
