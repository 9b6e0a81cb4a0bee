using Prickle.Engine.Core;
using Prickle.Engine.Mathematics;
using Prickle.Engine.UI;
using Prickle.Game.Settings;

namespace Prickle.Game.Player;

/// <summary>
/// The health of every creature: the hedgehog, the wife and each cockroach. Every hit and cure
/// goes through here; a health slider, when given, follows the value, and the player's hits flash
/// the screen red, as strongly as the "Flashes and shake" setting lets them.
/// </summary>
public sealed class PlayerHealth : Behaviour, ICreated, IFirstFrame, IPhysicsStep
{
    public bool showFlashScreen;
    public Slider? healthSlider;
    public Image? damageImage;
    public float flashSpeed = 5f;
    public Color flashColour = new(1f, 0f, 0f, 0.1f);
    public bool damaged;
    private Health _health = new(100, 100);
    public Notify? OnTakeDamage;

    private bool created;

    /// <summary>A model set after creation takes the slider's subscription with it.</summary>
    public Health health
    {
        get => _health;
        set
        {
            if (created)
                _health.OnChange -= UpdateHealthSlider;
            _health = value;
            if (created)
            {
                _health.OnChange += UpdateHealthSlider;
                UpdateHealthSlider();
            }
        }
    }

    public void OnCreated()
    {
        created = true;
        _health.OnChange += UpdateHealthSlider;
    }

    public void OnFirstFrame() => UpdateHealthSlider();

    /// <summary>Listeners of <see cref="OnTakeDamage"/> still see the value from before the hit.</summary>
    public void TakeDamage(uint amount)
    {
        if (_health.isDead) return;
        damaged = true;
        OnTakeDamage?.Invoke();
        _health.TakeDamage(amount);
    }

    public void Cure(uint amount) => _health.Add(amount);

    public void Kill() => TakeDamage((uint)_health.MaxValue);

    public void UpdateHealthSlider()
    {
        if (healthSlider != null)
            healthSlider.Value = _health.Value;
    }

    public void OnPhysicsStep()
    {
        // Without a flash to show the flag stays up, as the hit is still unseen.
        if (!showFlashScreen || damageImage == null) return;
        if (damaged)
            damageImage.Color = flashColour.WithAlpha(flashColour.A * FlashesAndShakeStrength.Of(Engine).Strength());
        // only the flash's opacity fades: fading toward clear black would darken it to brown over the grass
        else if (damageImage.Color.A > 0f)
            damageImage.Color = Color.Lerp(damageImage.Color, flashColour.WithAlpha(0f), flashSpeed * Time.DeltaTime);
        damaged = false;
    }
}
