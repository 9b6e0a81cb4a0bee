using Prickle.Engine.Core;
using Prickle.Engine.Mathematics;
using Prickle.Engine.UI;

namespace Prickle.Game.Player;

/// <summary>
/// The hedgehog's satiety: it drains while the hedgehog drives and on each jump, slows it when
/// exhausted, hurts it when empty, and rises when food touches it. Food that does not fit the
/// stomach goes into the bag.
/// </summary>
public sealed class PlayerHungry : Behaviour, ICreated, IFirstFrame, IPhysicsStep
{
    private Hungry _hungry = new(75, 100, 10);
    public Slider? HungrySlider;
    public uint hungryAmount = 1;
    public float timer;
    public float timerDamage;
    public float timeBetweenHungry = 0.5f;
    public float timeBetweenDamage = 0.5f;
    public uint damageIfHungry = 10;
    public float slowingMoveSpeed = 0.5f;
    public Color sliderExhaustedFill;
    public Image? sliderFill;
    public PlayerHealth? playerHealth;
    public CharacterMovement? characterMovement;
    public bool isEating;
    public Color startingFillColor;
    public Notify? OnEat;
    public OnTriggerAction? onTriggerAction;
    public PlayerBag? playerBag;

    private const string FoodTag = "Mushroom";
    public const uint DefaultCalories = 25;
    private const float FillColorSpeed = 5f;

    private bool created;

    /// <summary>A model set after creation takes the slider's subscription with it.</summary>
    public Hungry hungry
    {
        get => _hungry;
        set
        {
            if (created)
                _hungry.OnChange -= UpdateHungrySlider;
            _hungry = value;
            if (created)
            {
                _hungry.OnChange += UpdateHungrySlider;
                UpdateHungrySlider();
            }
        }
    }

    public void OnCreated()
    {
        created = true;
        playerHealth ??= GetComponent<PlayerHealth>();
        characterMovement ??= GetComponent<CharacterMovement>();
        playerBag ??= GetComponent<PlayerBag>();
        if (characterMovement != null)
            characterMovement.OnJump += OnJump;
        if (onTriggerAction != null)
            onTriggerAction.OnEnterWithParams += OnFoodEnter;
        if (sliderFill != null)
            startingFillColor = sliderFill.Color;
        _hungry.OnChange += UpdateHungrySlider;
    }

    public void OnFirstFrame() => UpdateHungrySlider();

    /// <summary>Satiety rises because the hedgehog is being restored, not because it eats (<see cref="Restore"/>).</summary>
    public bool IsRestoring { get; private set; }

    /// <summary>Fills satiety up as a restore does: the rise is seen, but it is no meal.</summary>
    public void Restore()
    {
        IsRestoring = true;
        try
        {
            _hungry.Reset();
        }
        finally
        {
            IsRestoring = false;
        }
    }

    public void Eat(uint amount)
    {
        isEating = !_hungry.isFull;
        if (_hungry.isFull) return;
        _hungry.Eat(amount);
        OnEat?.Invoke();
    }

    /// <summary>One drain tick: satiety falls by hungryAmount per timeBetweenHungry seconds of driving.</summary>
    public void OnMovement()
    {
        timer += Time.DeltaTime;
        if (timer >= timeBetweenHungry)
            Spend();
    }

    public void UpdateHungrySlider()
    {
        if (HungrySlider != null)
            HungrySlider.Value = _hungry.Value;
    }

    public void OnPhysicsStep()
    {
        var t = Time.DeltaTime;
        if (characterMovement != null && characterMovement.isMoving)
            OnMovement();
        var exhausted = _hungry.isExhausted;
        if (sliderFill != null)
            sliderFill.Color = Color.Lerp(sliderFill.Color, exhausted ? sliderExhaustedFill : startingFillColor, FillColorSpeed * t);
        if (characterMovement != null)
            characterMovement.speedCoef = exhausted ? slowingMoveSpeed : 1f;
        // Runs all the time and is reset only by a damage tick, so the first bite of hunger comes at once.
        timerDamage += t;
        if (timerDamage >= timeBetweenDamage && _hungry.isHungry)
        {
            timerDamage = 0f;
            playerHealth?.TakeDamage(damageIfHungry);
        }
    }

    private void OnJump() => Spend();

    private void Spend()
    {
        timer = 0f;
        _hungry.Spend(hungryAmount);
    }

    private void OnFoodEnter(GameObject food)
    {
        if (!food.CompareTag(FoodTag)) return;
        var calories = food.GetComponent<FoodObject>()?.calories ?? DefaultCalories;
        if ((long)_hungry.Value + calories > _hungry.MaxValue)
        {
            playerBag?.TakeObject(food, false);
            return;
        }
        Eat(calories);
        Engine.Destroy(food);
    }
}
