using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// The skills bar: one button per skill open on the level. A selected button arms its skill; the touch
/// controller then routes the level's touches here and the bar hands them to the skill's aiming object,
/// made on first selection and kept for the level. A perform starts the button's cooldown, a discard
/// only deselects it.
/// </summary>
public sealed class UISkillsPanel : UIFadingPanel, IUIElementOwner
{
    /// <summary>The bar's buttons, one per skill; empty entries are skipped.</summary>
    public UISkillButton?[] skillButtonsArray = [];

    /// <summary>Design units from one shown button's centre to the next.</summary>
    public float buttonSpacing = 120f;

    private readonly Dictionary<SkillTypes, Skill> skillDictionary = [];
    private readonly Action hide;
    private UISkillButton? activeSkillButton;
    private Skill? activeSkill;

    private readonly TutorialStepAside tutorialStepAside;

    public UISkillsPanel()
    {
        hide = hidePanel;
        tutorialStepAside = new TutorialStepAside(this);
    }

    public override UIPanelType PanelType => UIPanelType.UISkillsPanel;

    public bool HasActiveSkillButton => activeSkillButton != null;

    public bool HasActiveSkill => activeSkill != null;

    public UISkillButton? GetSkillButton(SkillTypes type)
    {
        foreach (var button in skillButtonsArray)
        {
            if (button != null && button.skillType == type)
                return button;
        }
        return null;
    }

    public bool IsActiveSkillButton(SkillTypes type) => GetSkillButton(type) is { IsActive: true };

    /// <summary>The selected button's aiming object, made and kept for the level the first time it is asked for.</summary>
    public Skill? GetActiveSkill()
    {
        if (activeSkillButton == null)
            return null;
        var type = activeSkillButton.skillType;
        if (skillDictionary.TryGetValue(type, out var known))
            return known;
        var made = Skill.Create(type);
        if (made == null)
            return null;
        made.OnPerformed += OnPerformSkill;
        made.OnDiscarded += OnDiscardSkill;
        skillDictionary.Add(type, made);
        return made;
    }

    public SceneObject? FindUIElement(UIElementTypes element, UIElementQuery query) =>
        element == UIElementTypes.SkillButton ? GetSkillButton(query.Skill)?.sceneObject : null;

    /// <summary>A touch went down (true) or up on the level while a button is selected.</summary>
    public void OnSkillPressEvent(bool isDown)
    {
        if (activeSkill == null && activeSkillButton != null)
        {
            activeSkill = GetActiveSkill();
            activeSkill?.OnActive(true);
        }
        activeSkill?.OnPress(isDown);
    }

    public void OnSkillMoveEvent(Vector2 screenPoint) => activeSkill?.OnMove(screenPoint);

    /// <summary>Arms or disarms the skill as the finger goes over the level or the interface.</summary>
    public void OnSkillActiveEvent(bool isActive)
    {
        if (activeSkill == null || activeSkill.IsActive == isActive)
            return;
        activeSkill.OnActive(isActive);
        activeSkill.OnMove(TouchController.LastPosition);
    }

    /// <summary>A button's selection changed: the others are deselected, the old skill disarmed, the new one armed.</summary>
    public void OnButtonPressDown(UISkillButton button)
    {
        foreach (var other in skillButtonsArray)
        {
            if (other != null && other != button)
                other.IsActive = false;
        }
        activeSkill?.OnActive(false);
        if (button.IsActive)
        {
            activeSkillButton = button;
            activeSkill = GetActiveSkill();
            activeSkill?.OnActive(true);
        }
        else
        {
            activeSkillButton = null;
            activeSkill = null;
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        UIScorePanel.OnShowPanel += hide;
        tutorialStepAside.Watch();
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        foreach (var button in skillButtonsArray)
        {
            if (button != null)
                button.OnPressDown += OnButtonPressDown;
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        ShowOpenSkills();
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        UIScorePanel.OnShowPanel -= hide;
        tutorialStepAside.Stop();
    }

    // The skill's cooldown starts on its button; the skill then drops its marker itself.
    private void OnPerformSkill()
    {
        if (activeSkill == null || activeSkillButton == null)
            return;
        activeSkillButton.IsActive = false;
        activeSkillButton.Cooldown = activeSkill.Cooldown;
        activeSkillButton = null;
        activeSkill = null;
    }

    private void OnDiscardSkill()
    {
        if (activeSkillButton == null)
            return;
        activeSkillButton.IsActive = false;
        activeSkillButton = null;
        activeSkill = null;
    }

    // Only the skills the level opens keep their buttons, laid out in a row without gaps.
    private void ShowOpenSkills()
    {
        var open = SkillManager.GetAvailableSkills(GameManager.LastLoadedLevelInfo);
        var profile = ProfileManager.CurrentProfile;
        var shown = 0;
        foreach (var button in skillButtonsArray)
        {
            if (button == null)
                continue;
            var isOpen = Array.IndexOf(open, button.skillType) >= 0;
            button.sceneObject.SetActive(isOpen);
            if (!isOpen)
                continue;
            button.transform.LocalPosition = new Vector3(shown++ * buttonSpacing, 0f, 0f);
            // The first upgrade of a line is always the first one bought.
            button.ShowUpgraded(profile != null && profile.HasSkillUpgrade(button.skillType, 1, 1));
        }
    }
}
