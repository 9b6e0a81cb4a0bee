using System.Numerics;
using Prickle.Engine.Core;
using Prickle.Engine.Rendering;
using Prickle.Engine.UI;

namespace Prickle.Game.Player;

/// <summary>
/// A health bar floating over a creature on the screen, made from a template on the canvas tagged
/// "HealthBars": it follows the creature's screen point, shrinks with distance, hides when the
/// creature is out of sight or far, goes when the creature dies and comes back when it is healed.
/// </summary>
public sealed class PlayerHealthBar : Behaviour, ICreated, IEnabled, IDisabled, IFrameUpdate, IPhysicsStep, IDestroyed
{
    public const string HealthBarsTag = "HealthBars";

    public ObjectTemplate? healthBarTemplate;
    public Vector3 offset = new(0f, 0.5f, 0f);
    public float scale = 1f;
    public float maxDistanceRender = 20f;
    public Slider? sliderInstant;
    public GameObject? canvasForHealthBar;
    public Camera? mainCamera;
    public PlayerHealth? playerHealth;
    public Renderer? playerRenderer;
    public bool isInit;
    public Vector3 newPosition;
    public float timeClose;

    private bool waitingForCanvas;

    public void OnCreated()
    {
        GameState.OnPlayerLoaded += Init;
        if (playerRenderer == null)
            Log.Error("playerRenderer is required");
    }

    public void OnEnabled() => Init(GameObject);

    public void Init(GameObject obj)
    {
        if (isInit)
            return;
        canvasForHealthBar = Engine.FindWithTag(HealthBarsTag);
        playerHealth = GetComponent<PlayerHealth>();
        if (playerHealth != null)
        {
            playerHealth.health.OnChange += HealthChanged;
            playerHealth.health.OnDie += Deactivate;
        }
        mainCamera = FindMainCamera();
        Activate();
        isInit = true;
    }

    public void Activate()
    {
        if (canvasForHealthBar == null)
            canvasForHealthBar = Engine.FindWithTag(HealthBarsTag);
        // a creature made before the level's interface (the den's residents) looks for the canvas
        // again each frame until it is there (game time may stand still meanwhile, under the story's
        // opening card), so its bar shows before its first hurt
        waitingForCanvas = canvasForHealthBar == null;
        if (healthBarTemplate == null || canvasForHealthBar == null)
            return;
        var bar = Engine.Instantiate(healthBarTemplate, Vector3.Zero, Quaternion.Identity, canvasForHealthBar.Transform);
        sliderInstant = bar.GetComponent<Slider>();
        if (sliderInstant == null)
        {
            Log.Error($"The health bar template '{healthBarTemplate.Name}' has no slider.");
            Engine.Destroy(bar);
            return;
        }
        // shown by the next physics step, once it knows where the creature is
        bar.SetActive(false);
        if (playerHealth == null)
            return;
        sliderInstant.MaxValue = playerHealth.health.MaxValue;
        playerHealth.healthSlider = sliderInstant;
        playerHealth.UpdateHealthSlider();
    }

    public void Deactivate()
    {
        if (sliderInstant == null)
            return;
        if (playerHealth != null && playerHealth.healthSlider == sliderInstant)
            playerHealth.healthSlider = null;
        Engine.Destroy(sliderInstant.GameObject);
        // the destroy waits for the end of the frame; a heal within it makes a new bar
        sliderInstant = null;
    }

    public void OnFrame()
    {
        if (sliderInstant == null && waitingForCanvas && playerHealth is not { health.isDead: true })
            Activate();
    }

    public void OnPhysicsStep()
    {
        if (sliderInstant == null)
            return;
        var bar = sliderInstant.GameObject;
        if (playerRenderer != null && !playerRenderer.IsVisible)
        {
            bar.SetActive(false);
            return;
        }
        if (Time.FrameCount % 9 != 0 && Time.GameTime > timeClose + 5f)
            return;
        if (mainCamera == null)
            mainCamera = FindMainCamera();
        if (mainCamera == null)
            return;
        var position = Transform.Position;
        var d = Vector3.Distance(position, mainCamera.Transform.Position);
        if (d < maxDistanceRender)
        {
            timeClose = Time.GameTime;
            newPosition = mainCamera.WorldToScreenPoint(position + offset);
            // without a renderer to say so, a point behind the camera is how it is out of sight
            var seen = newPosition.Z > 0f;
            bar.SetActive(seen);
            if (!seen)
                return;
            Place(bar);
            bar.Transform.LocalScale = new Vector3(scale / d);
            return;
        }
        bar.SetActive(false);
    }

    // a creature put away alone must not leave its bar hanging where it was
    public void OnDisabled()
    {
        if (sliderInstant != null)
            sliderInstant.GameObject.SetActive(false);
    }

    public void OnDestroyed()
    {
        GameState.OnPlayerLoaded -= Init;
        Deactivate();
    }

    private void HealthChanged()
    {
        if (sliderInstant == null && playerHealth != null && !playerHealth.health.isDead)
            Activate();
    }

    private void Place(GameObject bar)
    {
        var place = bar.GetComponent<RectTransform>();
        if (place == null)
            return;
        // screen pixels to the canvas's reference pixels, from its top-left corner
        var canvasScale = canvasForHealthBar?.GetComponent<Canvas>()?.ScaleFactor ?? 1f;
        place.AnchorMin = Vector2.Zero;
        place.AnchorMax = Vector2.Zero;
        place.AnchoredPosition = new Vector2(newPosition.X, newPosition.Y) / canvasScale;
    }

    private Camera? FindMainCamera() => Engine.FindWithTag(Camera.MainCameraTag)?.GetComponent<Camera>();
}
