/*
 * Climbs from the test output folder to the first parent whose content folder holds settings.yaml;
 * another folder that merely shares the name is passed over. The search runs once, when the class
 * is initialised.
 */
namespace PetalSalon.Engine.Tests;

/// <summary>Finds the repository's content folder from the test's output folder.</summary>
public static class ContentPaths
{
    public static string Root { get; } = Find();

    private static string Find()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "content");
            if (File.Exists(Path.Combine(candidate, "settings.yaml"))) return candidate;
        }
        throw new DirectoryNotFoundException("content/ with settings.yaml not found above " + AppContext.BaseDirectory);
    }
}
