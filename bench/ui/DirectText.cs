using System.Numerics;
using Raylib_cs;

namespace Bench;

/// <summary>A text to draw straight with raylib; <see cref="Number"/> is the index of a changing number label, or -1.</summary>
public readonly record struct DirectText(byte[] Bytes, Vector2 Origin, float Size, Color Tint, int Number);
