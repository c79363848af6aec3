using PetalSalon.Engine;

namespace PetalSalon.Game.Shell;

/// <summary>
/// The start-up check of the names the code depends on: every declared scene name leads to a
/// scene, and no store key is declared twice. The desktop host logs each problem as it starts;
/// the tests run the same check against the repository's content.
/// </summary>
public static class GameNames
{
    public static IReadOnlyList<string> Problems(SceneManager scenes)
    {
        var problems = new List<string>();
        foreach (var name in SceneNames.All)
            if (!scenes.Exists(name)) problems.Add($"the code loads the scene \"{name}\", but there is no scene by that name");
        foreach (var key in StoreKeys.All.GroupBy(k => k, StringComparer.Ordinal).Where(g => g.Count() > 1))
            problems.Add($"the store key \"{key.Key}\" is declared {key.Count()} times");
        return problems;
    }
}
