/*
 * Turns each frame's input into calls on one FieldEditor, made on the first frame by the
 * makeEditor delegate from the scene's field. A frame reads the keys first, then moves the camera,
 * then the pointer, so a click already uses the tool just chosen and a ray from the camera's new
 * place. The editor's status text is compared before and after these steps and printed only when
 * it differs.
 */
using System.Numerics;
using Engine;
using Game;

namespace Desktop;

/// <summary>
/// Reads the keys and the mouse for the field editor: tools and their settings by key, the tool's
/// click under the left button (held, it goes on over every new cell), the camera panned by the arrow
/// keys or the right button and zoomed by the wheel. What the editor is set to is printed on each change.
/// </summary>
internal sealed class EditController : Component
{
    public const string Help = """
        edit keys: 1 select, 2 lay blocks, 3 paint, 4 place props; Tab / Shift+Tab the next / previous block kind, texture or prop;
                   R turn (with 1: turn the selected blocks); Page Up / Page Down raise / lower by half a floor (Shift: a tenth);
                   F select the floor joined to the selected block; Delete remove the selected blocks (with 4: the prop under the pointer);
                   Escape clear the selection; Ctrl+G make the ground from the level's layout anew; Ctrl+S save; H this help
        mouse:     left button use the tool (hold to lay or paint on); right button drag or arrow keys pan; wheel zoom
        """;

    private const float PanSpeed = 9f;
    private const float DragPanPerPixel = 0.03f;
    private const float ZoomPerStep = 1.5f;
    /// <summary>
    /// Both height limits bind only the zoom; panning leaves the camera's height alone.
    /// </summary>
    private const float LowestHeight = 3f;
    private const float HighestHeight = 40f;
    private const float FloorStep = 0.5f;
    private const float FineFloorStep = 0.1f;

    /// <summary>
    /// Walked in this order without stopping at a match, so if two of these keys go down in one
    /// frame the later entry is chosen last.
    /// </summary>
    private static readonly (KeyCode Key, string Tool)[] ToolKeys =
    [
        (KeyCode.Alpha1, SelectionTool.NAME),
        (KeyCode.Alpha2, BlockTool.NAME),
        (KeyCode.Alpha3, PaintTool.NAME),
        (KeyCode.Alpha4, PropTool.NAME),
    ];

    /// <summary>
    /// Must be set before the first frame, as EditScene does right after adding the component; it
    /// is called once.
    /// </summary>
    public Func<Field, FieldEditor>? makeEditor;

    private FieldEditor? editor;

    protected override void OnFirstFrame()
    {
        // Checked here and not while the scene is being built, because the field is enabled only
        // after that. On failure the editor stays null and OnFrame does nothing from then on.
        if (Config.field == null || makeEditor == null)
        {
            EngineLog.Error("The edit mode found no field to edit.");
            return;
        }
        editor = makeEditor(Config.field);
        Console.WriteLine(Help);
        Console.WriteLine("edit: " + editor?.Status);
    }

    protected override void OnFrame()
    {
        if (editor == null)
            return;
        var status = editor.Status;
        ReadKeys(editor);
        MoveCamera();
        ReadPointer(editor);
        if (editor.Status != status)
            Console.WriteLine("edit: " + editor.Status);
    }

    private static void ReadKeys(FieldEditor editor)
    {
        var shift = Input.GetKey(KeyCode.LeftShift) || Input.GetKey(KeyCode.RightShift);
        var control = Input.GetKey(KeyCode.LeftControl) || Input.GetKey(KeyCode.RightControl);
        foreach (var (key, tool) in ToolKeys)
        {
            if (Input.GetKeyDown(key))
                editor.Choose(tool);
        }
        if (Input.GetKeyDown(KeyCode.Tab))
            editor.NextSubTool(shift ? -1 : 1);
        if (Input.GetKeyDown(KeyCode.R))
            editor.Turn();
        if (Input.GetKeyDown(KeyCode.PageUp))
            editor.Raise(shift ? FineFloorStep : FloorStep);
        if (Input.GetKeyDown(KeyCode.PageDown))
            editor.Raise(-(shift ? FineFloorStep : FloorStep));
        if (Input.GetKeyDown(KeyCode.F))
            editor.SelectFloor();
        if (Input.GetKeyDown(KeyCode.Delete))
            editor.Delete();
        if (Input.GetKeyDown(KeyCode.Escape))
            editor.ClearSelection();
        if (Input.GetKeyDown(KeyCode.H))
            Console.WriteLine(Help);
        // Replaces the ground in the editor only; the field file changes when Ctrl+S is pressed.
        if (control && Input.GetKeyDown(KeyCode.G))
        {
            editor.MakeFromLayout();
            Console.WriteLine("edit: the ground is made from the layout anew (not saved yet)");
        }
        if (control && Input.GetKeyDown(KeyCode.S))
        {
            // Save gives back where it wrote, or null when it failed.
            var written = editor.Save();
            Console.WriteLine(written == null ? "edit: the field could not be saved (see the log)" : "edit: saved to " + written);
        }
    }

    private static void MoveCamera()
    {
        var camera = Camera.main;
        if (camera == null)
            return;
        var rig = camera.Transform;
        var pan = Vector3.Zero;
        if (Input.GetKey(KeyCode.LeftArrow))
            pan.X -= 1f;
        if (Input.GetKey(KeyCode.RightArrow))
            pan.X += 1f;
        if (Input.GetKey(KeyCode.UpArrow))
            pan.Z += 1f;
        if (Input.GetKey(KeyCode.DownArrow))
            pan.Z -= 1f;
        // Unscaled time keeps the pan speed the same when game time is slowed or stopped.
        pan *= PanSpeed * Time.unscaledDeltaTime;
        if (Input.GetMouseButton(1))
        {
            // Not multiplied by frame time, since the mouse delta is already the distance moved in
            // this frame. It is subtracted so the ground goes along with the pointer: 100 pixels
            // to the right shift the camera 3 units to the left.
            var drag = Input.State.MouseDelta * DragPanPerPixel;
            pan -= new Vector3(drag.X, 0f, drag.Y);
        }
        var zoom = Input.mouseScrollDelta.Y;
        var position = rig.Position + pan;
        if (zoom != 0f)
        {
            // Zooming slides the camera along its view direction. A step that would leave the
            // height range is dropped whole, not clamped, so the camera may stop short of a limit:
            // from height 4, a step that lowers it by 1.2 would end at 2.8, below 3, and only the
            // pan is kept.
            var zoomed = position + rig.Forward * zoom * ZoomPerStep;
            if (zoomed.Y is >= LowestHeight and <= HighestHeight)
                position = zoomed;
        }
        rig.Position = position;
    }

    private static void ReadPointer(FieldEditor editor)
    {
        var camera = Camera.main;
        // The tool's raycast mask decides what the pick can hit, so with no tool there is nothing
        // to pick for.
        if (camera == null || editor.Field.tool == null)
            return;
        var (origin, direction) = CameraRay.Through(camera, Input.State.MousePosition, Screen.width, Screen.height);
        var hit = FieldPicker.Pick(editor.Field, origin, direction, editor.Field.tool.raycastMask);
        editor.Hover(hit);
        // At most one of these runs per frame: the frame the button goes down is a press, later
        // held frames are drags.
        if (Input.GetMouseButtonDown(0))
            editor.Press(hit);
        else if (Input.GetMouseButton(0))
            editor.Drag(hit);
        else if (Input.GetMouseButtonUp(0))
            editor.Release(hit);
    }
}
