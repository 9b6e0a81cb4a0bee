/*
 * Tests pin locks that ask for their code on one shared lock screen when the player comes near.
 * Two locks with different pins stand five units apart, and each test walks to one, types digits
 * and reads how often each lock raised its unlock event. Because the screen is shared, the central
 * rule is that digits go only to the lock the player is standing at.
 */
using System.Numerics;
using Prickle.Game.Environment;

namespace Prickle.Game.Tests.Scripts.Environment;

public sealed class UnlockWithPinpadTests : EnvironmentTest
{
    private static readonly Vector3 AtA = Vector3.Zero;
    private static readonly Vector3 AtB = new(5, 0, 0);
    private readonly UnlockWithPinpad lockA;
    private readonly UnlockWithPinpad lockB;
    private int opensA;
    private int opensB;

    public UnlockWithPinpadTests()
    {
        lockA = Place("shed", AtA).AddComponent(new UnlockWithPinpad { pin = "1987", descriptionId = "lock_a" });
        lockB = Place("cellar", AtB).AddComponent(new UnlockWithPinpad { pin = "4321", descriptionId = "lock_b" });
        lockA.OnUnlockEvent += () => opensA++;
        lockB.OnUnlockEvent += () => opensB++;
        Step();
    }

    [Fact]
    public void The_right_pin_opens_the_lock_once_and_closes_the_dialog_and_the_lock_then_stays_open_without_asking()
    {
        WalkTo(AtA);
        Assert.True(Dialog.IsOpen);
        Assert.True(Dialog.LockView!.ActiveSelf);
        Assert.Equal("1987", Lock.pin);
        Assert.Equal("Lock A", Lock.description!.Text);

        Type("1987");
        Assert.Equal(1, opensA);
        Assert.True(lockA.isUnlocked);
        Assert.False(Dialog.IsOpen);

        // Typed with the dialog closed, so the digits must not raise the event a second time.
        Type("1987");
        WalkTo(Away);
        WalkTo(AtA);
        Assert.False(Dialog.IsOpen);
        Assert.Equal(1, opensA);
    }

    /// <summary>
    /// One entry is too short, one has a wrong last digit, and one holds the first three digits
    /// shifted by one place.
    /// </summary>
    [Theory]
    [InlineData("198")]
    [InlineData("1988")]
    [InlineData("7198")]
    public void A_wrong_or_partial_entry_opens_nothing_and_keeps_the_lock_screen_up(string typed)
    {
        WalkTo(AtA);
        Type(typed);

        Assert.Equal(0, opensA);
        Assert.False(lockA.isUnlocked);
        Assert.True(Dialog.IsOpen);
    }

    [Fact]
    public void Walking_away_closes_the_lock_screen_but_not_a_message_shown_after_it_was_closed()
    {
        WalkTo(AtA);
        WalkTo(Away);
        Assert.False(Dialog.IsOpen);

        WalkTo(AtA);
        // The lock screen is closed by hand and the same dialog reused for a message, so leaving
        // the lock must not close what it no longer owns.
        Dialog.Hide();
        Dialog.Show("Game saved.", null, null, null);
        WalkTo(Away);
        Assert.True(Dialog.IsOpen);
    }

    [Fact]
    public void The_right_pin_at_one_lock_never_opens_another_whose_screen_was_opened_before()
    {
        WalkTo(AtA);
        WalkTo(Away);
        WalkTo(AtB);
        Assert.Equal("Lock B", Lock.description!.Text);

        Type("4321");
        // Lock A had the screen first, but only lock B may react to its own pin.
        Assert.Equal((0, 1), (opensA, opensB));

        WalkTo(AtA);
        Type("4321");
        Assert.Equal((0, 1), (opensA, opensB));
        // A full wrong entry just before does not spoil the next one: the right four digits still
        // open lock A.
        Type("1987");
        Assert.Equal((1, 1), (opensA, opensB));
    }

    [Fact]
    public void A_pin_that_is_not_four_digits_long_never_opens()
    {
        // Shortened before the walk, so the screen opens with the three-digit pin; neither that
        // pin nor a four-digit entry starting with it opens the lock.
        lockA.pin = "123";
        WalkTo(AtA);
        Type("1230");
        Type("123");
        Assert.Equal(0, opensA);
    }
}
