namespace PetalSalon.Engine;

/// <summary>
/// A scene file that cannot be loaded as written: the file, the line, the object whose entry is
/// wrong and what is wrong, so the fix can be made without a debugger.
/// Message shape: <c>scenes/Level1.yaml:12: /Canvas/Home: Image has no field 'Sprit'</c>.
/// </summary>
public sealed class SceneFileException : Exception
{
    public SceneFileException(string file, int line, string? objectPath, string problem, Exception? inner = null)
        : base(Format(file, line, objectPath, problem), inner)
    {
        File = file;
        Line = line;
        ObjectPath = objectPath;
        Problem = problem;
    }

    /// <summary>The file as a path under the content folder ("scenes/Level1.yaml").</summary>
    public string File { get; }

    /// <summary>1-based line of the entry that is wrong (0 when the whole file is at fault).</summary>
    public int Line { get; }

    /// <summary>Path of the object being built ("/Canvas/Home"), or null for scene-level entries.</summary>
    public string? ObjectPath { get; }

    public string Problem { get; }

    private static string Format(string file, int line, string? objectPath, string problem) =>
        objectPath == null ? $"{file}:{line}: {problem}" : $"{file}:{line}: {objectPath}: {problem}";
}
