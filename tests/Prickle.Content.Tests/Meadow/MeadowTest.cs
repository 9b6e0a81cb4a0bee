using System.Numerics;
using Prickle.Content.Scenes;
using Prickle.Engine.Core;
using Prickle.Engine.Mathematics;
using Prickle.Game;
using Prickle.Game.Menu;
using Prickle.Game.Player;
using Prickle.Game.Saving;
using Prickle.Game.UI;
using Prickle.Testing;

namespace Prickle.Content.Tests.Meadow;

/// <summary>
/// A run of the real game in a headless engine: the menu scene, then the meadow beside it as the
/// menu's Play loads it, with the same rendering visibility and interface a window has, driven by
/// scripted input.
/// </summary>
public abstract class MeadowTest : SceneTest
{
    /// <param name="save">The store of a save the run starts from, as a game closed earlier left it; none for a fresh start.</param>
    /// <param name="closeOpeningCard">Closes the story's opening card, which stops the game, as a player's first press does.</param>
    protected MeadowTest(ulong seed = 1, Dictionary<string, object?>? save = null, bool closeOpeningCard = true) : base(seed)
    {
        if (save != null)
        {
            using var file = File.Create(SaveSystem2.pathToData);
            SaveFileFormat.Write(file, save);
        }
        SceneCatalog.Register(Engine);
        Engine.Scenes.LoadScene(GameConfig.SCENES_MENU, LoadSceneMode.Additive);
        var menu = Engine.FindWithTag(GameMenu.GameMenuTag)!.GetComponent<GameMenu>()!;
        menu.OnClickPlay();
        Until(() => menu.menuScreen == MenuScreen.hide, 5, "the meadow showing");
        Meadow = Engine.Scenes.GetSceneByName(GameConfig.SCENES_MAIN)!;
        Player = Engine.FindWithTag("Player")!;
        Step();
        if (closeOpeningCard) Find("PlotIntro").GetComponent<PlotScreen>()!.Hide();
    }

    protected Scene Meadow { get; }

    protected GameObject Player { get; }

    protected CharacterMovement Movement => Player.GetComponent<CharacterMovement>()!;

    protected PlayerHungry Hunger => Player.GetComponent<PlayerHungry>()!;

    protected PlayerHealth Health => Player.GetComponent<PlayerHealth>()!;

    protected PlayerBag Bag => Player.GetComponent<PlayerBag>()!;

    protected float Heading => Player.Transform.EulerAngles.Y;

    /// <summary>Puts the hedgehog at a point facing <paramref name="yawDegrees"/>, the way the game's respawn does.</summary>
    protected void Teleport(Vector3 at, float yawDegrees = 0f)
    {
        var point = Meadow.CreateObject("Test point");
        point.Transform.SetPositionAndRotation(at, Rotations.FromEuler(0, yawDegrees, 0));
        Movement.Teleport(point);
        Engine.Destroy(point);
    }

    /// <summary>A tap on the meadow below the story's card, as a touch player's first touch: it brings up the on-screen controls.</summary>
    protected void TouchMeadow()
    {
        Script.PointerDown(new Vector2(RenderBackend.ScreenWidth / 2f, RenderBackend.ScreenHeight - 50f));
        Step();
        Script.PointerUp();
        Step();
    }

    protected GameObject Find(string name)
    {
        var found = new List<GameObject>();
        Engine.ForEachActiveObject(found);
        return found.First(o => o.Name == name);
    }

    protected List<GameObject> All(string name)
    {
        var found = new List<GameObject>();
        Engine.ForEachActiveObject(found);
        return [.. found.Where(o => o.Name == name)];
    }
}
