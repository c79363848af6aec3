using Microsoft.Xna.Framework.Graphics;
using XnaRect = Microsoft.Xna.Framework.Rectangle;

namespace PetalSalon.Desktop.Art;

/// <summary>A texture shared by the pictures packed into it; disposed when the last one leaves.</summary>
public sealed class AtlasPage
{
    private static long s_liveBytes;

    public AtlasPage(Texture2D texture)
    {
        Texture = texture;
        long bytes = (long)texture.Width * texture.Height * 4;
        Interlocked.Add(ref s_liveBytes, bytes);
        texture.Disposing += (_, _) => Interlocked.Add(ref s_liveBytes, -bytes);
    }

    /// <summary>Bytes of every page texture alive in the process (the driver holds this much for
    /// the art; in the process itself with a software driver).</summary>
    public static long LiveBytes => Interlocked.Read(ref s_liveBytes);

    public Texture2D Texture { get; }
    internal int Pictures;

    /// <summary>Texels in the page.</summary>
    internal long Area => (long)Texture.Width * Texture.Height;

    internal void Release()
    {
        if (--Pictures == 0) Texture.Dispose();
    }
}

/// <summary>
/// The GPU copy of a sprite's picture, kept in <see cref="Engine.Sprite.BackendTexture"/>: the
/// raster's kept part (<see cref="Trim"/>, in raster texels) lies at <see cref="Region"/> of its
/// page's texture. A picture with nothing visible keeps nothing and draws nothing; one with large
/// transparent areas inside its kept part draws only its <see cref="Parts"/>, and its
/// <see cref="OpaqueParts"/> spare drawing what lies under them.
/// </summary>
public sealed class SpriteTexture
{
    internal SpriteTexture(AtlasPage page, XnaRect region, int rasterWidth, int rasterHeight, RasterTrim trim, PictureParts? parts = null)
    {
        Page = page;
        Region = region;
        RasterWidth = rasterWidth;
        RasterHeight = rasterHeight;
        Trim = trim;
        Parts = parts?.Showing;
        OpaqueParts = parts?.Opaque;
    }

    public AtlasPage Page { get; }
    public Texture2D Texture => Page.Texture;
    public XnaRect Region { get; }
    public int RasterWidth { get; }
    public int RasterHeight { get; }
    public RasterTrim Trim { get; }

    /// <summary>The rectangles of the kept part that can show (<see cref="PictureParts"/>), in raster
    /// texels; null when the kept part is drawn whole.</summary>
    public PicturePart[]? Parts { get; }

    /// <summary>Rectangles of the kept part, in raster texels, where the picture hides whatever is
    /// under it (every texel a pixel there samples is opaque); null when there are none.</summary>
    public PicturePart[]? OpaqueParts { get; }

    /// <summary>Longest side of the raster in pixels.</summary>
    public int LongSide => Math.Max(RasterWidth, RasterHeight);

    /// <summary>The part of the unit quad the texture keeps: (u0, v0, u1, v1), v up from the bottom.</summary>
    public System.Numerics.Vector4 KeptUnitRect
    {
        get
        {
            float rw = RasterWidth, rh = RasterHeight;
            return new System.Numerics.Vector4(Trim.X0 / rw, 1 - Trim.Y1 / rh, Trim.X1 / rw, 1 - Trim.Y0 / rh);
        }
    }

    /// <summary>Every texel is opaque: the picture hides what it covers.</summary>
    public bool Opaque => Trim.Opaque;

    // The scene generations in which the picture was last wanted (drawn, prepared or kept) and
    // shown (drawn, or in a first frame's list though hidden).
    internal int HeldScene;
    internal int ShownScene;
}
