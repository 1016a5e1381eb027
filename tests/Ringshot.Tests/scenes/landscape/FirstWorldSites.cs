using System.Numerics;
using Ringshot.Scenes.Landscape;

namespace Ringshot.Tests.Scenes.Landscape;

/// <summary>The first world's 26 level sites as its level table gives them: launch points, targets and the rings' drift spans.</summary>
internal static class FirstWorldSites
{
    // level, launch x, y, z, rings in play
    private static readonly (int Level, float X, float Y, float Z, int Rings)[] Rows =
    [
        (1, 0.25f, 2.64f, 3.1f, 1), (2, 0.25f, 2.64f, 3.1f, 1), (3, -161f, 5.2400002f, 60.5f, 1), (4, -161f, 5.2400002f, 60.5f, 1),
        (5, 53f, 2.49f, -8.5f, 2), (6, 53f, 2.49f, -8.5f, 2), (7, 15.5f, 2.93f, 5f, 3), (8, 15.5f, 2.93f, 5f, 3),
        (9, -271f, 2.54f, 60.5f, 1), (10, -289f, 2.54f, 60.5f, 2), (11, -86f, 5.6000004f, 67.5f, 3), (12, -86f, 5.6000004f, 67.5f, 3),
        (13, -15f, 3.06f, 4.5f, 1), (14, -15f, 3.06f, 4.5f, 2), (15, -44.428f, 3.6599998f, -27.5f, 3), (16, -44.428f, 3.6599998f, -27.5f, 3),
        (17, -81.5f, 3.11f, -11.5f, 1), (18, -81.5f, 3.11f, -11.5f, 2), (19, 183f, 8.3f, -2.5f, 2), (20, 183f, 8.3f, -2.5f, 2),
        (21, 15f, 2.515f, 46.5f, 3), (22, 15f, 2.515f, 46.5f, 3), (23, 82f, 2.52f, -45.5f, 3), (24, 82f, 2.52f, -45.5f, 3),
        (25, 0.1f, 4.36f, -33.5f, 3), (26, 0.1f, 4.36f, -33.5f, 3),
    ];

    public static IReadOnlyList<LevelSite> All { get; } = Rows.Select(Site).ToArray();

    private static LevelSite Site((int Level, float X, float Y, float Z, int Rings) row)
    {
        var launch = new Vector3(row.X, row.Y, row.Z);
        float targetX = row.Level is 9 or 10 ? -280f : row.X;
        // Ring k drifts 10 either side of the middle of its span, ring s of a middle 6 lower in x, ring y of one 12 lower.
        float middle = row.Level is 11 or 12 ? -95f : targetX;
        float minX = middle - 10f - 6f * (row.Rings - 1), maxX = middle + 10f;
        float minY = row.Level == 19 ? row.Y : row.Y + 1f, maxY = row.Level == 19 ? row.Y + 6f : row.Y + 7f;
        return new LevelSite(row.Level, launch, new Vector3(targetX, row.Y + 2.5f, row.Z - 12.5f), minX, maxX, minY, maxY);
    }
}
