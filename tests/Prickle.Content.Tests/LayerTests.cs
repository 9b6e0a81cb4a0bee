/*
 * Reads the compiled metadata of three assemblies and fails if one references an assembly it must
 * stay independent of. Each row of the table pairs a layer with one forbidden name, and one type
 * from each layer leads to its assembly.
 */
using Prickle.Content.Scenes;
using Prickle.Engine.Core;
using Prickle.Game;

namespace Prickle.Content.Tests;

/// <summary>The project references keep the window and the physics library out of the layers above the engine.</summary>
public class LayerTests
{
    public static TheoryData<string, string> Forbidden => new()
    {
        { "Prickle.Engine", "Raylib-cs" },
        { "Prickle.Engine", "Prickle.Engine.Desktop" },
        { "Prickle.Game", "Raylib-cs" },
        { "Prickle.Game", "Prickle.Engine.Desktop" },
        { "Prickle.Game", "Jitter2" },
        { "Prickle.Content", "Raylib-cs" },
        { "Prickle.Content", "Prickle.Engine.Desktop" },
        { "Prickle.Content", "Jitter2" },
    };

    [Theory]
    [MemberData(nameof(Forbidden))]
    public void A_layer_does_not_reference_what_lies_outside_it(string layer, string forbidden)
    {
        // Single throws when no assembly bears the layer's name, so a misspelt layer fails instead
        // of passing unchecked.
        var assembly = new[] { typeof(GameEngine).Assembly, typeof(GameConfig).Assembly, typeof(SceneCatalog).Assembly }
            .Single(a => a.GetName().Name == layer);
        Assert.DoesNotContain(forbidden, assembly.GetReferencedAssemblies().Select(r => r.Name));
    }
}
