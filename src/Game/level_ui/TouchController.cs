using System.Collections;
using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// The level's single input component and camera rig. After each frame it routes the touch by the
/// routing mode (the world object under it, the building menu, the skills, the pause panel), pans
/// the rig with one finger, zooms and pitches it, and keeps it inside the level's bounds with
/// damping and snap-back. On the desktop the left button is the finger, the wheel the pinch and a
/// right-button drag the pitch.
/// </summary>
public sealed partial class TouchController : ComponentSingleton<TouchController>
{
    /// <summary>Where a touch goes this frame; the first that applies wins.</summary>
    public enum Mode
    {
        World = 0,
        UI = 1,
        Building = 2,
        Skill = 3,
        Panel = 4,
    }

    private const string PressMessage = "OnPress";

    /// <summary>The level camera; the rig's own camera when left unset.</summary>
    public Camera? cachedCamera;

    /// <summary>The ground area (x, z) the centre of the view may be panned over.</summary>
    public Vector2 boundsMin = new(0f, 0f);
    public Vector2 boundsMax = new(20f, 30f);

    public float beginSwipeDistance;
    public float startBlockTime = 0.5f;

    private static Vector2 touchDownPosition;
    private static Vector2 lastPosition;

    private Mode currentMode;
    private Mode onPressMode;
    private bool isBlocked = true;
    private bool pressed;
    private bool moving;
    private SceneObject? pressedObject;

    // Found once at set-up: a level played without the game's interface (headless) has no manager to ask.
    private UIManager? interfaceManager;

    /// <summary>Raised whenever the rig or its pitch moved or a pan or zoom step ran.</summary>
    public event Action? CameraChanged;

    /// <summary>The rig position recorded when the level's camera was set up.</summary>
    public static Vector3 CameraStartPosition { get; private set; }

    public static Vector2 LastTouchDownPosition => touchDownPosition;

    /// <summary>The single touch's position at touch-down and after every drag step.</summary>
    public static Vector2 LastPosition => lastPosition;

    public static Vector2 CurrentTouchPosition => Input.State.MousePosition;

    /// <summary>Set by the building menu while it is shown: touches then go to the menu.</summary>
    public static bool IsBuildingMenuShown { get; set; }

    /// <summary>The skills bar has a selected skill button: touches on the level then aim its skill.</summary>
    public static bool IsSkillButtonSelected => RegisteredInstance?.SkillsBar is { HasActiveSkillButton: true };

    /// <summary>The aiming object of the skills bar's selected button; none without a bar or a selection.</summary>
    public static Skill? ActiveSkill => RegisteredInstance?.SkillsBar?.GetActiveSkill();

    /// <summary>The skills bar has the skill's button selected; never without a bar.</summary>
    public static bool IsSkillButtonActive(SkillTypes aSkillType) => RegisteredInstance?.SkillsBar?.IsActiveSkillButton(aSkillType) == true;

    /// <summary>Exactly one touch is down, held still or dragging a press.</summary>
    public static bool IsOneFingerPressed => RegisteredInstance is { } controller && (controller.IsTouchMoving || IsOneTouchStaying);

    public Mode CurrentMode => currentMode;

    /// <summary>Input is ignored until the start block has run out.</summary>
    public bool IsBlocked => isBlocked;

    private bool IsTouchDown => Touches.Count == 1 && Touches.Get(0).Phase == TouchPhase.Began && pressedObject == null;

    private bool IsTouchMoving => Touches.Count == 1 && Touches.Get(0).Phase == TouchPhase.Moved && pressed;

    private static bool IsOneTouchStaying => Touches.Count == 1 && Touches.Get(0).Phase == TouchPhase.Stationary;

    private bool IsTouchReleased => pressed && (Touches.Count == 0 || (Touches.Count == 1 && Touches.Get(0).Phase == TouchPhase.Ended));

    internal static void ResetState()
    {
        CameraStartPosition = default;
        touchDownPosition = default;
        lastPosition = default;
        startRotation = default;
        relativeScreenScale = default;
        middleScreenPoint = default;
        IsBuildingMenuShown = false;
    }

    protected override void OnFirstFrame()
    {
        SetUpRig();
        interfaceManager = SceneObject.FindObjectOfType<UIManager>();
        StartRoutine(UnblockLater());
    }

    protected override void OnAfterFrame()
    {
        if (isBlocked)
            return;
        currentMode = CheckMode();
        CheckForTouchDown();
        CheckForTouchRelease();
        CheckForDrag();
        CheckForHover();
        CheckForPinch();
        CheckForPitch();
        SmoothTowardsTargets();
        CorrectCameraPositionAndRotation();
    }

    // Real time, so a paused or sped-up game blocks the same half second.
    private IEnumerator UnblockLater()
    {
        if (startBlockTime > 0f)
            yield return new RealTimeWait(startBlockTime);
        isBlocked = false;
    }

    private Mode CheckMode()
    {
        if (IsBuildingMenuShown)
            return Mode.Building;
        if (UiInput.IsElementUnderTouch)
            return Mode.UI;
        if (IsSkillButtonSelected)
            return Mode.Skill;
        if (interfaceManager.IsAlive() && UIManager.IsShown(UIPanelType.UIPausePanel))
            return Mode.Panel;
        return Mode.World;
    }

    private void CheckForTouchDown()
    {
        if (!IsTouchDown)
            return;
        touchDownPosition = lastPosition = Touches.Get(0).Position;
        pressed = true;
        moving = false;
        pressedObject = RaycastScene(Physics.AllLayers, touchDownPosition)?.collider.SceneObject;
        if (currentMode is Mode.World or Mode.Building)
            SendPress(true);
        else if (currentMode == Mode.Skill)
            PressSkill(true);
        onPressMode = currentMode;
    }

    private void CheckForTouchRelease()
    {
        if (!IsTouchReleased)
            return;
        if (currentMode is Mode.World or Mode.Building)
            SendPress(false);
        else if (currentMode == Mode.UI)
            DisarmSkillOverInterface();
        else if (currentMode == Mode.Skill)
            PressSkill(false);
        pressedObject = null;
        pressed = false;
        moving = false;
    }

    private void CheckForDrag()
    {
        if (!IsTouchMoving)
            return;
        var position = Touches.Get(0).Position;
        if (currentMode == Mode.World)
            DragCamera(position);
        else if (currentMode is Mode.UI or Mode.Skill)
            AimSkill(position, position != lastPosition);
        lastPosition = position;
    }

    private void SendPress(bool isDown)
    {
        if (pressedObject.IsAlive())
            pressedObject!.SendMessage(PressMessage, isDown);
    }

    private void RaiseCameraChanged() => CameraChanged?.Invoke();
}
