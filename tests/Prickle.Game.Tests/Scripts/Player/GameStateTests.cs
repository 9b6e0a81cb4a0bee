/*
 * Exercises how shared components are published and found. A CommonComponents object puts itself
 * into GameState.commonComponents on its first frame, and GetCommonComponents raises OnLoaded once
 * that has happened, either at publication or when it is enabled later. The tests vary the order
 * of publisher, waiter and subscriber, because a handler attached after the event has fired misses
 * it. The last two cover the player's announcement and survival of a scene load.
 */
using Prickle.Engine.Core;
using Prickle.Game.Player;

namespace Prickle.Game.Tests.Scripts.Player;

public sealed class GameStateTests : GameSceneTest
{
    private sealed class Consumer : Behaviour, ICreated
    {
        /// <summary>
        /// Counts only the calls that found a publication, since Handle returns before this
        /// otherwise.
        /// </summary>
        public int handled;
        public PlayerData? links;

        // The game's subscribing pattern: subscribe, then call once directly.
        public void OnCreated()
        {
            // The waiter must already be on the object when this runs, so tests add
            // GetCommonComponents before Consumer.
            var waiter = GetComponent<GetCommonComponents>()!;
            waiter.OnLoaded += Handle;
            // Covers a waiter that fired before the subscription above. If nothing is published
            // yet, this call does nothing and the event brings the links later.
            Handle();
        }

        private void Handle()
        {
            if (GameState.commonComponents == null) return;
            handled++;
            links = GameState.commonComponents.playerData;
        }
    }

    /// <summary>
    /// Publication itself waits for the first frame, so callers step once before relying on
    /// GameState.commonComponents.
    /// </summary>
    private CommonComponents Publisher()
    {
        var obj = Create("common");
        var data = obj.AddComponent<PlayerData>();
        return obj.AddComponent(new CommonComponents { playerData = data });
    }

    [Fact]
    public void A_waiter_enabled_before_publication_fires_once_at_publication_and_not_on_later_enables()
    {
        var waiter = Create<GetCommonComponents>("level");
        var fired = 0;
        waiter.OnLoaded += () => fired++;
        Step();
        Assert.Equal(0, fired);

        var common = Publisher();
        Step();
        Assert.Same(common, GameState.commonComponents);
        Assert.Equal(1, fired);

        // Enabling again and a repeated OnFirstFrame are two ways to reach the waiter a second
        // time, and the count has to stay at 1 through both.
        waiter.GameObject.SetActive(false);
        waiter.GameObject.SetActive(true);
        common.OnFirstFrame();
        Assert.Equal(1, fired);
    }

    [Fact]
    public void A_waiter_enabled_after_publication_fires_when_enabled()
    {
        Publisher();
        Step();
        var obj = Create("late");
        // Kept inactive until the handler is attached. On an active object the waiter would fire
        // as it is added, before anyone listens.
        obj.SetActive(false);
        var waiter = obj.AddComponent<GetCommonComponents>();
        var fired = 0;
        waiter.OnLoaded += () => fired++;
        obj.SetActive(true);
        Assert.Equal(1, fired);
    }

    [Fact]
    public void A_consumer_created_after_its_waiter_fired_gets_its_links_from_its_direct_call_and_a_double_call_is_harmless()
    {
        var common = Publisher();
        Step();
        var obj = Create("player");
        obj.AddComponent<GetCommonComponents>();
        var consumer = obj.AddComponent<Consumer>();
        Assert.Same(common.playerData, consumer.links);
        // The waiter fired before the consumer existed, so this one count comes from the direct
        // call alone.
        Assert.Equal(1, consumer.handled);

        var early = Create("early");
        early.SetActive(false);
        early.AddComponent<GetCommonComponents>();
        var both = early.AddComponent<Consumer>();
        early.SetActive(true);
        // The waiter fired on its enable before the consumer subscribed; the direct call then ran once more.
        Assert.Same(common.playerData, both.links);
    }

    [Fact]
    public void Without_publication_no_waiter_fires_and_consumers_keep_their_links_empty()
    {
        var obj = Create("player");
        var waiter = obj.AddComponent<GetCommonComponents>();
        var consumer = obj.AddComponent<Consumer>();
        Step(3);
        Assert.False(waiter.alreadyLoaded);
        Assert.Null(consumer.links);
    }

    [Fact]
    public void A_destroyed_publisher_counts_as_absent_for_waiters()
    {
        var common = Publisher();
        Step();
        Engine.Destroy(common.GameObject);
        // Lets the destruction finish before the new waiter looks for a publisher.
        Step();
        var waiter = Create<GetCommonComponents>("late");
        Assert.False(waiter.alreadyLoaded);
    }

    [Fact]
    public void The_player_announces_itself_on_its_first_frame_and_nothing_happens_without_handlers()
    {
        var player = Create<PlayerInit>("player");
        Step();
        Assert.Empty(Errors);

        GameObject? announced = null;
        // Attached after the first player's opening frame, so only the second announcement can
        // reach it.
        GameState.OnPlayerLoaded += p => announced = p;
        var second = Create<PlayerInit>("second");
        Step();
        Assert.Same(second.GameObject, announced);
        Assert.NotSame(player.GameObject, announced);
    }

    [Fact]
    public void An_object_marked_to_survive_loads_outlives_a_single_scene_load()
    {
        var kept = Create<DontDestroy>("audio");
        // The new scene sets up nothing, so an object still alive after the load was carried over.
        Engine.Scenes.Register("Other", _ => { });
        Engine.Scenes.LoadScene("Other");
        Assert.False(kept == null);
        Assert.True(kept.GameObject.ActiveInHierarchy);
    }
}
