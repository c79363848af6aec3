using Microsoft.Xna.Framework.Graphics;
using PetalSalon.Engine;

namespace PetalSalon.Desktop.Rendering;

/// <summary>
/// Device states for sprite masks. Each mask writes its own stencil bit where its picture is
/// opaque (colour writes off, other bits kept); a masked sprite then tests the bits of the masks
/// whose sorting ranges include it: "inside" draws where any of them is set, "outside" where none
/// is. States are made once per bits value and kept, so frames allocate none. The back buffer
/// needs a Depth24Stencil8 format for any of this.
/// </summary>
public static class RenderStates
{
    private static readonly DepthStencilState?[] MaskWrites = new DepthStencilState?[256];
    private static readonly DepthStencilState?[] Insides = new DepthStencilState?[256];
    private static readonly DepthStencilState?[] Outsides = new DepthStencilState?[256];

    /// <summary>Writes <paramref name="bit"/> into the stencil where the mask picture is drawn.</summary>
    public static DepthStencilState MaskWrite(byte bit) => MaskWrites[bit] ??= new DepthStencilState
    {
        Name = $"MaskWrite{bit:X2}",
        DepthBufferEnable = false,
        StencilEnable = true,
        StencilFunction = CompareFunction.Always,
        StencilPass = StencilOperation.Replace,
        ReferenceStencil = bit,
        StencilWriteMask = bit,
    };

    /// <summary>The world-pass state of a command: no test, or (stencil &amp; bits) != 0 for inside
    /// and == 0 for outside. Inside with no bits never draws: no mask affects the sprite.</summary>
    public static DepthStencilState For(MaskInteraction mask, byte bits) => mask switch
    {
        MaskInteraction.VisibleInsideMask => Insides[bits] ??= Test("InsideMask", CompareFunction.NotEqual, bits),
        MaskInteraction.VisibleOutsideMask => Outsides[bits] ??= Test("OutsideMask", CompareFunction.Equal, bits),
        _ => DepthStencilState.None,
    };

    private static DepthStencilState Test(string name, CompareFunction function, byte bits) => new()
    {
        Name = $"{name}{bits:X2}",
        DepthBufferEnable = false,
        StencilEnable = true,
        StencilFunction = function,
        StencilPass = StencilOperation.Keep,
        ReferenceStencil = 0,
        StencilMask = bits,
        StencilWriteMask = 0,
    };

    public static readonly BlendState NoColor = new() { Name = "NoColor", ColorWriteChannels = ColorWriteChannels.None };

    public static readonly RasterizerState Scissored = new() { Name = "Scissored", CullMode = CullMode.None, ScissorTestEnable = true };
    public static readonly RasterizerState Unclipped = new() { Name = "Unclipped", CullMode = CullMode.None };
}
