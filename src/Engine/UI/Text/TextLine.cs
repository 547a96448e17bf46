namespace Engine;

/// <summary>A printed line: a stretch of the plain text and its width.</summary>
internal readonly record struct TextLine(int Start, int End, float Width);
