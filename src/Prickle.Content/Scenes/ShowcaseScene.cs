/*
 * Builds the showcase scene in one pass and leaves its playing to a director. Register only stores
 * Build under the scene's name; Build then makes the camera, light, models, HUD, audio and dialog.
 * Place gives each model its object, renderer and pose, while BuildHud and GiftSprite make the
 * flat pictures. The director comes last, because it is handed the dialog, the heart burst, the
 * audio manager and the gift picture, and it drives them by frame count. Scattered poses come from
 * one seeded generator, so the order of the steps is part of the picture.
 */
using System.Numerics;
using Prickle.Content.Interface;
using Prickle.Content.Models;
using Prickle.Content.Toolkit;
using Prickle.Engine.Audio;
using Prickle.Engine.Core;
using Prickle.Engine.Mathematics;
using Prickle.Engine.Rendering;
using Prickle.Engine.UI;
using Prickle.Game.Audio;

namespace Prickle.Content.Scenes;

/// <summary>
/// A corner of the meadow that shows the desktop layer at work: lit and shadowed models, two
/// thousand instanced grass tufts, a heart burst, a HUD in English and Russian, and the shared
/// dialog, first with its message and then as the pin pad. The window test and screenshots use it.
/// </summary>
public static class ShowcaseScene
{
    public const string Name = "Showcase";

    /// <summary>
    /// Passes Build as a delegate, so no object is made here; the engine needs this call before it
    /// can find the scene by Name.
    /// </summary>
    public static void Register(GameEngine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        engine.Scenes.Register(Name, Build);
    }

    public static void Build(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        // One generator serves the whole scatter in order: five mushroom yaws, four tree yaws,
        // then x, z and yaw for each tuft and flower. A draw added, dropped or moved shifts all
        // that follow it and so changes the screenshots.
        var random = new SeededRandom(7);

        var camera = scene.CreateObject("Main Camera");
        camera.Tag = Camera.MainCameraTag;
        camera.AddComponent(new Camera { FieldOfView = 50f, ClearColor = Color.FromHex("#a9cbe8") });
        camera.Transform.Position = new Vector3(0.3f, 0.75f, -1.6f);
        // The direction is target minus position, here (-0.3, -0.63, 2.0): forward and a little
        // down. It reads the position, so that must be set first.
        camera.Transform.Rotation = Rotations.LookRotation(new Vector3(0f, 0.12f, 0.4f) - camera.Transform.Position);

        var sun = scene.CreateObject("Sun");
        sun.AddComponent(new Light());
        // low from the left and from behind the hedgehog, so its shadow falls toward the camera
        sun.Transform.Rotation = Rotations.LookRotation(new Vector3(0.8f, -0.9f, -0.45f));

        var ground = new Material("ground") { MainTexture = MeadowModels.GroundTexture() };
        Place(scene, "Ground", new MeshBuilder().Plane(Vector3.Zero, new Vector2(80, 80), 40).Build("ground"), ground, Vector3.Zero, 0f);

        // The hedgehog, mushrooms, rock, trees, grass and flowers hold this same material, so a
        // change to it shows on them all.
        var plain = new Material("vertex colours");
        var hedgehog = Place(scene, "Hedgehog", MeadowModels.Hedgehog(), plain, new Vector3(0, 0, 0.35f), 205f);
        // Place leaves shadow casting alone, so the larger models turn it on here, one by one. The
        // lookup finds a renderer because Place has just added it.
        hedgehog.GetComponent<MeshRenderer>()!.CastShadows = true;
        var mushroom = MeadowModels.Mushroom(3);
        foreach (var (x, z) in new[] { (-0.55f, 0.55f), (-0.4f, 0.8f), (0.6f, 0.9f), (0.45f, 0.3f), (-0.9f, 1.4f) })
            Place(scene, "Mushroom", mushroom, plain, new Vector3(x, 0, z), random.Range(0f, 360f)).GetComponent<MeshRenderer>()!.CastShadows = true;
        Place(scene, "Rock", MeadowModels.Rock(4), plain, new Vector3(1.3f, 0, 2.2f), 30f).GetComponent<MeshRenderer>()!.CastShadows = true;
        foreach (var (x, z) in new[] { (-3.5f, 7f), (2.5f, 9f), (6f, 6f), (-7f, 11f) })
            Place(scene, "Tree", MeadowModels.Tree((ulong)(x * 10 + z)), plain, new Vector3(x, 0, z), random.Range(0f, 360f)).GetComponent<MeshRenderer>()!.CastShadows = true;

        var tuft = MeadowModels.GrassTuft(5);
        // The tufts share one mesh and one material, which is what lets them be drawn as
        // instances; a mesh for each would lose that. The loop takes 6000 draws, so another count
        // would also move the flowers below.
        for (var i = 0; i < 2000; i++)
            Place(scene, "Grass", tuft, plain, new Vector3(random.Range(-6f, 6f), 0, random.Range(-1.5f, 12f)), random.Range(0f, 360f));
        var flowers = new[] { MeadowModels.Flower(Palette.Petal, 1), MeadowModels.Flower(Palette.PetalPink, 2) };
        // The remainder picks the two colours in turn, which gives thirty flowers of each.
        for (var i = 0; i < 60; i++)
            Place(scene, "Flower", flowers[i % 2], plain, new Vector3(random.Range(-3f, 3f), 0, random.Range(-0.5f, 6f)), random.Range(0f, 360f));

        // Being a child of the hedgehog, the burst keeps its place 0.35 above the model's origin
        // wherever the hedgehog is put.
        var hearts = new GameObject("Hearts", hedgehog.Transform);
        hearts.Transform.LocalPosition = new Vector3(0, 0.35f, 0);
        var burst = hearts.AddComponent(Effects.Hearts());

        BuildHud(scene);
        var audio = scene.CreateObject("AudioManager");
        // NightMusic finds the audio manager by this tag, so it must stay the same in scenes that
        // use it; the director here gets a direct reference.
        audio.Tag = "AudioManager";
        // The inner AddComponent calls run before the outer one, so the three sources are already
        // on the object when the manager joins it. Only the music source loops.
        var manager = audio.AddComponent(new AudioManager
        {
            menuMusicVolume = MusicBalance.MeadowVolume,
            menuMusicAudioClip = MeadowMusic.Day(),
            musicAudioSource = audio.AddComponent(new AudioSource { Loop = true }),
            efxSecondAudioSource = audio.AddComponent(new AudioSource()),
            uiAudioSource = audio.AddComponent(new AudioSource()),
        });
        var window = ModalWindowBuilder.Build(scene, 10, (Sounds.Click(), Sounds.Correct(), Sounds.Wrong()));
        // The director starts the music and the first hearts on its first frame. It skips a
        // reference that is null, so one left out here gives a quieter or emptier showcase and no
        // error.
        scene.CreateObject("Director").AddComponent(new ShowcaseDirector { Window = window, Hearts = burst, Audio = manager, Gift = GiftSprite() });
    }

    /// <summary>
    /// Turns the model about the upright axis only and returns the object, so the caller can add to
    /// it. Mesh and material are assigned as given, which lets many objects share them.
    /// </summary>
    private static GameObject Place(Scene scene, string name, Mesh mesh, Material material, Vector3 at, float yawDegrees)
    {
        var obj = scene.CreateObject(name);
        obj.AddComponent(new MeshRenderer { Mesh = mesh, SharedMaterial = material });
        obj.Transform.SetPositionAndRotation(at, Rotations.FromEuler(0, yawDegrees, 0));
        return obj;
    }

    /// <summary>
    /// Anchored takes the anchor, the size and the offset from the anchor. An anchor of 1 on an
    /// axis goes with a negative offset, which pulls the element back inside that edge.
    /// </summary>
    private static void BuildHud(Scene scene)
    {
        var hud = scene.CreateObject("HUD");
        hud.AddComponent(new Canvas { SortingOrder = 0 });
        var card = UiKit.Picture(hud, "Title", RectLayout.Anchored(Vector2.Zero, new Vector2(560, 110), new Vector2(24, 24)), UiKit.Panel(new Vector2(560, 110), 28, UiKit.Cream.WithAlpha(0.9f), UiKit.Bark, 3f), Color.White);
        UiKit.Text(card.GameObject, "English", RectLayout.Anchored(new Vector2(0, 0), new Vector2(520, 44), new Vector2(22, 12)), "Prickle: a hedgehog in the meadow", 30, UiKit.Ink, TextAlignment.MiddleLeft);
        // The two lines must fit the card: the first spans 12 to 56, this one 58 to 98, within a
        // height of 110.
        UiKit.Text(card.GameObject, "Russian", RectLayout.Anchored(new Vector2(0, 0), new Vector2(520, 40), new Vector2(22, 58)), "Ёжик на лугу: сытость и здоровье", 26, UiKit.Bark, TextAlignment.MiddleLeft);

        var bar = UiKit.Element(hud, "Satiety", RectLayout.Anchored(new Vector2(1, 0), new Vector2(300, 30), new Vector2(-24, 30)));
        bar.AddComponent(new Image { Sprite = UiKit.Panel(new Vector2(300, 30), 14, Color.FromHex("#3b2a1d").WithAlpha(0.8f), UiKit.Bark, 2f) });
        var fill = UiKit.Element(bar, "Fill", RectLayout.Stretch(4));
        fill.AddComponent(new Image { Color = UiKit.Leaf });
        // The slider only displays, as it takes no input. The maximum is set before the value, so
        // 72 is measured on a scale that ends at 100.
        var slider = bar.AddComponent(new Slider { Interactable = false, MaxValue = 100, FillRect = fill.GetComponent<RectTransform>() });
        slider.Value = 72;

        var stick = UiKit.Element(hud, "Joystick", RectLayout.Anchored(new Vector2(0, 1), new Vector2(180, 180), new Vector2(40, -40)));
        stick.Tag = "joystick";
        stick.AddComponent(new Image { Sprite = UiKit.Panel(new Vector2(180, 180), 180, Color.White.WithAlpha(0.25f), Color.White.WithAlpha(0.6f), 3f) });
        var knob = UiKit.Element(stick, "Handle", new RectLayout { SizeDelta = new Vector2(76, 76) });
        // The handle's image takes no raycasts, so a press on it reaches the stick behind, which
        // carries the Joystick.
        knob.AddComponent(new Image { Sprite = UiKit.Panel(new Vector2(76, 76), 76, Color.White.WithAlpha(0.7f), UiKit.Bark, 2f), RaycastTarget = false });
        stick.AddComponent(new Joystick { Handle = knob.GetComponent<RectTransform>() });
    }

    /// <summary>
    /// Later shapes cover earlier ones: box, lid, ribbon, then the bow. The ribbon spans 28 to 36,
    /// centred on 32, and the bow's discs sit 7 to each side of it.
    /// </summary>
    private static Texture2D GiftSprite() => new TexturePainter(64, 64, 1)
        .Fill(Color.Clear)
        .RoundedRect(6, 20, 58, 60, 6, Color.FromHex("#d0574a"), Color.FromHex("#8f2f26"), 2)
        .RoundedRect(2, 14, 62, 26, 4, Color.FromHex("#e0695b"), Color.FromHex("#8f2f26"), 2)
        .RoundedRect(28, 14, 36, 60, 1, Color.FromHex("#f4c430"))
        .Disc(new Vector2(25, 10), 6, Color.FromHex("#f4c430"))
        .Disc(new Vector2(39, 10), 6, Color.FromHex("#f4c430"))
        .Build("gift");
}
