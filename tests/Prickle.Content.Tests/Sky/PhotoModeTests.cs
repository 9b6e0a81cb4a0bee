/*
 * Drives photo mode by keyboard and pad in the real meadow: opening it freezes game time and
 * leaves only its own canvas showing, and closing it must restore time, camera, heading and
 * picture settings. The tests also push the camera to its limits and make saving a picture fail.
 * The story screen shown at the start has to be closed first, so each test begins with CloseStory.
 */
using System.Numerics;
using Prickle.Content.Interface;
using Prickle.Content.Tests.Meadow;
using Prickle.Engine.Input;
using Prickle.Engine.Rendering;
using Prickle.Engine.UI;
using Prickle.Game.Environment;
using Prickle.Game.Menu;
using Prickle.Game.Player;

namespace Prickle.Content.Tests.Sky;

public sealed class PhotoModeTests : MeadowTest
{
    private PhotoMode Photo => Engine.FindFirst<PhotoMode>()!;

    private Camera MainCamera => Engine.GetSystem<RenderSystem>().MainCamera!;

    private void CloseStory()
    {
        TapKey(Key.Enter);
        StepSeconds(0.5);
    }

    [Fact]
    public void P_stops_the_game_hides_the_hud_and_escape_goes_back_exactly_where_it_was()
    {
        CloseStory();
        var camera = MainCamera.Transform;
        // Copied before opening, as these are the values that closing has to bring back.
        var (position, rotation, heading) = (camera.Position, camera.Rotation, Player.Transform.Rotation);
        TapKey(PhotoMode.OpenKey);
        // Read after opening, so the later comparison shows that the day stands still while photo
        // mode is open.
        var hours = Engine.FindFirst<DayCycle>()!.Hours;
        Assert.True(Photo.IsOpen);
        Assert.Equal(0f, Time.TimeScale);
        Assert.Same(Photo.canvas, Engine.GetSystem<UiSystem>().Solo);
        Assert.True(Input.Listening, "the game still takes the keys");

        Script.SetAxis(InputNames.Axes.Vertical, -1f);
        Script.PressKey(Key.Z);
        // The camera moves and zooms during this second although the time scale is 0, so its
        // controls cannot depend on scaled game time.
        StepSeconds(1);
        Script.SetAxis(InputNames.Axes.Vertical, 0f);
        Script.ReleaseKey(Key.Z);
        TapKey(Key.T);
        TapKey(Key.L);
        Assert.NotEqual(position, camera.Position);
        Assert.True(MainCamera.FieldOfView < 55f, "Z does not zoom in");
        Assert.Equal(PhotoLook.Warm, Photo.Look);
        // The L key has turned the hedgehog, which the check after Escape expects to be undone.
        Assert.NotEqual(heading, Player.Transform.Rotation);
        Assert.Equal(hours, Engine.FindFirst<DayCycle>()!.Hours);

        TapKey(Key.Escape);
        Assert.False(Photo.IsOpen);
        Assert.Equal(1f, Time.TimeScale);
        Assert.Null(Engine.GetSystem<UiSystem>().Solo);
        Assert.Equal(55f, MainCamera.FieldOfView);
        Assert.Equal(heading, Player.Transform.Rotation);
        Assert.Equal(1f, Engine.GetSystem<RenderSystem>().Settings.Exposure);
        Assert.Equal(0f, Engine.GetSystem<RenderSystem>().Settings.GradeGray);
        Step();
        Assert.True(Vector3.Distance(position, camera.Position) < 0.05f, "the camera did not come back");
        // A dot product above 0.999 allows about 5 degrees between the two rotations.
        Assert.True(Quaternion.Dot(rotation, camera.Rotation) > 0.999f);
        // The same Escape press must not reach the menu as well.
        Assert.False(Engine.FindFirst<GameMenu>()!.menuScreen != MenuScreen.hide, "escape also opened the menu");
    }

    [Fact]
    public void The_camera_stays_within_reach_of_the_hedgehog_and_out_of_the_ground()
    {
        CloseStory();
        TapPad(PhotoMode.OpenButton);
        Assert.True(Photo.IsOpen);
        Script.SetAxis(InputNames.Axes.Vertical, -1f);
        Script.PressKey(Key.F);
        // Six seconds of backing away with F held is meant to run into the limits of distance and
        // ground.
        StepSeconds(6);
        Script.SetAxis(InputNames.Axes.Vertical, 0f);
        Script.ReleaseKey(Key.F);
        Step();
        Assert.InRange(Photo.Distance, 0f, PhotoMode.Reach + 0.3f);
        var at = MainCamera.Transform.Position;
        // The ray starts 3 units above the camera, so a camera sunk slightly into the ground still
        // finds the surface over it. It reaches 7 units below the camera, and a miss fails the
        // test.
        var ground = Engine.GetSystem<Prickle.Engine.Physics.PhysicsSystem>().Raycast(at + Vector3.UnitY * 3f, -Vector3.UnitY, out var hit, 10f, Photo.solidMask, Prickle.Engine.Physics.QueryTriggerInteraction.Ignore);
        Assert.True(ground && at.Y >= hit.Point.Y + PhotoMode.CameraRadius - 1e-3f, $"the camera at {at} went into the ground at {hit.Point} ({hit.Collider?.GameObject.Name})");
        TapPad(GamepadButton.East);
        Assert.False(Photo.IsOpen);
    }

    [Fact]
    public void A_picture_that_cannot_be_written_says_so_and_photo_mode_stays_open()
    {
        CloseStory();
        var folder = Path.Combine(Path.GetTempPath(), $"prickle-photo-{Guid.NewGuid():N}");
        // A path with a fresh GUID, so the folder does not exist yet.
        Photo.picturesFolder = () => folder;
        TapKey(PhotoMode.OpenKey);
        TapKey(Key.Enter);
        Step();
        // the headless backend writes no pictures, as a full disk would not
        Assert.Equal(1, Photo.FailedPictures);
        Assert.Null(Photo.LastPicture);
        Assert.StartsWith("The picture could not be saved", Photo.toast!.Text);
        Assert.True(Photo.IsOpen);
        // Having no pictures folder at all counts as one more failure, not as an exception.
        Photo.picturesFolder = () => null;
        TapKey(Key.Enter);
        Assert.Equal(2, Photo.FailedPictures);
        TapKey(Key.Escape);
    }
}
