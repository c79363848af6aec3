using PetalSalon.Engine;

namespace PetalSalon.Game.Helpers;

/// <summary>Filling arrays from a group's children, random orders, and level flags from a progress string.</summary>
public static partial class ExtensionMethods
{
    /// <summary>Writes <paramref name="objGroup"/>'s direct children, in order, into the array; entries
    /// beyond the child count keep what they held, and children beyond the array's end are left out.</summary>
    public static void getObjectsFromGroup(this SceneObject[] obj, SceneObject objGroup)
    {
        var count = Math.Min(obj.Length, objGroup.ChildCount);
        for (int i = 0; i < count; i++) obj[i] = objGroup.GetChild(i);
    }

    /// <summary>The same with the group first and the array second.</summary>
    public static void getObjectsFromGroup(this SceneObject obj, SceneObject[] objArr) => objArr.getObjectsFromGroup(obj);

    /// <summary>Puts a random order of 0 .. <paramref name="maxN"/>-1 into the first <paramref name="maxN"/>
    /// entries (the whole array when <paramref name="maxN"/> is 0) and leaves the rest alone; a negative
    /// <paramref name="maxN"/> changes nothing. Draws from <paramref name="random"/> (pass the world's
    /// to keep a seeded game repeatable), else from a shared generator.</summary>
    public static int[] GenerateRandArray(this int[] ary, int maxN, GameRandom? random = null)
    {
        if (maxN == 0) maxN = ary.Length;
        if (maxN <= 0) return ary;
        if (maxN > ary.Length) throw new ArgumentException($"An array of {ary.Length} cannot hold a random order of {maxN}.", nameof(maxN));
        for (int i = 0; i < maxN; i++) ary[i] = i;
        DrawInPlace(ary, maxN, random);
        return ary;
    }

    /// <summary>Puts the array's own values into a random order.</summary>
    public static int[] ShuffleArray(this int[] ary, GameRandom? random = null)
    {
        DrawInPlace(ary, ary.Length, random);
        return ary;
    }

    public static void BoolControl(this bool[] obj, bool mode) => Array.Fill(obj, mode);

    /// <summary>Decodes a progress string: flag i is true unless character i is the digit 0. Flags past
    /// the string's end keep their values, and characters past the array's end are left out.</summary>
    public static bool[] CheckLevels(this bool[] obj, string str)
    {
        var count = Math.Min(obj.Length, str.Length);
        for (int i = 0; i < count; i++) obj[i] = str[i] != '0';
        return obj;
    }

    /// <summary>Draw-and-remove over the first <paramref name="count"/> entries as a pool, kept in the
    /// array itself: step i draws an index into the entries not yet taken (still in their order),
    /// writes that entry to position i and closes the gap. The same draws give the same order as a
    /// separate pool list would, without allocating one.</summary>
    private static void DrawInPlace(int[] ary, int count, GameRandom? random)
    {
        for (int i = 0; i < count; i++)
        {
            int pick = i + Draw(random, count - i);
            int value = ary[pick];
            Array.Copy(ary, i, ary, i + 1, pick - i);
            ary[i] = value;
        }
    }

    private static int Draw(GameRandom? random, int below) => random?.Range(0, below) ?? Random.Shared.Next(below);
}
