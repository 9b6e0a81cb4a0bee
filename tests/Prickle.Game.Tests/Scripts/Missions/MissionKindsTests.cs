/*
 * Puts mission kinds on a MissionManager chain and drives them through what they listen to: events
 * raised by hand, bodies entering triggers, or stepped time. Current places the tested kind on
 * mission 0 and gives mission 1 a goal of 1, so a CurrentIndex of 1 means the tested mission is
 * complete. Tests that need to read partial progress use a larger goal, which keeps the chain
 * where it is. The objects a kind listens to are set up before Current is called, because the kind
 * may act as soon as its mission is current.
 */
using Prickle.Engine.Core;
using Prickle.Engine.Physics;
using Prickle.Engine.Platform;
using Prickle.Engine.Rendering;
using Prickle.Game.Environment;
using Prickle.Game.Missions;
using Prickle.Game.NPC;
using Prickle.Game.Player;
using Prickle.Game.Saving;
using Prickle.Game.Tools;
using Prickle.Game.UI;

namespace Prickle.Game.Tests.Scripts.Missions;

/// <summary>Each kind in a chain of two missions: it adds progress while its mission is current and lets go once the chain has moved on.</summary>
public sealed class MissionKindsTests : MissionTest
{
    private readonly GameObject hedgehog;
    private readonly ScriptedGameServices services;

    public MissionKindsTests()
    {
        services = WithServices();
        hedgehog = Create("hedgehog");
        hedgehog.Tag = "Player";
    }

    /// <summary>
    /// The kind is added while the chain is being built, after dress has run, so a component it
    /// relies on, such as SimpleTimer, is already on the mission object. Mission 1 gets no kind and
    /// moves only by direct progress.
    /// </summary>
    private (MissionManager Chain, T Kind) Current<T>(int goal, T kind, Action<GameObject>? dress = null) where T : Component
    {
        T? added = null;
        var chain = Chain([goal, 1], (i, mission) =>
        {
            if (i != 0) return;
            dress?.Invoke(mission);
            added = mission.AddComponent(kind);
        });
        return (chain, added!);
    }

    /// <summary>
    /// The tag also serves as the object's name; a body is solid unless trigger is asked for.
    /// </summary>
    private Collider Body(string tag, bool trigger = false)
    {
        var body = Create(tag);
        body.Tag = tag;
        return body.AddComponent(new SphereCollider { IsTrigger = trigger });
    }

    /// <summary>
    /// The scripted services record each call as text, so an unlock is found by its exact wording.
    /// </summary>
    private bool Unlocked(string id) => services.Calls.Contains($"unlock {id}");

    /// <summary>
    /// A rise counts one unit whatever its size: 20 to 100 and 40 to 65 both give 1. No change and
    /// a fall give 0, and the achievement follows the same rule.
    /// </summary>
    [Theory]
    [InlineData(100, 100, 0)]
    [InlineData(50, 40, 0)]
    [InlineData(20, 100, 1)]
    [InlineData(40, 65, 1)]
    public void Eating_counts_every_rise_of_satiety_and_nothing_else(int from, int to, int units)
    {
        var hunger = hedgehog.AddComponent(new PlayerHungry());
        // The starting value is set before the mission exists, so reaching it is not counted.
        hunger.hungry.Value = from;
        var (chain, _) = Current(3, new MissionEat());

        hunger.hungry.Value = to;

        Assert.Equal(units, chain.CurrentMission!.progress);
        Assert.Equal(units > 0, Unlocked(GPGSIds.achievement_the_first_meal));
    }

    [Fact]
    public void Eating_stops_counting_once_the_chain_has_moved_on()
    {
        var hunger = hedgehog.AddComponent(new PlayerHungry());
        var (chain, _) = Current(2, new MissionEat());
        var eating = Mission(chain, 0);

        // Eating nothing does not raise satiety, so these calls must not count.
        for (var i = 0; i < 3; i++) hunger.Eat(0);
        hunger.hungry.Value = 50;
        // Three real meals are more than the goal of 2 needs. A surplus rise must neither push
        // mission 0 past 2 nor reach mission 1, where a single unit would move CurrentIndex on
        // from 1.
        hunger.Eat(10);
        hunger.Eat(10);
        hunger.Eat(10);

        Assert.Equal(2, eating.progress);
        Assert.Equal(1, chain.CurrentIndex);
    }

    [Fact]
    public void A_dig_counts_only_while_the_hedgehog_stands_in_the_area()
    {
        var digging = hedgehog.AddComponent(new PlayerDirty());
        var (chain, garden) = Current(5, new MissionDirty());
        var body = hedgehog.AddComponent(new SphereCollider());
        var man = Body("Man");

        // A handler is attached even while nobody is in the area, otherwise this call on a null
        // delegate would throw; standing in the area is a separate condition.
        digging.OnSuccessDirty!();
        garden.OnTriggerEnter(man);
        digging.OnSuccessDirty!();
        garden.OnTriggerEnter(body);
        // The man coming and going while the hedgehog is inside must not clear that condition, so
        // the next dig is the one that counts. The digs before the hedgehog enters and after it
        // leaves do not.
        garden.OnTriggerEnter(man);
        garden.OnTriggerExit(man);
        digging.OnSuccessDirty!();
        garden.OnTriggerExit(body);
        digging.OnSuccessDirty!();

        Assert.Equal(1, chain.CurrentMission!.progress);
        Assert.Single(Log.Lines(LogLevel.Info), "AddProgress");
    }

    [Fact]
    public void Bringing_the_asked_for_thing_hands_over_the_first_one_in_the_bag_per_arrival()
    {
        var bag = hedgehog.AddComponent(new PlayerBag());
        var stick = Create("stick");
        stick.Tag = "Stick";
        var apples = new[] { Create("apple"), Create("apple 2") };
        foreach (var apple in apples) apple.Tag = "Apple";
        bag.units.AddRange([stick, apples[0], apples[1]]);
        var relay = Create<OnTriggerAction>("man's relay");
        var (chain, _) = Current(5, new MissionFindForMe { OnTriggerAction = relay, tags = ["Apple"] });

        // The bag holds a stick and two apples. The search skips the stick, takes the first apple
        // and stops, so one arrival costs one apple and adds one unit.
        relay.OnEnterWithParams!(hedgehog);

        Assert.Equal([stick, apples[1]], bag.units);
        Assert.Equal(1, chain.CurrentMission!.progress);
        Assert.True(Unlocked(GPGSIds.achievement_helped_the_criminal));

        // With only the stick left, an arrival finds nothing to hand over and progress stays at 1.
        bag.units.Remove(apples[1]);
        relay.OnEnterWithParams!(hedgehog);
        Assert.Equal(1, chain.CurrentMission.progress);
    }

    /// <summary>
    /// The wanted tag is a setting of the mission, so the hedgehog has no special standing: Wife
    /// counts where Wife is wanted and not where Player is.
    /// </summary>
    [Theory]
    [InlineData("Player", "Player", 1)]
    [InlineData("Player", "Wife", 0)]
    [InlineData("Wife", "Wife", 1)]
    public void A_place_is_reached_by_a_body_with_its_tag(string wanted, string arriving, int units)
    {
        var (chain, place) = Current(3, new MissionFindSomething { tag = wanted });
        place.OnTriggerEnter(Body(arriving));
        Assert.Equal(units, chain.CurrentMission!.progress);
    }

    [Fact]
    public void The_wife_counts_at_home_only_once_the_house_is_finished_and_her_hearts_show()
    {
        // The house has a single stage, so one BuildNextStage call finishes it.
        var house = Create<HouseStepBuild>("house", h => h.stages = [new HouseStage()]);
        var (chain, home) = Current(3, new MissionGoHome { houseStepBuild = house });
        var wife = Body("Wife");
        var hearts = Create<ParticleBurst>("hearts");
        // The hearts are reached from the arriving body, through its NpcAnimation and
        // PlayerEmotions, and not through the mission.
        wife.GameObject.AddComponent(new NpcAnimation { playerEmotions = wife.GameObject.AddComponent(new PlayerEmotions { particlesystemHearts = hearts }) });

        // The wife is too early while the house is unfinished, and the hedgehog is the wrong body;
        // neither may add progress.
        home.OnTriggerEnter(wife);
        home.OnTriggerEnter(Body("Player"));
        Assert.Equal(0, chain.CurrentMission!.progress);

        house.BuildNextStage();
        home.OnTriggerEnter(wife);
        Assert.Equal(1, chain.CurrentMission.progress);
        Assert.True(hearts.IsPlaying);
    }

    [Fact]
    public void The_man_shows_his_marker_while_current_and_stops_to_face_the_hedgehog_who_reaches_him()
    {
        var manObject = Create("man");
        var relay = manObject.AddComponent(new OnTriggerAction());
        var marker = Create("marker", manObject.Transform);
        // The marker starts hidden, so finding it active after Current shows that the mission
        // switched it on.
        marker.SetActive(false);
        var man = manObject.AddComponent(new NpcMan { waypoint = marker, botRenderer = manObject.AddComponent(new MeshRenderer()) });
        var (chain, _) = Current(1, new MissionGoToMan { npcMan = man, OnTriggerAction = relay });
        Assert.True(marker.ActiveSelf);

        relay.OnEnterWithParams!(hedgehog);

        Assert.Same(hedgehog, man.lookTo);
        // The man is held until 30 seconds after the moment of arrival, compared to three decimal
        // places.
        Assert.Equal(Time.GameTime + 30f, man.timeUnlock, 3);
        Assert.Equal(1, chain.CurrentIndex);
        Assert.False(marker.ActiveSelf);
        // The mission was the relay's only listener, so null means it let go when the chain moved
        // on.
        Assert.Null(relay.OnEnterWithParams);
    }

    private SpawnEnemy Spawner(out GameObject wave)
    {
        wave = Create("wave");
        // This child stands for what an earlier wave left behind, and shows later whether clearing
        // empties the whole parent.
        Create("left over", wave.Transform);
        var point = Create("point");
        // A lambda cannot capture an out parameter, so the object is copied to a local first.
        var parent = wave;
        return Create<SpawnEnemy>("spawner", s =>
        {
            s.parentObject = parent;
            s.spawnPoints = [point];
            s.enemyTemplate = new ObjectTemplate("Cockroach", _ => { });
        });
    }

    [Fact]
    public void The_wave_ends_when_its_time_runs_out_clearing_what_is_left_and_completing_the_mission()
    {
        var spawner = Spawner(out var wave);
        var (chain, kill) = Current(3, new MissionKillCockroach { maxTimeOnMission = 2f, spawnEnemy = spawner }, m => m.AddComponent(new SimpleTimer()));
        var completions = 0;
        chain.OnCompleteMission += () => completions++;
        Assert.True(kill.isStarted);
        Assert.Equal(3, spawner.countSpawn);
        // The two children are the left over one and the first cockroach; the wave of three does
        // not appear all at once.
        Assert.Equal(2, wave.Transform.ChildCount);

        spawner.OnDeadOne!();
        // At 1.9 seconds the limit of 2 has not run out, and one death has given one unit of
        // three. The next step reaches 2.1 seconds, where the wave ends and the mission completes
        // despite the two missing deaths.
        StepSeconds(1.9);
        Assert.Equal(1, Mission(chain, 0).progress);
        Assert.Equal(0, chain.CurrentIndex);
        StepSeconds(0.2);

        Assert.True(spawner.forceStop);
        Assert.Equal(0, wave.Transform.ChildCount);
        // Completion is counted and not just noted, because ending the wave must report it exactly
        // once.
        Assert.Equal(1, completions);
        Assert.Equal(1, chain.CurrentIndex);
        Assert.False(kill.isStarted);
    }

    [Fact]
    public void The_third_death_completes_the_wave_and_the_end_of_the_wave_then_finds_nobody_listening()
    {
        var spawner = Spawner(out var wave);
        var (chain, _) = Current(3, new MissionKillCockroach { spawnEnemy = spawner }, m => m.AddComponent(new SimpleTimer()));

        for (var i = 0; i < 3; i++) spawner.OnDeadOne!();
        // The handler may be gone after the third death, hence the conditional call. An end of
        // wave that was still heard would force the stop or add to mission 1.
        spawner.OnAllDead?.Invoke();
        // A timer left running from the finished mission would have time to fire here; forceStop
        // staying false and the two remaining children show that none did.
        StepSeconds(301);

        Assert.Equal(1, chain.CurrentIndex);
        Assert.Equal(0, Mission(chain, 1).progress);
        Assert.False(spawner.forceStop);
        Assert.Equal(2, wave.Transform.ChildCount);
    }

    [Fact]
    public void The_marriage_counts_two_seconds_after_the_wedding()
    {
        var girl = Create("girl");
        girl.SetActive(false);
        var npcGirl = girl.AddComponent(new NpcGirl());
        var (chain, _) = Current(1, new MissionTakeWife { npcGirl = npcGirl });
        var completed = false;
        chain.OnCompleteMission += () => completed = true;

        npcGirl.OnMarried!();
        Assert.False(completed);
        // The steps fall either side of the two seconds, at 1.9 and 2.1, so both too early and too
        // late a completion would fail.
        StepSeconds(1.9);
        Assert.False(completed);
        StepSeconds(0.2);

        Assert.True(completed);
        Assert.Null(npcGirl.OnMarried);
    }

    [Fact]
    public void A_hedgehog_married_before_the_mission_has_it_two_seconds_after_it_comes()
    {
        var girl = Create("girl");
        girl.SetActive(false);
        var npcGirl = girl.AddComponent(new NpcGirl());
        // The marriage is already in her saved data and OnMarried is never raised, so the mission
        // has to read the flag when it becomes current and then wait the same two seconds.
        npcGirl.savebleDataNpcGirl.isMarried = true;
        var (chain, _) = Current(1, new MissionTakeWife { npcGirl = npcGirl });

        StepSeconds(1.9);
        Assert.Equal(0, chain.CurrentIndex);
        StepSeconds(0.2);
        Assert.Equal(1, chain.CurrentIndex);
    }

    [Fact]
    public void The_children_screen_shows_for_three_seconds_and_the_hedgehog_in_the_bedroom_completes_it()
    {
        var screen = Create("screen");
        screen.SetActive(false);
        var (chain, bedroom) = Current(1, new MissionMakeChildren { missionScreen = screen }, m => m.AddComponent(new SimpleTimer()));
        // The mission opens the screen itself as it becomes current; 3.1 seconds is just past its
        // showing time.
        Assert.True(screen.ActiveSelf);
        StepSeconds(3.1);
        Assert.False(screen.ActiveSelf);

        // The wife in the bedroom is not enough; only the hedgehog completes the mission.
        bedroom.OnTriggerEnter(Body("Wife"));
        Assert.Equal(0, chain.CurrentIndex);
        bedroom.OnTriggerEnter(Body("Player"));
        Assert.Equal(1, chain.CurrentIndex);
    }

    [Fact]
    public void The_child_is_born_once_after_its_screen_and_a_second_showing_brings_no_second_child()
    {
        var screen = Create("screen");
        screen.SetActive(false);
        var wife = Create("wife");
        // The mission is handed no girl, so the tag is what leads it to the wife who bears the
        // child.
        wife.Tag = NpcGirl.WifeTag;
        var girl = wife.AddComponent(new NpcGirl { childTemplate = new ObjectTemplate("Child", _ => { }) });
        var (chain, born) = Current(1, new MissionChildMade { missionScreen = screen }, m => m.AddComponent(new SimpleTimer()));
        Assert.True(screen.ActiveSelf);
        StepSeconds(3.1);
        Assert.False(screen.ActiveSelf);
        Assert.True(born.screenShowed);
        var child = girl.linkToChild;
        Assert.NotNull(child);
        Assert.True(Unlocked(GPGSIds.achievement_the_birth_of_a_child));

        born.OnTriggerEnter(Body("Player"));
        Assert.Equal(1, chain.CurrentIndex);
        // Completing the last mission takes the chain round to index 0, which makes the child
        // mission current a second time without building a new chain.
        Mission(chain, 1).AddProgress(1);
        Assert.Equal(0, chain.CurrentIndex);
        StepSeconds(3.1);

        Assert.False(screen.ActiveSelf);
        // The same instance as before the second showing proves that no other child replaced it.
        Assert.Same(child, girl.linkToChild);
    }

    [Fact]
    public void The_end_shows_its_story_screen_and_every_hiding_of_it_unlocks_the_last_achievement()
    {
        // The flag is static and is set before the chain is built, because the panel is expected
        // to be open as soon as Current returns.
        SaveSystemManagerStatic.loadingFinished = true;
        var panel = Create("end panel");
        panel.SetActive(false);
        var screenObject = Create("end screen");
        // The timer belongs on the plot screen's own object here, since the screen and not the
        // mission measures the wait.
        screenObject.AddComponent(new SimpleTimer());
        var screen = screenObject.AddComponent(new PlotScreen { missionScreenPanel = panel, waitSec = 2f });
        var (chain, _) = Current(1, new MissionEndOfGame { plotScreen = screen });

        Assert.True(panel.ActiveSelf);
        Assert.False(Unlocked(GPGSIds.achievement_game_completed));
        StepSeconds(2.1);

        Assert.False(panel.ActiveSelf);
        Assert.True(Unlocked(GPGSIds.achievement_game_completed));
        // With a goal of 1 any progress would have moved the chain, so hiding the screen unlocks
        // the achievement without completing the mission.
        Assert.Equal(0, chain.CurrentIndex);
    }
}
