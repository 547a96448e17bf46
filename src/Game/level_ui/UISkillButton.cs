using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// One button of the skills bar: ready once the level has started, selected by a press, and after a
/// perform recovering on game time, its icon filling up again, until the end of the cooldown is told
/// on the event bus and the button pulses.
/// </summary>
public sealed class UISkillButton : CachedComponent
{
    private const float SelectedRestAlpha = 0.4f;
    private const float BreathSpeed = 1.5f;

    public SkillTypes skillType;
    public Sprite? spriteReady;
    public Sprite? spriteRecovery;
    public Sprite? spriteSelected;

    /// <summary>Shown while the button cannot be used yet.</summary>
    public Sprite? spriteLocked;

    /// <summary>Shown when the player owns an upgrade of the skill.</summary>
    public Sprite? spriteUpgraded;

    public Vector3 highlightScale = new(1.2f, 1.2f, 1.2f);
    public float highlightTime = 1f;
    public Ease highlightToEaseType = Ease.InOutBack;
    public Ease highlightBackEaseType = Ease.OutBounce;

    private readonly List<Action<UISkillButton>> onPressDown = [];
    private Color selectedColor = Color.white;
    private Color selectedColorTrans = Color.white;
    private float cooldown;
    private float recoveringTime;
    private bool isActive;
    private bool isAvailable;
    private bool isRecovering;
    private TweenHandle currentScalingTweener;

    /// <summary>Told after the button's selection changed.</summary>
    public event Action<UISkillButton> OnPressDown
    {
        add => onPressDown.Add(value);
        remove => onPressDown.Remove(value);
    }

    /// <summary>Selected; the highlight shows while it is.</summary>
    public bool IsActive
    {
        get => isActive;
        set
        {
            isActive = value;
            Show(spriteSelected, value);
        }
    }

    public bool IsAvailable => isAvailable;

    public bool IsRecovering => isRecovering;

    /// <summary>The cooldown's length; a positive one starts the recovery from nought.</summary>
    public float Cooldown
    {
        get => cooldown;
        set
        {
            cooldown = value;
            if (value > 0f)
            {
                isRecovering = true;
                recoveringTime = 0f;
                UpdateFill();
            }
        }
    }

    /// <summary>The recovery elapsed, as a share of the cooldown; 1 when ready.</summary>
    public float RecoveredShare => isRecovering ? recoveringTime / cooldown : 1f;

    /// <summary>Only a press down counts, and only on a ready button: it flips the selection.</summary>
    public void OnPressButton(bool isDown)
    {
        if (!isDown || !isAvailable || isRecovering)
            return;
        IsActive = !isActive;
        foreach (var callback in onPressDown.ToArray())
            callback(this);
    }

    /// <summary>Marks the button as bought up: the player owns an upgrade of its skill.</summary>
    public void ShowUpgraded(bool isUpgraded) => Show(spriteUpgraded, isUpgraded);

    public void CheckAvailability()
    {
        if (isAvailable)
            return;
        isAvailable = GlobalManager.currentLevelController is { isStarted: true };
        Show(spriteReady, isAvailable);
        Show(spriteLocked, !isAvailable);
    }

    public void UpdateRecovering()
    {
        if (!isRecovering)
            return;
        if (cooldown <= recoveringTime)
        {
            isRecovering = false;
            UpdateFill();
            GameEventManager.Notify(new SkillEvent(SkillEvent.ActionTypes.CooldownEnd, skillType));
            scaleButtonTo();
            return;
        }
        // Game time: a paused game holds the cooldown, a faster one shortens it.
        recoveringTime += Time.deltaTime;
        UpdateFill();
    }

    public void scaleButtonTo()
    {
        currentScalingTweener.Kill();
        currentScalingTweener = Tween.Scale(transform, highlightScale, highlightTime).SetEase(highlightToEaseType).OnComplete(scaleButtonBack);
    }

    public void scaleButtonBack()
    {
        currentScalingTweener.Kill();
        currentScalingTweener = Tween.Scale(transform, Vector3.One, highlightTime).SetEase(highlightBackEaseType);
    }

    protected override void OnCreate()
    {
        EventListener.Get(sceneObject, EventListener.Types.FlameStrikeButton).onPress += OnPressButton;
        if (spriteSelected != null)
        {
            selectedColor = spriteSelected.Color;
            selectedColorTrans = selectedColor with { a = SelectedRestAlpha };
        }
        Show(spriteSelected, false);
    }

    protected override void OnFrame()
    {
        CheckAvailability();
        UpdateRecovering();
        if (isActive && spriteSelected != null)
            spriteSelected.Color = Color.Lerp(selectedColorTrans, selectedColor, Math.Clamp(MathF.Sin(Time.time * BreathSpeed), 0f, 1f));
    }

    private void UpdateFill()
    {
        if (spriteReady != null)
            spriteReady.FillAmount = Math.Clamp(RecoveredShare, 0f, 1f);
    }

    private static void Show(Sprite? sprite, bool isShown) => sprite?.SceneObject.SetActive(isShown);
}
