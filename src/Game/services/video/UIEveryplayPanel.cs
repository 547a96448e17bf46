/*
 * Lets the player start, stop and share a gameplay video, passing the work to EveryplayManager and
 * showing its state. Level screens come in through the static methods: one shows the panel with
 * the level's facts, the other delays leaving until a recording is stopped and its sharing view
 * closed. Button handlers are attached only while the panel is enabled, but the manager's change
 * event is followed from the first frame until destruction. Without a living manager the buttons
 * are greyed and their recorder actions do nothing.
 */
using Engine;

namespace Game;

/// <summary>The video panel: a record toggle, a share button (once something was recorded) and a close button.</summary>
public sealed partial class UIEveryplayPanel : UIBasePanel
{
    private static readonly Color Ready = Color.white;
    private static readonly Color NotReady = new(1f, 1f, 1f, 0.5f);

    public Button? closeButton;
    public Button? startRecordingButton;
    public Button? shareButton;
    public Sprite? recordingOnSprite;
    public Sprite? recordingOffSprite;
    public Sprite? shareButtonSprite;

    private EveryplayManager? _cachedEveryplayManager;
    private EveryplayMetaData _temporaryMetaData;
    private bool listensToManager;

    public override UIPanelType PanelType => UIPanelType.UIEveryplayPanel;

    /// <summary>
    /// Looks up EveryplayManager.Instance again whenever the kept manager is missing or destroyed,
    /// so the panel can outlive one. The result may still be null, hence the check at each use.
    /// </summary>
    private EveryplayManager? Manager => _cachedEveryplayManager.IsAlive() ? _cachedEveryplayManager : _cachedEveryplayManager = EveryplayManager.Instance;

    public void SetTemporaryMetaData(EveryplayMetaData aTemporaryMetaData) => _temporaryMetaData = aTemporaryMetaData;

    /// <summary>Asks the manager; false when there is none, so the caller leaves at once.</summary>
    public bool StopRecordingIfNeeded(EveryplayManager.SharingModalViewClosedCallback LoadMainMenuAfterRecordingStopped, EveryplayMetaData aMetaData) =>
        Manager?.StopRecordingIfNeeded(LoadMainMenuAfterRecordingStopped, aMetaData) ?? false;

    /// <summary>
    /// Runs <paramref name="next"/> once a recording under way is stopped and its sharing view, holding
    /// <paramref name="facts"/>, has closed; at once when nothing records. The level screens leave through it.
    /// </summary>
    public static void AfterRecordingStopped(EveryplayManager.SharingModalViewClosedCallback next, EveryplayMetaData facts)
    {
        // Anything but true means nobody took over the callback: no panel (null), no manager or no
        // running recording (false). With true the manager keeps the callback and runs it later,
        // so calling it here too would leave the level twice.
        if (UIManager.GetPanel<UIEveryplayPanel>()?.StopRecordingIfNeeded(next, facts) != true)
            next();
    }

    /// <summary>The video panel above every panel, holding the level's <paramref name="facts"/> for its share button.</summary>
    public static void ShowAboveAllWith(EveryplayMetaData facts)
    {
        var panel = UIManager.GetPanel<UIEveryplayPanel>();
        if (panel == null)
            return;
        // The facts go in before the panel appears, so a tap on share can't pass on those of an
        // earlier level.
        panel.SetTemporaryMetaData(facts);
        UIManager.ShowAboveAll(UIPanelType.UIEveryplayPanel);
    }

    /// <summary>
    /// Sets only whether the buttons work and how bright they look; which of the two recording
    /// signs is visible is decided by ShowRecordingSprite.
    /// </summary>
    public void UpdateButtons()
    {
        var sharing = EveryplayManager.SharingReady && Manager != null;
        var recording = EveryplayManager.ReadyForRecording && Manager != null;
        if (shareButton != null)
            shareButton.IsEnabled = sharing;
        if (shareButtonSprite != null)
            shareButtonSprite.Color = sharing ? Ready : NotReady;
        if (startRecordingButton != null)
            startRecordingButton.IsEnabled = recording;
        if (recordingOnSprite != null)
            recordingOnSprite.Color = recording ? Ready : NotReady;
        if (recordingOffSprite != null)
            recordingOffSprite.Color = recording ? Ready : NotReady;
    }

    public void OnToggleRecording()
    {
        // The sign follows the returned state, not the tap: a start the manager refuses returns
        // false and leaves the record sign in place.
        if (Manager != null)
            ShowRecordingSprite(Manager.ToggleRecording());
    }

    public void OnShareRecording() => Manager?.ShareVideo(_temporaryMetaData);

    public void OnClosePopup()
    {
        EngineLog.Log("LOG CLOSE!!!!");
        ShowPrevious(0);
    }

    public void OnFaceRecording() => Manager?.ToggleFaceRecording();

    public void OnOpenEveryplayProfile() => Manager?.ShopEveryplayProfile();

    protected override void OnFirstFrame()
    {
        // The flag keeps UpdateButtons from being subscribed twice and tells OnDestroyed whether
        // there is anything to undo.
        if (Manager != null && !listensToManager)
        {
            Manager.EveryplayStateChanged += UpdateButtons;
            listensToManager = true;
            ShowRecordingSprite(Manager.IsRecording());
        }
        base.OnFirstFrame();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        UpdateButtons();
        startRecordingButton?.Clicked.Add(OnToggleRecording);
        shareButton?.Clicked.Add(OnShareRecording);
        closeButton?.Clicked.Add(OnClosePopup);
        if (Manager != null)
            ShowRecordingSprite(Manager.IsRecording());
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        // Mirrors OnEnable, so each showing of the panel begins without handlers left over from
        // the last one.
        startRecordingButton?.Clicked.Remove(OnToggleRecording);
        shareButton?.Clicked.Remove(OnShareRecording);
        closeButton?.Clicked.Remove(OnClosePopup);
    }

    protected override void OnDestroyed()
    {
        // Reads the field, not Manager: the property could fetch a newer manager, to which this
        // panel never subscribed.
        if (listensToManager && _cachedEveryplayManager.IsAlive())
            _cachedEveryplayManager!.EveryplayStateChanged -= UpdateButtons;
        base.OnDestroyed();
    }

    /// <summary>The record sign while nothing records, the stop sign while something does.</summary>
    private void ShowRecordingSprite(bool isRecording)
    {
        if (recordingOnSprite != null)
            UIExtensions.SetActive(recordingOnSprite.SceneObject, !isRecording);
        if (recordingOffSprite != null)
            UIExtensions.SetActive(recordingOffSprite.SceneObject, isRecording);
    }
}
