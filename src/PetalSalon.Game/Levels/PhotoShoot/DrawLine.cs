using System.Numerics;
using PetalSalon.Engine;

namespace PetalSalon.Game.Levels.PhotoShoot;

/// <summary>
/// Finger drawing on the photo, while the drawing layer is active. A touch that goes down starts a
/// stroke (a copy of the template line); while it is held every point more than 0.1 units from the
/// last one is added; the release ends the stroke. Each stroke takes the next of the scene's colours.
/// Strokes are kept in <see cref="LineArray"/>; when it is full the oldest stroke makes room, so the
/// one being drawn is never lost. <see cref="clearLine"/> removes them all.
/// </summary>
public sealed class DrawLine : Component
{
    private const float MinPointSpacing = 0.1f;

    private static DrawLine? instance;
    public static DrawLine? Instance => instance;

    /// <summary>The slot the next stroke is stored in. Kept across scene changes until a clear.</summary>
    private static int lineCounter;
    public static int LineCounter => lineCounter;

    /// <summary>The template line: two points; copied for every stroke.</summary>
    [Required] public SceneObject linePrefab = null!;
    /// <summary>The strokes kept; the scene sets how many.</summary>
    public SceneObject?[] LineArray = [];
    /// <summary>The colours strokes take in turn.</summary>
    public Color[] strokeColors = [];

    private SceneObject? CurrentLine;
    private LineRenderer? LineRenderer;
    private readonly List<Vector2> fingerPositions = new();
    private int strokesDrawn;

    /// <summary>The points of the stroke being drawn (or the last one).</summary>
    public IReadOnlyList<Vector2> FingerPositions => fingerPositions;
    public SceneObject? Current => CurrentLine;

    protected override void Awake() => instance = this;

    protected override void OnRemoved()
    {
        if (instance == this) instance = null;
    }

    /// <summary>A stroke ends when the layer goes off, so a touch held over a later photo starts nothing.</summary>
    protected override void OnDisable() => EndStroke();

    protected override void Update()
    {
        var input = World.Input;
        if (input.PointerDown) CreateLine();
        if (input.PointerHeld && CurrentLine != null && fingerPositions.Count > 0)
        {
            var point = input.WorldPosition;
            if (Vector2.Distance(point, fingerPositions[^1]) > MinPointSpacing) UpdateLine(point);
        }
        if (input.PointerUp)
        {
            lineCounter += 1;
            EndStroke();
        }
    }

    public void CreateLine()
    {
        var point = World.Input.WorldPosition;
        var line = linePrefab.Copy();
        line.Transform.Position = Vector3.Zero;
        line.Transform.LocalEulerAngles = Vector3.Zero;
        line.Tag = "12";
        line.SetActive(true);
        CurrentLine = line;
        LineRenderer = line.GetComponent<LineRenderer>();
        if (LineRenderer != null && strokeColors.Length > 0) LineRenderer.Color = strokeColors[strokesDrawn % strokeColors.Length];
        strokesDrawn++;
        fingerPositions.Clear();
        fingerPositions.Add(point);
        fingerPositions.Add(point);
        LineRenderer?.SetPoints([point, point]);
        if (!Store(line)) EndStroke();
    }

    public void UpdateLine(Vector2 point)
    {
        fingerPositions.Add(point);
        LineRenderer?.SetPoints(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(fingerPositions));
    }

    /// <summary>Removes the strokes in slots 0 to <see cref="lineCounter"/> (empty slots are skipped)
    /// and starts counting from 0 again.</summary>
    public void clearLine()
    {
        for (int i = 0; i <= lineCounter && i < LineArray.Length; i++)
        {
            LineArray[i]?.Remove();
            LineArray[i] = null;
        }
        lineCounter = 0;
        EndStroke();
    }

    /// <summary>Puts the new stroke in its slot; past the last slot the oldest stroke goes and the
    /// others move down one. With no slots at all nothing can be drawn.</summary>
    private bool Store(SceneObject line)
    {
        if (LineArray.Length == 0)
        {
            line.Remove();
            return false;
        }
        if (lineCounter >= LineArray.Length)
        {
            LineArray[0]?.Remove();
            Array.Copy(LineArray, 1, LineArray, 0, LineArray.Length - 1);
            lineCounter = LineArray.Length - 1;
        }
        LineArray[lineCounter] = line;
        return true;
    }

    private void EndStroke()
    {
        CurrentLine = null;
        LineRenderer = null;
    }
}
