/*
 * Tests NavGrid's path search on its own, without an engine or a scene, on grids drawn as text.
 * Map turns the rows into cells and reports where the marked letters stand, FindPath fills a
 * caller-owned list with corners, and AssertOnFloor walks those corners against the same rows.
 * FindPath returns true only when the goal itself is reached; otherwise the list still holds a
 * path, which ends at the nearest reachable point. A last test checks that repeated searches on a
 * large grid allocate nothing.
 */
namespace WexaVelm.Platform.Tests.Navigation;

public sealed class NavGridTests
{
    /// <summary>
    /// A map row per z (first row z = 0), one character per x cell of size 1: '.' floor, '#' wall,
    /// '^' floor 1 unit higher (too high to climb), 'S' start, 'G' goal, 'E' where the path must end.
    /// </summary>
    static NavGrid Map(string[] rows, out Vector3 start, out Vector3 goal, out Vector3? end)
    {
        // The width comes from the first row, so the rows of a map must be equally long.
        var grid = new NavGrid(Vector3.Zero, rows[0].Length, rows.Length, 1f, maxClimb: 0.4f);
        start = goal = default;
        end = null;
        for (var z = 0; z < rows.Length; z++)
        {
            for (var x = 0; x < rows[z].Length; x++)
            {
                var c = rows[z][x];
                // The letters count as plain floor at height 0. A '^' cell is walkable too, but
                // its rise of 1 exceeds the 0.4 climb limit.
                grid.SetCell(x, z, c != '#', c == '^' ? 1 : 0);
                var center = new Vector3(x + 0.5f, 0, z + 0.5f);
                if (c == 'S') start = center;
                if (c == 'G') goal = center;
                if (c == 'E') end = center;
            }
        }
        return grid;
    }

    /// <summary>
    /// The last number is the longest path allowed. Without corner cutting, S to G takes two legs
    /// of 1, so 2, where the diagonal would be 1.41. The twice-turning corridor measures 4 + 2 + 4
    /// = 10 between cell centres, with 0.3 to spare.
    /// </summary>
    public static TheoryData<string, string[], float> Paths => new()
    {
        { "open floor: straight", ["S....G"], 5f },
        { "a wall with a gap: around it", [
            "S.#...",
            "..#...",
            "..#..G",
            "......"], 7.5f },
        { "no corner cutting", [
            "S#",
            ".G"], 2f },
        { "a corridor that turns twice", [
            "S....",
            "####.",
            "G....",], 10.3f },
    };

    [Theory]
    [MemberData(nameof(Paths))]
    public void A_path_reaches_the_goal_over_walkable_cells_only(string name, string[] rows, float maxLength)
    {
        var grid = Map(rows, out var start, out var goal, out _);
        var path = new List<Vector3>();

        Assert.True(grid.FindPath(start, goal, path), name);

        Assert.Equal(goal, path[^1]);
        var length = AssertOnFloor(grid, start, path, rows);
        // No path can be shorter than the straight line; the 1e-3 only absorbs rounding in the
        // summed lengths.
        Assert.InRange(length, Vector3.Distance(start, goal) - 1e-3f, maxLength);
    }

    /// <summary>
    /// G is itself a floor cell at height 0 in these maps. What cuts it off is the '#' or the '^'
    /// around it.
    /// </summary>
    public static TheoryData<string, string[]> Unreachable => new()
    {
        { "walled in", [
            "S..#.",
            "...##",
            "..E#G"] },
        { "goal on a wall", [
            "S..E#G#"] },
        { "goal up a ledge too high", [
            "S...E^G^"] },
    };

    [Theory]
    [MemberData(nameof(Unreachable))]
    public void An_unreachable_goal_gives_a_path_to_the_nearest_reachable_point(string name, string[] rows)
    {
        var grid = Map(rows, out var start, out var goal, out var end);
        var path = new List<Vector3>();

        Assert.False(grid.FindPath(start, goal, path), name);

        Assert.Equal(end, path[^1]);
        AssertOnFloor(grid, start, path, rows);
    }

    [Fact]
    public void A_goal_off_the_grid_ends_on_its_edge_and_a_search_allocates_nothing()
    {
        var rows = Enumerable.Repeat(new string('.', 60), 60).ToArray();
        // Row 30 is wall except for its last cell, so a path to the far side has to detour through
        // x = 59.
        rows[30] = new string('#', 59) + ".";
        var grid = Map(rows, out _, out _, out _);
        var path = new List<Vector3>(64);

        // The start is already the reachable point nearest to x = -20, and the path must still
        // hold that one point rather than be empty.
        Assert.False(grid.FindPath(new Vector3(0.5f, 0, 0.5f), new Vector3(-20, 0, 0.5f), path));
        Assert.Equal(new Vector3(0.5f, 0, 0.5f), path[^1]);

        // An unmeasured search across the gap first, so that buffers which grow on first use are
        // not counted below.
        grid.FindPath(new Vector3(0.5f, 0, 0.5f), new Vector3(0.5f, 0, 59.5f), path);
        var found = 0;
        Assert.Equal(0, Allocations.Of(() =>
        {
            for (var i = 0; i < 20; i++)
                found += grid.FindPath(new Vector3(0.5f, 0, 0.5f), new Vector3(0.5f + i, 0, 59.5f), path) ? 1 : 0;
        }));
        Assert.True(found >= 20, "every goal across the gap was reached");
    }

    /// <summary>Walks the path in small steps, failing on any point over a wall; answers its length.</summary>
    static float AssertOnFloor(NavGrid grid, Vector3 start, List<Vector3> path, string[] rows)
    {
        var length = 0f;
        var from = start;
        foreach (var corner in path)
        {
            var segment = Vector3.Distance(from, corner);
            for (var t = 0f; t <= segment; t += 0.05f)
            {
                // A corner equal to the previous point gives a segment of 0. The loop then runs
                // once, and the fraction 1 avoids dividing 0 by 0.
                var p = Vector3.Lerp(from, corner, segment == 0 ? 1 : t / segment);
                var (x, z) = grid.CellOf(p);
                Assert.NotEqual('#', rows[z][x]);
            }
            length += segment;
            from = corner;
        }
        return length;
    }
}
