/*
 * Assembles the sky under one root object and wires its parts together. The day and the weather
 * come first, then the SkyLook that reads them, then the rain, fireflies and windows, which read
 * the look's Weather or Darkness each frame; that order must hold, since each is given its sources
 * as it is made. The sparrows' roost and the night music need only the day. Nothing is kept here:
 * Build returns the look, and the components do the rest while the game runs.
 */
using System.Numerics;
using Prickle.Content.Meadow;
using Prickle.Content.Scenes;
using Prickle.Engine.Audio;
using Prickle.Engine.Core;
using Prickle.Engine.Mathematics;
using Prickle.Engine.Rendering;
using Prickle.Game.Environment;
using Prickle.Game.NPC;
using Prickle.Game.Saving;

namespace Prickle.Content.Sky;

/// <summary>
/// The meadow's sky: the time of day (kept in the save) and the weather on one object, the look
/// that lights the meadow by them, the sun, the moon and the stars, rain and snow round the
/// camera with the rain's sound, fireflies over the pond and the grass, the house's lit windows
/// and the sparrows' roost.
/// </summary>
public static class MeadowSky
{
    public const string SkyName = "Sky";

    public static SkyLook Build(MeadowKit kit, Light sun, GameObject winterDressing, HouseStepBuild house, GameObject oak)
    {
        ArgumentNullException.ThrowIfNull(kit);
        ArgumentNullException.ThrowIfNull(sun);
        ArgumentNullException.ThrowIfNull(house);
        ArgumentNullException.ThrowIfNull(oak);
        var scene = kit.Scene;
        var root = kit.Group(SkyName);
        var day = root.AddComponent(new DayCycle());
        var weather = root.AddComponent(new WeatherCycle { winterDressing = winterDressing });
        // Position and rotation stay out of the save, since the root is not what moves: the look
        // sets the discs and stars round the camera itself.
        root.AddComponent(new SaveSystemComponent { m_ID = SaveIds.DAY_CYCLE, savePosition = false, saveRotation = false });

        var sunDisc = Body(scene, root, "Sun disc", SkyBodies.Sun(), SkyBodies.Glowing("sun"));
        var moonDisc = Body(scene, root, "Moon", SkyBodies.Moon(), SkyBodies.Glowing("moon"));
        // The stars need a transparent material of their own, because SkyLook writes their alpha
        // each frame: full darkness under half-grey cloud gives 0.5. The fixed seed keeps the same
        // stars in each run.
        var stars = Body(scene, root, "Stars", SkyBodies.Stars(MainScene.LayoutSeed), SkyBodies.Glowing("stars", transparent: true));
        var look = root.AddComponent(new SkyLook
        {
            day = day, weather = weather, sun = sun,
            sunDisc = sunDisc, moonDisc = moonDisc, stars = stars.GetComponent<MeshRenderer>(),
        });

        Falling(scene, root, look, weather);
        var pond = MeadowTerrain.PondCentre;
        // The swarm reaches 1.5 past the pond's edge, and its heights start from the water instead
        // of the pond's bed. Fireflies adds 0.4 to 1.3 to that height, counting a level below zero
        // as zero.
        Fireflies.Build(scene, root.Transform, look, pond, MeadowTerrain.PondRadius + 1.5f, 18, (_, _) => MeadowTerrain.WaterLevel, 31);
        Fireflies.Build(scene, root.Transform, look, new Vector2(-8f, 6f), 9f, 22, kit.Terrain.HeightAt, 32);
        Windows(kit, house, look);
        var sparrows = new List<NpcSparrow>();
        // Inactive sparrows are included, or any switched off at this moment would be missing from
        // the roost for good.
        oak.GetComponentsInChildren(sparrows, includeInactive: true);
        root.AddComponent(new SparrowRoost { day = day, sparrows = [.. sparrows] });
        root.AddComponent(new NightMusic { day = day });
        return look;
    }

    /// <summary>
    /// No position is set, as SkyLook moves these bodies after each frame.
    /// </summary>
    private static GameObject Body(Scene scene, GameObject root, string name, Mesh mesh, Material material)
    {
        var body = scene.CreateObject(name, root.Transform);
        body.AddComponent(new MeshRenderer { Mesh = mesh, SharedMaterial = material, CastShadows = false });
        return body;
    }

    private static void Falling(Scene scene, GameObject root, SkyLook look, WeatherCycle weather)
    {
        // This parent stays active while only its copies are switched, so Rainfall and RainSound
        // keep running in dry weather.
        var fall = scene.CreateObject("Rainfall", root.Transform);
        var rainMesh = Rainfall.Pieces("rain", 900, new Vector2(0.016f, 0.45f), Color.FromHex("#c9d6e3"), 41);
        var snowMesh = Rainfall.Pieces("snow", 500, new Vector2(0.06f, 0.06f), Color.White, 42);
        var rainMaterial = new Material("rain") { Lit = false, Transparent = true, Color = Color.White.WithAlpha(0.4f) };
        var snowMaterial = new Material("snow") { Lit = false, Transparent = true, Color = Color.White.WithAlpha(0.9f) };
        // Rainfall needs two copies, stacked 12 apart: their bases go from -6 and 6 to -18 and -6
        // before wrapping, so the span from -6 to 6 round the camera stays filled. Both must share
        // one material and start in the same state, since Rainfall checks and fades only the
        // first.
        MeshRenderer[] Copies(string name, Mesh mesh, Material material) =>
        [
            .. Enumerable.Range(0, 2).Select(i =>
            {
                var copy = scene.CreateObject($"{name} {i + 1}", fall.Transform);
                copy.SetActive(false);
                return copy.AddComponent(new MeshRenderer { Mesh = mesh, SharedMaterial = material, CastShadows = false });
            }),
        ];
        fall.AddComponent(new Rainfall { sky = look, weather = weather, rain = Copies("Rain", rainMesh, rainMaterial), snow = Copies("Snow", snowMesh, snowMaterial) });
        var source = fall.AddComponent(new AudioSource { Clip = RainSound.Clip(), Loop = true, Volume = 0f });
        fall.AddComponent(new RainSound { sky = look, weather = weather, source = source });
    }

    private static void Windows(MeadowKit kit, HouseStepBuild house, SkyLook look)
    {
        var glow = kit.Group("Lit windows", house.Transform);
        var pane = new Toolkit.MeshBuilder { Color = Color.FromHex("#ffd27a") };
        foreach (var side in new[] { -1f, 1f })
            pane.Box(new Vector3(side * 1.029f, 0.62f, 0f), new Vector3(0.006f, 0.23f, 0.29f));
        var lit = kit.Place("Window light", pane.Build("lit windows"), house.Transform.Position, 0f, glow.Transform, shadows: false);
        // Replaces the material on the placed object with an unlit, fogless one, so the panes stay
        // bright in the dark.
        lit.GetComponent<MeshRenderer>()!.SharedMaterial = SkyBodies.Glowing("window light");
        glow.SetActive(false);
        // The component sits on the house and not on the glow, so it still runs while the glow is
        // off and can switch it on.
        house.GameObject.AddComponent(new HouseWindows { sky = look, house = house, glow = glow });
    }
}
