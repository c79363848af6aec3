using Microsoft.Xna.Framework.Graphics;
using PetalSalon.Engine;

namespace PetalSalon.Desktop.Rendering;

/// <summary>
/// Device states for sprite masks. Masks write 1 into the stencil buffer where their pictures
/// are opaque (colour writes off); sprites then test the stencil for "inside" (equal) or
/// "outside" (not equal). The back buffer needs a Depth24Stencil8 format for any of this.
/// </summary>
public static class RenderStates
{
    public static readonly DepthStencilState MaskWrite = new()
    {
        Name = "MaskWrite",
        DepthBufferEnable = false,
        StencilEnable = true,
        StencilFunction = CompareFunction.Always,
        StencilPass = StencilOperation.Replace,
        ReferenceStencil = 1,
    };

    public static readonly DepthStencilState InsideMask = new()
    {
        Name = "InsideMask",
        DepthBufferEnable = false,
        StencilEnable = true,
        StencilFunction = CompareFunction.Equal,
        StencilPass = StencilOperation.Keep,
        ReferenceStencil = 1,
    };

    public static readonly DepthStencilState OutsideMask = new()
    {
        Name = "OutsideMask",
        DepthBufferEnable = false,
        StencilEnable = true,
        StencilFunction = CompareFunction.NotEqual,
        StencilPass = StencilOperation.Keep,
        ReferenceStencil = 1,
    };

    public static readonly BlendState NoColor = new() { Name = "NoColor", ColorWriteChannels = ColorWriteChannels.None };

    public static readonly RasterizerState Scissored = new() { Name = "Scissored", CullMode = CullMode.None, ScissorTestEnable = true };
    public static readonly RasterizerState Unclipped = new() { Name = "Unclipped", CullMode = CullMode.None };

    public static DepthStencilState For(MaskInteraction mask) => mask switch
    {
        MaskInteraction.VisibleInsideMask => InsideMask,
        MaskInteraction.VisibleOutsideMask => OutsideMask,
        _ => DepthStencilState.None,
    };
}
