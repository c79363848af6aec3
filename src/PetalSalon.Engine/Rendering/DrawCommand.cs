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
/// </summary>
public struct DrawCommand
{
    public DrawKind Kind;
    public MaskInteraction Mask;
    public Sprite? Sprite;
    public Matrix3x2 Transform;
    public Color Color;
    public bool FlipX;
    public bool FlipY;

    // Partial fill (FillMethod.None draws the whole quad). Origin: for horizontal 0 = left, 1 = right;
    // vertical 0 = bottom, 1 = top; radial: the corner or edge the fill starts from (0 = bottom,
    // 1 = right, 2 = top, 3 = left for Radial360).
    public FillMethod Fill;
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

    /// <summary>Stencil bits. A mask writes its one bit where it is opaque; a masked world command
    /// lists the bits of the masks whose sorting ranges include it: "inside" shows where any of
    /// them is set, "outside" where none is. Zero on a masked command means no mask affects it.</summary>
    public byte StencilBits;

    /// <summary>When set, the command is clipped to this rectangle of its target space
    /// (UI scroll views clip their content).</summary>
    public bool HasClip;
    public Vector4 Clip; // x, y, width, height
}
