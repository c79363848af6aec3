using System.Numerics;

namespace PetalSalon.Engine;

public enum DrawKind : byte
{
    /// <summary>A textured quad (or a plain quad when <see cref="DrawCommand.Sprite"/> is null).</summary>
    Sprite,
    /// <summary>A sprite mask: its opaque pixels mark the mask area; nothing is drawn.</summary>
    Mask,
    /// <summary>A block of text laid out inside the quad.</summary>
    Text,
    /// <summary>A polyline of a line renderer.</summary>
    Line,
}

/// <summary>How a sprite relates to the sprite masks of the frame.</summary>
public enum MaskInteraction : byte { None, VisibleInsideMask, VisibleOutsideMask }

/// <summary>How an image is partly filled (UI images and progress bars).</summary>
public enum FillMethod : byte { None, Horizontal, Vertical, Radial90, Radial180, Radial360 }

public enum TextAlign : byte { TopLeft, Top, TopRight, Left, Center, Right, BottomLeft, Bottom, BottomRight }

/// <summary>
/// One thing to draw. <see cref="Transform"/> maps the unit quad (0,0)-(1,1), (0,0) at the
/// picture's bottom-left, into the target space of its pass: world units for the world pass,
/// canvas pixels (origin bottom-left, y up) for the UI pass. Colours are straight alpha and
/// multiply the picture.
///
/// A command holds what every sprite needs, in one cache line: a busy frame writes and reads
/// thousands of them. What only some commands use (a partial fill's amount, a text, a line's
/// points, a mask's cutoff, a clip rectangle) lies in the list's <see cref="DrawDetail"/> table,
/// read with <see cref="DrawList.Detail"/>; <see cref="Fill"/> and <see cref="HasClip"/> stay here,
/// so a backend can tell a plain sprite from the others without looking there.
/// </summary>
public struct DrawCommand
{
    public Sprite? Sprite;
    public Matrix3x2 Transform;
    public Color Color;

    /// <summary>The command's place in its list's detail table plus one; zero when it has none.</summary>
    internal int DetailIndex;

    public DrawKind Kind;
    public MaskInteraction Mask;
    public bool FlipX;
    public bool FlipY;

    /// <summary>Stencil bits. A mask writes its one bit where it is opaque; a masked world command
    /// lists the bits of the masks whose sorting ranges include it: "inside" shows where any of
    /// them is set, "outside" where none is. Zero on a masked command means no mask affects it.</summary>
    public byte StencilBits;

    /// <summary>Partial fill; <see cref="FillMethod.None"/> draws the whole quad (the amount, origin
    /// and direction are in the detail).</summary>
    public FillMethod Fill;

    /// <summary>When set, the command is clipped to the detail's <see cref="DrawDetail.Clip"/>
    /// rectangle of its target space (UI scroll views clip their content).</summary>
    public bool HasClip;
}

/// <summary>The parts of a <see cref="DrawCommand"/> that only some commands use.</summary>
public struct DrawDetail
{
    // Partial fill. Origin: for horizontal 0 = left, 1 = right; vertical 0 = bottom, 1 = top;
    // radial: the corner or edge the fill starts from (0 = bottom, 1 = right, 2 = top, 3 = left
    // for Radial360).
    public float FillAmount;
    public byte FillOrigin;
    public bool FillClockwise;

    // Text: laid out by the host inside the quad.
    public string? Text;
    public FontAsset? Font;
    public float FontSize;
    public TextAlign Align;
    public bool Wrap;

    // Line: the points (world units) and width.
    public Vector2[]? Points;
    public int PointCount;
    public float LineWidth;

    /// <summary>Masks: picture pixels with alpha above this (0..1) belong to the mask.</summary>
    public float AlphaCutoff;

    /// <summary>The clip rectangle (x, y, width, height) of a command with <see cref="DrawCommand.HasClip"/>.</summary>
    public Vector4 Clip;
}
