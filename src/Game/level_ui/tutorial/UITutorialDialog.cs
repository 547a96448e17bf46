/*
 * Turns a ShowDialogAction into a laid out dialog and guards its buttons while it moves.
 * UITutorialWidget.Show calls Init, which places and sizes the parts, picks the picture and stores
 * the text keys; UpdateText then resolves those keys and can be called again later. The slide
 * callbacks switch the buttons' hit areas: off when a slide begins, on when the slide in has
 * ended, and on again in Reset. Clicks are hooked up on the first frame, and continue leads to
 * Hide, which starts the slide out. Parts left null are skipped.
 */
using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// The tutorial's framed window: header, description, a picture and up to three buttons (continue, restart,
/// quit). Its buttons cannot be pressed while it slides; continue closes it.
/// </summary>
public sealed class UITutorialDialog : UITutorialWidget
{
    public Anchor? windowAnchor;
    public Transform? windowOffset;
    public Sprite? billet;
    public Transform? sheetWindow;
    public Sprite? sheetWindowBackground;
    public Transform? rollWindow;
    public Sprite? rollWindowBackground;
    public Anchor? headerAnchor;
    public Transform? headerOffset;
    public Sprite? headerBackground;
    public Label? headerLabel;
    public Label? descriptionLabel;
    public Anchor? imageAnchor;
    public TextureWidget? imageTexture;

    /// <summary>Shows a picture of the interface atlas when the name is no tutorial picture (a mob's or tower's icon).</summary>
    public Sprite? imageSprite;

    public Anchor? buttonsAnchor;
    public Button? buttonContinue;
    public Button? buttonRestart;
    public Button? buttonQuit;
    public Label? labelContinue;

    /// <summary>
    /// The keys are kept rather than the finished text, so UpdateText can look the wording up again
    /// without the action.
    /// </summary>
    private string headerTextGroupName = string.Empty;
    private string headerTextKeyWord = string.Empty;
    private string descriptionTextGroupName = string.Empty;
    private string descriptionTextKeyWord = string.Empty;

    public override TutorialPanelTypes Type => TutorialPanelTypes.UITutorialDialog;

    protected override PopupWindowEvent.WindowTypes WindowType => PopupWindowEvent.WindowTypes.TutorialDialog;

    /// <summary>
    /// An action that is null or of another type does not reach Layout, so the previous layout and
    /// text keys stay in place.
    /// </summary>
    public override void Init(TutorialAction? anAction)
    {
        base.Init(anAction);
        if (anAction is ShowDialogAction dialog)
            Layout(dialog);
    }

    public override void UpdateText()
    {
        base.UpdateText();
        if (headerLabel != null)
            headerLabel.Text = LanguageManager.GetText(headerTextGroupName, headerTextKeyWord);
        if (descriptionLabel != null)
            descriptionLabel.Text = LanguageManager.GetText(descriptionTextGroupName, descriptionTextKeyWord);
    }

    /// <summary>
    /// Runs on creation, on return to the pool and on reuse from it, so a dialog that slid out with
    /// its hit areas off does not carry that state into its next use.
    /// </summary>
    public override void Reset()
    {
        base.Reset();
        SetColliders(true);
    }

    /// <summary>
    /// The hit areas stay off for the whole slide out, until Disable calls Reset. A second press
    /// therefore cannot land on a leaving dialog.
    /// </summary>
    public override void Hide()
    {
        base.Hide();
        SetColliders(false);
    }

    /// <summary>
    /// The base calls this at the start of both slides, in and out, so the continue label is hidden
    /// for each of them.
    /// </summary>
    public override void OnTweenStart()
    {
        base.OnTweenStart();
        SetColliders(false);
        UIExtensions.SetActive(labelContinue, false);
    }

    /// <summary>
    /// Belongs to the slide in; the slide out completes with Disable instead.
    /// </summary>
    public override void OnTweenEnd()
    {
        base.OnTweenEnd();
        // Inactive buttons are enabled too. Which buttons are visible was already decided in
        // Layout.
        foreach (var button in Buttons)
        {
            if (button != null)
                button.IsEnabled = true;
        }
        SetColliders(true);
        UIExtensions.SetActive(labelContinue, true);
    }

    public void OnContinue() => Hide();

    public void OnRestart()
    {
        // With no level loaded before, there is nothing to restart and the press does nothing.
        if (GameManager.LastLoadedLevelInfo != null)
            GameManager.RestartLevel(true);
    }

    public void OnQuit() => GameManager.LoadMainMenu(UIPanelType.UIMapPanel);

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        EventListener.OnClick(buttonContinue, EventListener.Types.TutorialContinueButton, OnContinue);
        EventListener.OnClick(buttonRestart, EventListener.Types.TutorialRestartButton, OnRestart);
        EventListener.OnClick(buttonQuit, EventListener.Types.TutorialQuitButton, OnQuit);
    }

    /// <summary>
    /// Reads the fields afresh at each use, and entries may be null, so callers must check them.
    /// </summary>
    private Button?[] Buttons => [buttonContinue, buttonRestart, buttonQuit];

    private void Layout(ShowDialogAction action)
    {
        if (windowAnchor != null)
            windowAnchor.Side = (Side)action.windowLayout;
        Place(windowOffset, action.windowOffset, 0f);
        Place(billet?.Transform, action.billetOffset, 0f);
        Size(billet, action.billetSize);
        Place(sheetWindow, action.sheetWindowOffset, 0f);
        Size(sheetWindowBackground, action.sheetWindowSize);
        Place(rollWindow, action.rollWindowOffset, -5f);
        Size(rollWindowBackground, action.rollWindowSize);
        if (headerAnchor != null)
            headerAnchor.Side = (Side)action.headerLayout;
        Place(headerOffset, action.headerOffset, 0f);
        Size(headerBackground, action.headerBackgroundSize);
        // The label is narrower than its background by one font size: a background 400 wide with
        // font size 30 gives 370.
        if (headerLabel != null)
            headerLabel.Width = Round(action.headerBackgroundSize.x) - headerLabel.FontSize;
        headerTextGroupName = action.headerTextGroupName;
        headerTextKeyWord = action.headerTextKeyWord;
        descriptionTextGroupName = action.descriptionTextGroupName;
        descriptionTextKeyWord = action.descriptionTextKeyWord;
        ShowPicture(action);
        if (buttonsAnchor != null)
            buttonsAnchor.Side = (Side)action.buttonsLayout;
        UIExtensions.SetActive(buttonContinue, action.hasContinueButton);
        UIExtensions.SetActive(buttonRestart, action.hasRestartButton);
        Place(buttonRestart?.Transform, action.buttonRestartOffset);
        UIExtensions.SetActive(buttonQuit, action.hasQuitButton);
        Place(buttonQuit?.Transform, action.buttonQuitOffset);
        // Must follow the key assignments above, or the labels would show the previous dialog's
        // wording.
        UpdateText();
    }

    /// <summary>
    /// A tutorial texture wins over an atlas sprite of the same name. If only the atlas has the
    /// name, the texture path becomes null and the sprite is switched on; if neither has it, the
    /// path is null and the sprite is off.
    /// </summary>
    private void ShowPicture(ShowDialogAction action)
    {
        var hasTexture = ResourcesManager.GetUiTutorialTexture(action.imageSpriteName) != null;
        if (imageTexture != null)
        {
            Place(imageTexture.Transform, action.imageOffset, -1f);
            Size(imageTexture, action.imageSize);
            imageTexture.TexturePath = hasTexture ? ResourcesManager.GetFullPath(ResourcesManager.RESOURCES_TUTORIAL_TEXTURES_PATH, action.imageSpriteName) : null;
        }
        if (imageSprite == null)
            return;
        // The atlas is searched only when there is no texture, and a sprite without an atlas
        // counts as not found.
        var hasSprite = !hasTexture && imageSprite.Atlas?.Find(action.imageSpriteName) != null;
        UIExtensions.SetActive(imageSprite, hasSprite);
        if (!hasSprite)
            return;
        imageSprite.SpriteName = action.imageSpriteName;
        imageSprite.Transform.LocalPosition = new Vector3(action.imageOffset.x, action.imageOffset.y, -1f);
    }

    private void SetColliders(bool isOn)
    {
        foreach (var button in Buttons)
        {
            // Only the hit area changes here, not IsEnabled; a button without a hit area is passed
            // over.
            if (button?.SceneObject.GetComponent<HitArea>() is { } hitArea)
                hitArea.Enabled = isOn;
        }
    }

    private static void Place(Transform? target, SerializableVector2 offset, float z)
    {
        if (target != null)
            target.LocalPosition = new Vector3(offset.x, offset.y, z);
    }

    /// <summary>
    /// The offset's own z is dropped and 0 is used, unlike the overload above, where the caller
    /// chooses the depth.
    /// </summary>
    private static void Place(Transform? target, SerializableVector3 offset)
    {
        if (target != null)
            target.LocalPosition = new Vector3(offset.x, offset.y, 0f);
    }

    private static void Size(Widget? widget, SerializableVector2 size)
    {
        if (widget == null)
            return;
        widget.Width = Round(size.x);
        widget.Height = Round(size.y);
    }

    /// <summary>
    /// Halves go to the even neighbour: 120.5 gives 120 and 121.5 gives 122.
    /// </summary>
    private static int Round(float value) => (int)MathF.Round(value, MidpointRounding.ToEven);
}
