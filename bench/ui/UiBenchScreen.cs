/*
 * Builds a fixed grid of widgets under a new UI root and keeps the number labels, so that their
 * texts can be swapped each frame. The constructor fills the grid cell by cell through the helpers
 * at the end, and ChangeNumbers then only assigns ready-made strings. The order of Numbers
 * matters: DirectDraw uses a label's index in it to choose the same text.
 */
using System.Numerics;
using Engine;

namespace Bench;

/// <summary>
/// 500 widgets over the whole window, in a grid of cells: per five cells two labels with numbers,
/// two icon sprites and one sliced button with a caption.
/// </summary>
public sealed class UiBenchScreen
{
    public const int Widgets = 500;
    public const int Columns = 25;
    public const string AtlasPath = "UI/Atlases/Main";
    public const string FontPath = "Fonts/DejaVuSans";

    private static readonly string[] icons = { "icon_gold", "icon_lives", "icon_waves", "star_full", "icon_lock" };

    private readonly List<Label> numbers = new();

    public UiBenchScreen()
    {
        var root = new SceneObject("UI Root").AddComponent<UiRoot>();
        var atlas = AtlasTable.Load(AtlasPath) ?? throw new InvalidOperationException($"No atlas at '{AtlasPath}'.");
        var font = new FontReference("Main", PackagedResources.Load<Font>(FontPath));
        var panel = Child(root.Transform, "Bench Panel", Vector2.Zero).AddComponent<Panel>();
        var cell = new Vector2(root.Width / Columns, root.Height / (Widgets / Columns));
        for (var i = 0; i < Widgets; i++)
        {
            // Centres are measured from the panel's middle with Y upwards: cell 0 lies half a cell
            // in from the top left corner, cell 26 in the second row and second column.
            var center = new Vector2(-root.Width * 0.5f + (i % Columns + 0.5f) * cell.X, root.Height * 0.5f - (i / Columns + 0.5f) * cell.Y);
            // 500 cells give 200 number labels, 200 icons and 100 buttons.
            switch (i % 5)
            {
                case 0 or 1:
                    // With its pivot on the left, the text starts a tenth of a cell inside the
                    // cell's left edge.
                    numbers.Add(AddLabel(panel.Transform, font, "Number " + i, NumberTexts.Of(i), center - new Vector2(cell.X * 0.4f, 0f), Side.Left));
                    break;
                case 2 or 3:
                    AddSprite(panel.Transform, atlas, icons[i % icons.Length], SpriteType.Simple, 28, 28, center);
                    break;
                default:
                    var face = AddSprite(panel.Transform, atlas, "button_normal", SpriteType.Sliced, (int)cell.X - 4, (int)cell.Y - 4, center);
                    face.SceneObject.AddComponent<Button>();
                    // The caption is a child of the button face, so a zero offset puts it at the
                    // face's own position.
                    AddLabel(face.Transform, font, "Caption " + i, "Go", Vector2.Zero, Side.Center).Depth = 1;
                    break;
            }
        }
    }

    public IReadOnlyList<Label> Numbers => numbers;

    /// <summary>Gives every number label a new number from the table (no formatting in the loop).</summary>
    public void ChangeNumbers(int frame)
    {
        // Neighbouring labels show neighbouring numbers, and a frame number one higher changes
        // them all; past 9999 the table starts again at 0.
        for (var i = 0; i < numbers.Count; i++)
            numbers[i].Text = NumberTexts.Of(frame + i);
    }

    private static SceneObject Child(Transform parent, string name, Vector2 position)
    {
        var child = new SceneObject(name);
        // The parent is set first, so that the position below counts from the parent.
        child.Transform.SetParent(parent, worldPositionStays: false);
        child.Transform.LocalPosition = new Vector3(position, 0f);
        return child;
    }

    private static Sprite AddSprite(Transform parent, Atlas atlas, string name, SpriteType type, int width, int height, Vector2 position)
    {
        var sprite = Child(parent, name, position).AddComponent<Sprite>();
        sprite.Atlas = atlas;
        sprite.SpriteName = name;
        sprite.Type = type;
        sprite.Width = width;
        sprite.Height = height;
        return sprite;
    }

    private static Label AddLabel(Transform parent, FontReference font, string name, string text, Vector2 position, Side pivot)
    {
        var label = Child(parent, name, position).AddComponent<Label>();
        label.Font = font;
        label.FontSize = 16;
        label.Pivot = pivot;
        label.Overflow = LabelOverflow.ResizeFreely;
        label.Text = text;
        return label;
    }
}
