using System.Numerics;
using PetalSalon.Engine;
using PetalSalon.Game.Helpers;

namespace PetalSalon.Game.Tests.Helpers.Library;

/// <summary>Distances, hit boxes, numeric names, range mapping, arrays from groups, random orders and level flags.</summary>
public class QueryAndArrayOperationsTests
{
    [Fact]
    public void The_distance_getDistance_measures_in_the_screen_plane_only()
    {
        using var scene = new LibraryScene();
        var a = scene.Thing("A", new Vector3(1, 1, -50));
        var b = scene.Thing("B", new Vector3(4, 5, 80));
        Assert.Equal(5f, a.getDistance(b));
    }

    [Theory]
    // target offset from the object, maxX, maxY -> hit
    [InlineData(0.5f, 0.5f, 1f, 1f, true)]
    [InlineData(-0.9f, 0.9f, 1f, 1f, true)]
    [InlineData(1f, 0f, 1f, 1f, false)]     // strictly inside: the edge is a miss
    [InlineData(0f, -1f, 1f, 1f, false)]
    [InlineData(0.5f, 1.5f, 1f, 2f, true)]
    [InlineData(1.5f, 0.5f, 1f, 2f, false)]
    public void CheckHit_is_true_strictly_inside_the_box_around_the_object(float dx, float dy, float maxX, float maxY, bool hit)
    {
        using var scene = new LibraryScene();
        var obj = scene.Thing("Obj", new Vector3(3, -2, 0));
        var target = scene.Thing("Target", new Vector3(3 + dx, -2 + dy, 7));
        Assert.Equal(hit, obj.CheckHit(target, maxX, maxY));
    }

    [Theory]
    [InlineData("3", true)]
    [InlineData("-12", true)]
    [InlineData("2147483647", true)]
    [InlineData("-2147483648", true)]
    [InlineData("2147483648", false)]   // past 32 bits
    [InlineData("3.5", false)]
    [InlineData("Pink", false)]
    [InlineData("", false)]
    [InlineData("1,000", false)]
    public void NameCheck_is_true_for_names_that_are_32_bit_whole_numbers(string name, bool numeric)
    {
        using var scene = new LibraryScene();
        Assert.Equal(numeric, scene.Thing(name).NameCheck());
    }

    [Fact]
    public void Length_counts_direct_children_only()
    {
        using var scene = new LibraryScene();
        var group = scene.Thing("Group");
        var child = scene.Thing("A", parent: group);
        scene.Thing("B", parent: group);
        scene.Thing("Grandchild", parent: child);
        Assert.Equal(2, group.Length());
    }

    [Theory]
    // value, original range -> onto 0..1 / onto 10..20 (no clamping either way)
    [InlineData(5f, 0f, 10f, 0.5f, 15f)]
    [InlineData(15f, 10f, 20f, 0.5f, 15f)]
    [InlineData(30f, 10f, 20f, 2f, 30f)]
    [InlineData(0f, 10f, 20f, -1f, 0f)]
    [InlineData(2f, 4f, 0f, 0.5f, 15f)]    // a falling range
    public void SetRange_maps_a_value_from_one_range_onto_another_without_clamping(float value, float from, float to, float unit, float onto)
    {
        using var scene = new LibraryScene();
        var unused = scene.Thing("Any");
        Assert.Equal(unit, unused.SetRange(value, from, to), 4);
        Assert.Equal(onto, unused.SetRange(value, from, to, 10f, 20f), 4);
    }

    [Theory]
    // children, array length: entries past the children keep what they held, children past the array are left out
    [InlineData(3, 5)]
    [InlineData(3, 3)]
    [InlineData(5, 3)]
    public void The_group_copy_getObjectsFromGroup_copies_the_children_in_order_in_either_argument_order(int children, int length)
    {
        using var scene = new LibraryScene();
        var group = scene.Thing("Group");
        var kids = Enumerable.Range(0, children).Select(i => scene.Thing("Kid" + i, parent: group)).ToArray();
        var old = scene.Thing("Old");
        foreach (var groupFirst in new[] { false, true })
        {
            var arr = Enumerable.Repeat(old, length).ToArray();
            if (groupFirst) group.getObjectsFromGroup(arr);
            else arr.getObjectsFromGroup(group);
            var expected = kids.Take(length).Concat(Enumerable.Repeat(old, Math.Max(0, length - children)));
            Assert.Equal(expected, arr);
        }
    }

    /// <summary>The draw-and-remove procedure as written out, with a separate pool list.</summary>
    private static int[] ReferenceDraw(int[] ary, List<int> pool, GameRandom random)
    {
        for (int i = 0; pool.Count > 0; i++)
        {
            int k = random.Range(0, pool.Count);
            ary[i] = pool[k];
            pool.RemoveAt(k);
        }
        return ary;
    }

    [Theory]
    // length, maxN -> how many leading entries become a random order of 0 .. n-1
    [InlineData(5, 0, 5)]
    [InlineData(5, 3, 3)]
    [InlineData(5, 5, 5)]
    [InlineData(1, 0, 1)]
    [InlineData(9, 9, 9)]
    public void GenerateRandArray_permutes_0_to_n_minus_1_into_the_first_n_entries_and_leaves_the_rest(int length, int maxN, int n)
    {
        for (int seed = 0; seed < 20; seed++)
        {
            var ary = Enumerable.Repeat(-7, length).ToArray();
            Assert.Same(ary, ary.GenerateRandArray(maxN, new GameRandom(seed)));
            Assert.Equal(Enumerable.Range(0, n), ary.Take(n).Order());
            Assert.All(ary.Skip(n), v => Assert.Equal(-7, v));

            // The same draws give exactly the order of the procedure with a separate pool.
            var reference = ReferenceDraw(Enumerable.Repeat(-7, length).ToArray(), Enumerable.Range(0, n).ToList(), new GameRandom(seed));
            Assert.Equal(reference, ary);
        }
    }

    [Fact]
    public void GenerateRandArray_reaches_every_order_and_leaves_an_array_alone_for_a_negative_count()
    {
        var seen = new HashSet<string>();
        var random = new GameRandom(3);
        for (int i = 0; i < 300; i++) seen.Add(string.Join(",", new int[3].GenerateRandArray(0, random)));
        Assert.Equal(6, seen.Count);
        seen.Clear();
        for (int i = 0; i < 300; i++) seen.Add(string.Join(",", new int[3].GenerateRandArray(0)));   // the shared generator
        Assert.Equal(6, seen.Count);

        int[] untouched = [4, 4, 4];
        Assert.Equal([4, 4, 4], untouched.GenerateRandArray(-2));
        Assert.Empty(Array.Empty<int>().GenerateRandArray(0));
        Assert.Throws<ArgumentException>(() => new int[2].GenerateRandArray(3)); // too short: the caller's error, nothing written
    }

    [Fact]
    public void ShuffleArray_draws_the_arrays_own_values_into_a_random_order()
    {
        for (int seed = 0; seed < 20; seed++)
        {
            int[] values = [7, 7, 2, 9, -1, 30];
            var ary = (int[])values.Clone();
            Assert.Same(ary, ary.ShuffleArray(new GameRandom(seed)));
            Assert.Equal(values.Order(), ary.Order());
            Assert.Equal(ReferenceDraw(new int[values.Length], values.ToList(), new GameRandom(seed)), ary);
        }
        Assert.Empty(Array.Empty<int>().ShuffleArray());
    }

    [Fact]
    public void BoolControl_sets_every_flag()
    {
        bool[] flags = [true, false, true];
        flags.BoolControl(false);
        Assert.Equal([false, false, false], flags);
        flags.BoolControl(true);
        Assert.Equal([true, true, true], flags);
    }

    [Theory]
    // progress string, flags before -> flags after
    [InlineData("1000", "0101", "1000")]
    [InlineData("1100", "0000", "1100")]
    [InlineData("", "1010", "1010")]        // nothing to decode: every flag as it was
    [InlineData("10", "0011", "1011")]      // flags past the string keep their values
    [InlineData("2a0 ", "0000", "1101")]    // any character but the digit 0 is true
    [InlineData("011111", "1000", "0111")]  // characters past the array are left out
    public void CheckLevels_decodes_a_progress_string_into_flags(string progress, string before, string after)
    {
        static bool[] Flags(string bits) => bits.Select(c => c == '1').ToArray();
        var flags = Flags(before);
        Assert.Same(flags, flags.CheckLevels(progress));
        Assert.Equal(Flags(after), flags);
    }
}
