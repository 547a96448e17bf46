namespace Game;

/// <summary>
/// A tutorial dialog: its layout (anchor sides of the toolkit: 0 bottom-left ... 8 centre, and
/// offsets and sizes in interface units), its header and body texts by group and key, its picture and
/// its buttons. Some layout values are kept for the stored records but not read by the dialog.
/// </summary>
[StoredRecord]
public sealed class ShowDialogAction : TutorialAction
{
    public int windowLayout = 8;
    public SerializableVector2 windowOffset = new();
    public SerializableVector2 billetOffset = new();
    public SerializableVector2 billetSize = new(1900f, 1150f);
    public SerializableVector2 sheetWindowOffset = new(-380f, 25f);
    public SerializableVector2 sheetWindowSize = new(900f, 800f);
    public SerializableVector2 rollWindowOffset = new(450f, 0f);
    public SerializableVector2 rollWindowSize = new(800f, 900f);
    public int headerLayout = 2;
    public SerializableVector2 headerOffset = new(350f, 0f);
    public SerializableVector2 headerBackgroundSize = new(930f, 202f);
    public string headerTextGroupName = string.Empty;
    public string headerTextKeyWord = string.Empty;
    public string descriptionTextGroupName = string.Empty;
    public string descriptionTextKeyWord = string.Empty;
    public int imageLayout = 8;
    public SerializableVector2 imageOffset = new();
    public SerializableVector2 imageSize = new(600f, 600f);
    public string imageSpriteName = "Goblin";
    public int buttonsLayout = 6;
    public bool hasContinueButton = true;
    public SerializableVector3 buttonContinueOffset = new();
    public bool hasRestartButton;
    public SerializableVector3 buttonRestartOffset = new(-250f, 0f, 0f);
    public bool hasQuitButton;
    public SerializableVector3 buttonQuitOffset = new(-500f, 0f, 0f);
    public SerializableVector2 headerLabelSize = new(72f, 72f);
    public int headerLabelLineWidth = 650;
    public int descriptionLayout = 2;
    public SerializableVector2 descriptionOffset = new(75f, -150f);
    public SerializableVector2 descriptionLabelSize = new(64f, 64f);
    public int descriptionLabelLineWidth = 760;

    public ShowDialogAction()
    {
        panelType = TutorialPanelTypes.UITutorialDialog;
        putInQueue = true;
    }

    public override GameActionTypes Type => GameActionTypes.ShowDialog;

    public override void OnDeserializedObject()
    {
        base.OnDeserializedObject();
        billetOffset ??= new SerializableVector2();
        billetSize ??= new SerializableVector2(1900f, 1150f);
    }
}
