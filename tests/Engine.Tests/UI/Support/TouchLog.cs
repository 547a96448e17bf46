using System.Numerics;
using Engine;

namespace Engine.Tests;

/// <summary>Writes the touch notices its object receives, as "Notice(argument)", into a journal shared by all logs.</summary>
public sealed class TouchLog : Component
{
    public static List<string> Journal { get; } = new();

    private void OnHover(bool isOver) => Journal.Add($"{Name}.OnHover({isOver})");

    private void OnPress(bool isDown) => Journal.Add($"{Name}.OnPress({isDown})");

    private void OnClick() => Journal.Add($"{Name}.OnClick");

    private void OnDrag(Vector2 delta) => Journal.Add($"{Name}.OnDrag({delta.X},{delta.Y})");

    private void OnScroll(float notches) => Journal.Add($"{Name}.OnScroll({notches})");

    private void OnSelect(bool isSelected) => Journal.Add($"{Name}.OnSelect({isSelected})");
}
