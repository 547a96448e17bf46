/*
 * Fills clear pixels next to coloured ones in place, so that later filtering has a fitting colour
 * to mix in. Each pass reaches one pixel further, diagonals included, and pixels beyond the last
 * pass stay as they were.
 */
using System.Numerics;

namespace AtlasTool;

/// <summary>Gives clear pixels the average colour of their coloured neighbours, a ring per pass; their alpha stays 0.</summary>
public static class ColourBleed
{
    public static void Spread(Vector4[] straight, int width, int height, int passes)
    {
        // Kept apart from alpha, because a filled pixel still has alpha 0 and could not be told
        // from an untouched one.
        var coloured = new bool[straight.Length];
        for (var i = 0; i < straight.Length; i++)
            coloured[i] = straight[i].W > 0f;
        var reached = new List<int>();
        for (var pass = 0; pass < passes; pass++)
        {
            reached.Clear();
            for (var y = 0; y < height; y++)
            {
                for (var x = 0; x < width; x++)
                {
                    var index = y * width + x;
                    if (coloured[index])
                        continue;
                    var sum = Vector3.Zero;
                    var count = 0;
                    for (var dy = -1; dy <= 1; dy++)
                    {
                        for (var dx = -1; dx <= 1; dx++)
                        {
                            var nx = x + dx;
                            var ny = y + dy;
                            // Neighbours outside the picture are skipped, so rows do not wrap into
                            // each other.
                            if (nx < 0 || ny < 0 || nx >= width || ny >= height || !coloured[ny * width + nx])
                                continue;
                            var neighbour = straight[ny * width + nx];
                            sum += new Vector3(neighbour.X, neighbour.Y, neighbour.Z);
                            count++;
                        }
                    }
                    // Nothing to average yet; this also avoids dividing by zero.
                    if (count == 0)
                        continue;
                    var average = sum / count;
                    straight[index] = new Vector4(average, 0f);
                    reached.Add(index);
                }
            }
            // Marked only after the scan. With one coloured pixel at x 0, three passes fill x 1 to
            // 3; marking at once would carry the colour along the whole row in the first pass.
            foreach (var index in reached)
                coloured[index] = true;
        }
    }
}
