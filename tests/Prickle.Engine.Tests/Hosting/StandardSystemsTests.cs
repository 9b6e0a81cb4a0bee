/*
 * Runs the same components through two engines, a bare GameEngine and the HeadlessEngine
 * composition, and judges both by the error log. The pair works together: the first test shows
 * that a missing system is reported, so the empty log in the second is evidence that the system
 * was found. A component added to one list belongs in the other too.
 */
using Prickle.Engine.Audio;
using Prickle.Engine.Core;
using Prickle.Engine.Navigation;
using Prickle.Engine.Physics;
using Prickle.Engine.Rendering;
using Prickle.Engine.UI;
using Prickle.Testing;

namespace Prickle.Engine.Tests.Hosting;

/// <summary>
/// Components find the systems the host composed; an engine composed without one says which is
/// missing instead of making it (or quietly doing nothing).
/// </summary>
public sealed class StandardSystemsTests
{
    [Theory]
    [InlineData(typeof(BoxCollider), nameof(PhysicsSystem))]
    [InlineData(typeof(Rigidbody), nameof(PhysicsSystem))]
    [InlineData(typeof(NavMeshAgent), nameof(NavigationSystem))]
    [InlineData(typeof(MeshRenderer), nameof(RenderSystem))]
    [InlineData(typeof(Light), nameof(RenderSystem))]
    [InlineData(typeof(Canvas), nameof(UiSystem))]
    [InlineData(typeof(AudioSource), nameof(AudioSystem))]
    public void A_component_names_the_system_its_engine_was_composed_without(Type component, string system)
    {
        using var bare = new GameEngine();
        var log = new CapturedLog();
        // The sink goes in before the component is added, so errors from adding it and from the
        // tick are both captured.
        bare.Log.AddSink(log);

        // Activator needs a parameterless constructor on each listed type.
        bare.Scenes.CreateScene("Test").CreateObject("thing").AddComponent((Component)Activator.CreateInstance(component)!);
        bare.Tick(1 / 60.0);

        Assert.True(log.Contains(LogLevel.Error, $"no {system}"), $"no error named the missing {system}");
    }

    [Theory]
    [InlineData(typeof(BoxCollider))]
    [InlineData(typeof(Rigidbody))]
    [InlineData(typeof(NavMeshAgent))]
    [InlineData(typeof(MeshRenderer))]
    [InlineData(typeof(Light))]
    [InlineData(typeof(Canvas))]
    [InlineData(typeof(AudioSource))]
    public void A_component_finds_its_system_in_the_standard_composition(Type component)
    {
        using var host = new HeadlessEngine();
        var log = new CapturedLog();
        host.Engine.Log.AddSink(log);

        host.Engine.Scenes.CreateScene("Test").CreateObject("thing").AddComponent((Component)Activator.CreateInstance(component)!);
        host.Engine.Tick(1 / 60.0);

        // An error of any kind fails this, not just one about a missing system.
        Assert.Empty(log.Lines(LogLevel.Error));
    }
}
