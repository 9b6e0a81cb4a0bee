/*
 * Plays the locked shed from start to finish: the hedgehog is put at the door, the lock screen
 * opens, digits are typed and the door swings. WalkToTheDoor and Type do the player's part, and
 * the properties look up dialog, lock and door anew at each use. The digits typed in the tests are
 * literals, so they must change together with MeadowShed.Pin.
 */
using System.Numerics;
using Prickle.Content.Meadow;
using Prickle.Engine.UI;
using Prickle.Game.Environment;
using Prickle.Game.Player;
using Prickle.Game.UI;

namespace Prickle.Content.Tests.Meadow;

public sealed class MeadowShedTests : MeadowTest
{
    private ModalWindow Dialog => Engine.FindFirst<ModalWindow>()!;

    private UnlockWithPinpad Lock => Find(MeadowShed.LockName).GetComponent<UnlockWithPinpad>()!;

    private SwingDoor Door => Find(MeadowShed.DoorName).GetComponent<SwingDoor>()!;

    private void WalkToTheDoor()
    {
        Teleport(Lock.Transform.Position + new Vector3(0, 0.05f, 0), 0f);
        StepSeconds(0.2);
    }

    private void Type(string digits)
    {
        foreach (var d in digits)
        {
            // A digit character less '0' is its number, so '7' gives 7. Press and release each get
            // a step of their own, so a digit typed twice would count as two presses.
            Script.Press(InputNames.Dialog.Pin(d - '0'));
            Step();
            Script.Release(InputNames.Dialog.Pin(d - '0'));
            Step();
        }
    }

    [Fact]
    public void The_pin_on_the_grave_typed_at_the_shed_swings_its_door_open_once_and_closes_the_lock_screen()
    {
        Assert.Equal(MeadowShed.Pin, Find("Pin").GetComponent<Label>()!.Text);
        var opened = 0;
        Lock.OnUnlockEvent += () => opened++;
        WalkToTheDoor();
        Assert.True(Dialog.IsOpen);
        Assert.True(Dialog.LockView!.ActiveSelf);
        Assert.Equal("The shed is locked. Enter its code.", Dialog.GetComponentInChildren<LockUI>(includeInactive: true)!.description!.Text);

        Type("198");
        // Three right digits must not open the door; the fourth completes the code with no
        // confirming press.
        Assert.False(Door.IsOpen);
        Type("7");
        Assert.True(Door.IsOpen);
        Assert.False(Dialog.IsOpen);
        StepSeconds(1);
        Assert.Equal(100f, Door.Transform.LocalEulerAngles.Y, 1);

        // Three units back leaves the lock's reach, so the next walk is a new arrival, which must
        // neither reopen the screen nor raise the unlock event again.
        Teleport(Lock.Transform.Position + new Vector3(0, 0.05f, -3f), 0f);
        StepSeconds(0.2);
        WalkToTheDoor();
        Assert.False(Dialog.IsOpen);
        Assert.Equal(1, opened);
        Assert.Empty(Errors);
    }

    [Fact]
    public void Walking_away_from_the_door_closes_the_lock_screen_and_leaves_the_door_shut()
    {
        WalkToTheDoor();
        Type("19");
        Teleport(Lock.Transform.Position + new Vector3(0, 0.05f, -3f), 0f);
        StepSeconds(0.2);
        Assert.False(Dialog.IsOpen);
        Assert.False(Door.IsOpen);
    }
}
