/*
 * Steps a scene with one main camera and reads the results from the renderers' IsVisible, from
 * RenderSystem.LastFrame and from the counters of the RenderBackend the test base supplies. Thing
 * places renderers that share one mesh and, unless told otherwise, one material, so the expected
 * draw calls follow from how they batch. The camera stays at the origin looking along +z with a
 * 1280 × 720 screen, and results are valid only after a Step.
 */
using System.Numerics;
using Prickle.Engine.Rendering;
using Prickle.Testing;
using Prickle.Engine.Mathematics;

namespace Prickle.Engine.Tests.Rendering;

public class RenderSystemTests : SceneTest
{
    /// <summary>
    /// Despite its name this is a single triangle, with points at opposite corners of a unit cube.
    /// Each instance therefore adds exactly one to the triangle counts.
    /// </summary>
    private static readonly Mesh Cube = new("cube",
        [new(-0.5f, -0.5f, -0.5f), new(0.5f, 0.5f, 0.5f), new(0.5f, -0.5f, 0.5f)],
        [Vector3.UnitY, Vector3.UnitY, Vector3.UnitY], [default, default, default], [default, default, default], [0, 1, 2]);

    private readonly Material _grass = new("grass");

    public RenderSystemTests()
    {
        // The tag is what lets the tests reach this camera through Camera.Main.
        var camera = Create<Camera>("camera");
        camera.GameObject.Tag = Camera.MainCameraTag;
    }

    private MeshRenderer Thing(Vector3 at, Material? material = null)
    {
        var r = Create<MeshRenderer>("thing", r =>
        {
            r.Mesh = Cube;
            r.SharedMaterial = material ?? _grass;
        });
        r.Transform.Position = at;
        return r;
    }

    [Fact]
    public void Only_renderers_some_camera_sees_are_visible()
    {
        var ahead = Thing(new Vector3(0, 0, 10));
        var behind = Thing(new Vector3(0, 0, -10));
        var farLeft = Thing(new Vector3(-100, 0, 10));
        var disabled = Thing(new Vector3(0, 1, 10));
        // It stands well inside the view, so only Enabled can hide it.
        disabled.Enabled = false;
        // Straight ahead, so only its distance can hide it.
        var tooFar = Thing(new Vector3(0, 0, 1000));

        Step();

        Assert.True(ahead.IsVisible);
        Assert.False(behind.IsVisible);
        Assert.False(farLeft.IsVisible);
        Assert.False(disabled.IsVisible);
        Assert.False(tooFar.IsVisible);
    }

    [Fact]
    public void Visibility_follows_the_camera_and_ends_with_it()
    {
        var behind = Thing(new Vector3(0, 0, -10));
        var camera = Camera.Main!;
        // Half a turn about the y axis makes the camera look along -z.
        camera.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
        Step();
        Assert.True(behind.IsVisible);

        camera.GameObject.SetActive(false);
        Step();
        Assert.False(behind.IsVisible);
        Assert.Null(Camera.Main);
    }

    [Fact]
    public void Turning_to_where_more_things_are_for_the_first_time_allocates_nothing()
    {
        // a few ahead, hundreds behind (and in the shadow map's reach only once the view is there)
        for (var i = 0; i < 3; i++)
            Thing(new Vector3(i, 0, 10));
        // A wall 20 wide and 15 high: x runs from -10 to 9 and y, by integer division, from 0 to
        // 14. For i = 45 that is x = -5, y = 2.
        for (var i = 0; i < 300; i++)
            Thing(new Vector3(i % 20 - 10, i / 20, -40)).CastShadows = true;
        var camera = Camera.Main!;
        // These steps settle the buffers while only three things are in view. The turn must then
        // find room already made for the 300, or the measured step would allocate.
        for (var i = 0; i < 3; i++)
            Step();

        camera.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
        var before = GC.GetAllocatedBytesForCurrentThread();
        Step();
        var bytes = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, bytes);
        // One triangle for each thing behind shows that all 300 were drawn and the first three
        // were not.
        Assert.Equal(300, Engine.GetSystem<RenderSystem>().LastFrame.Triangles);
    }

    [Fact]
    public void Equal_mesh_and_material_pairs_draw_as_one_instanced_call()
    {
        for (var i = 0; i < 100; i++)
            Thing(new Vector3(i % 10 - 5, 0, 10 + i / 10));
        var own = Thing(new Vector3(0, 3, 10));
        // Reading Material gives this renderer a copy of its own, so the colour leaves _grass
        // white and the thing no longer fits the batch. That makes two calls: one for the 100 that
        // share, one for this.
        own.Material!.Color = Color.Red;

        Step();

        Assert.Equal(2, RenderBackend.DrawCalls);
        Assert.Equal(101, RenderBackend.InstancesDrawn);
        Assert.Equal(Color.White, _grass.Color);
    }

    [Fact]
    public void The_frame_statistics_count_what_was_drawn_and_shadowed()
    {
        for (var i = 0; i < 5; i++)
            Thing(new Vector3(i - 2, 0, 6)).CastShadows = true;
        // Glass needs a call of its own, which gives 2 draw calls and 5 + 1 triangles. It casts no
        // shadow, so the shadow pass stays at one call with 5 triangles, and the thing behind the
        // camera counts nowhere.
        Thing(new Vector3(0, 0, 8), new Material("glass") { Transparent = true });
        Thing(new Vector3(0, 0, -10));

        Step();

        var frame = Engine.GetSystem<RenderSystem>()!.LastFrame;
        Assert.Equal(new FrameStatistics(DrawCalls: 2, Triangles: 6, ShadowDrawCalls: 1, ShadowTriangles: 5), frame);
        Assert.Equal((RenderBackend.DrawCalls, RenderBackend.TrianglesDrawn), (frame.DrawCalls, frame.Triangles));
    }

    [Fact]
    public void Transparent_things_draw_one_by_one_after_the_opaque_batch()
    {
        var glass = new Material("glass") { Transparent = true };
        Thing(new Vector3(0, 0, 10));
        Thing(new Vector3(1, 0, 10), glass);
        Thing(new Vector3(2, 0, 12), glass);

        Step();

        // One call for the opaque thing and one for each glass thing, although those two share
        // mesh and material.
        Assert.Equal(3, RenderBackend.DrawCalls);
    }

    [Fact]
    public void Casters_near_the_view_go_into_the_shadow_map_even_off_screen()
    {
        Thing(new Vector3(0, 0, 6)).CastShadows = true;
        // Out of view to the left but near enough for its shadow to matter. With the one at z = 6
        // that makes two; the caster at z = 60 is too far off and the last thing does not cast.
        Thing(new Vector3(-8, 0, 2)).CastShadows = true;
        Thing(new Vector3(0, 0, 60)).CastShadows = true;
        Thing(new Vector3(1, 0, 6));

        Step();
        Assert.Equal(2, RenderBackend.ShadowCastersDrawn);

        // At zero strength no caster is drawn at all, rather than drawn and left without effect.
        Engine.GetSystem<RenderSystem>()!.Settings.ShadowStrength = 0f;
        Step();
        Assert.Equal(0, RenderBackend.ShadowCastersDrawn);
    }

    [Fact]
    public void World_points_map_to_screen_pixels_from_the_top_left()
    {
        var camera = Camera.Main!;
        Step();

        var centre = camera.WorldToScreenPoint(new Vector3(0, 0, 10));
        var rightUp = camera.WorldToScreenPoint(new Vector3(1, 1, 10));
        var behind = camera.WorldToScreenPoint(new Vector3(0, 0, -5));

        // The middle of the screen is (640, 360), and Z is the distance in front of the camera,
        // negative behind it. Y grows downwards, so the point up and to the right has a larger X
        // and a smaller Y.
        Assert.Equal(640f, centre.X, 2);
        Assert.Equal(360f, centre.Y, 2);
        Assert.Equal(10f, centre.Z, 3);
        Assert.True(rightUp.X > 640f && rightUp.Y < 360f);
        Assert.True(behind.Z < 0f);
        // The way back: the ray through that pixel must point at (1, 1, 10) again. It starts in
        // front of the camera, not at its position.
        var (origin, direction) = camera.ScreenPointToRay(new Vector2(rightUp.X, rightUp.Y));
        Assert.Equal(Vector3.Normalize(new Vector3(1, 1, 10)), direction, new ToleranceComparer(1e-3f));
        Assert.True(origin.Z > 0f);
    }

    [Fact]
    public void A_burst_flies_and_is_gone_after_its_lifetime()
    {
        var burst = Create<ParticleBurst>("hearts", p =>
        {
            p.Count = 6;
            p.Lifetime = 1f;
        });
        burst.Transform.Position = new Vector3(0, 0, 5);

        burst.Play();
        Step();
        Assert.Equal(6, burst.LiveParticles);
        Assert.Equal(6, RenderBackend.BillboardsDrawn);
        // Just past the lifetime of one second.
        StepSeconds(1.1);
        Assert.False(burst.IsPlaying);
    }

    private sealed class ToleranceComparer(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;

        /// <summary>
        /// Vectors within the tolerance count as equal and so must share a hash; a constant is the
        /// simple way to ensure that.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }

    [Fact]
    public void The_wind_blows_on_game_time_and_stands_still_while_the_game_does()
    {
        StepSeconds(1);
        Assert.Equal(Time.GameTime, RenderBackend.Lighting.WindTime, 3);
        Assert.True(RenderBackend.Lighting.WindTime > 0.9f);
        var before = RenderBackend.Lighting.WindTime;
        // Steps go on but game time stands still, so the wind time must be exactly equal and not
        // merely close.
        Time.TimeScale = 0f;
        StepSeconds(1);
        Assert.Equal(before, RenderBackend.Lighting.WindTime);
    }
}
