/*
 * Counts how often the doctor's chime starts while a hedgehog stands in his trigger. The
 * constructor puts the doctor together from his trigger box, the cure and the chime, and leaves
 * the hedgehog outside. Each case then sets the health, moves the hedgehog in and lets ChimesOver
 * watch the audio source for a second.
 */
using System.Numerics;
using Prickle.Content.Meadow;
using Prickle.Content.Models;
using Prickle.Engine.Audio;
using Prickle.Engine.Core;
using Prickle.Engine.Physics;
using Prickle.Game;
using Prickle.Game.NPC;
using Prickle.Game.Player;
using Prickle.Testing;

namespace Prickle.Content.Tests.Meadow;

public sealed class DoctorChimeTests : SceneTest
{
    private readonly AudioSource chime;
    private readonly GameObject hedgehog;

    public DoctorChimeTests()
    {
        var doctor = Create("doctor");
        doctor.AddComponent(new BoxCollider { Size = new Vector3(4, 2, 4), IsTrigger = true });
        doctor.AddComponent(new OnTriggerAction { CompareTagNames = ["Player"] });
        doctor.AddComponent(new NpcDoctor());
        chime = doctor.AddComponent(new AudioSource { Clip = CreatureSounds.Cure() });
        doctor.AddComponent(new DoctorChime { Source = chime });

        hedgehog = Create("hedgehog");
        hedgehog.Tag = "Player";
        // The box reaches 2 units from its centre and the sphere 0.3, so at 10 they are well apart
        // and the first frames pass without a visit.
        hedgehog.Transform.Position = new Vector3(10, 0, 0);
        hedgehog.AddComponent(new Rigidbody { IsKinematic = true });
        hedgehog.AddComponent(new SphereCollider { Radius = 0.3f });
        hedgehog.AddComponent(new PlayerHealth());
        hedgehog.AddComponent(new PlayerCoins());
        Step(3);
    }

    /// <summary>How often the chime starts over the next <paramref name="seconds"/>.</summary>
    private int ChimesOver(double seconds)
    {
        var starts = 0;
        var wasAt = float.PositiveInfinity;
        var wasPlaying = false;
        for (var frames = (int)Math.Ceiling(seconds / FrameTime); frames > 0; frames--)
        {
            Step();
            // A start is either sound after silence or a position lower than the frame before,
            // which means the clip was played again before its end. In a playing clip, positions
            // 0.1, 0.2 and 0.02 add one start, at 0.02.
            if (chime.IsPlaying && (!wasPlaying || chime.PlayPosition < wasAt)) starts++;
            wasPlaying = chime.IsPlaying;
            wasAt = chime.PlayPosition;
        }
        return starts;
    }

    [Theory]
    // health at the visit → how often the chime starts in the next second
    [InlineData(50, 2, 3)]
    [InlineData(100, 0, 0)]
    public void Ten_cures_a_second_chime_a_few_times_and_a_paid_cure_that_heals_nothing_stays_silent(int health, int fewest, int most)
    {
        // At 100 of 100 there is nothing to heal and no chime is due. At 50, ten cures a second
        // would start it ten times if each one chimed, yet 2 or 3 starts are expected.
        hedgehog.GetComponent<PlayerHealth>()!.health = new Health(health, 100);
        hedgehog.Transform.Position = Vector3.Zero;

        Assert.InRange(ChimesOver(1), fewest, most);
    }
}
