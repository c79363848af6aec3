using System.Numerics;
using YamlDotNet.Core;
using YamlDotNet.Serialization;

namespace PetalSalon.Engine;

/// <summary>
/// Optional import settings beside a picture: "art/girl/body.svg.meta.yaml" holding
/// <c>pivot: [0.5, 0]</c> (0..1 from the bottom-left) and/or <c>ppu: 100</c> (design pixels per
/// world unit). Without the file a sprite is centred at 100 pixels per unit.
/// </summary>
internal sealed class SpriteMeta
{
    public const string Suffix = ".meta.yaml";

    [YamlMember(Alias = "pivot")] public float[]? Pivot { get; set; }
    [YamlMember(Alias = "ppu")] public float? PixelsPerUnit { get; set; }

    private static readonly IDeserializer Reader = new DeserializerBuilder().Build();

    public static Sprite LoadSprite(string fullPath, string relPath)
    {
        var (w, h) = ImageSize.Read(fullPath, relPath);
        var meta = Read(fullPath + Suffix, relPath + Suffix);
        Vector2? pivot = meta?.Pivot is { } p ? new Vector2(p[0], p[1]) : null;
        return new Sprite(relPath, w, h, meta?.PixelsPerUnit ?? 100f, pivot);
    }

    private static SpriteMeta? Read(string fullPath, string relPath)
    {
        if (!File.Exists(fullPath)) return null;
        SpriteMeta? meta;
        try { meta = Reader.Deserialize<SpriteMeta>(File.ReadAllText(fullPath)); }
        catch (YamlException e) { throw new AssetFormatException(relPath, e.InnerException?.Message ?? e.Message); }
        if (meta == null) return null;
        if (meta.Pivot is { Length: not 2 }) throw new AssetFormatException(relPath, "pivot must be two numbers [x, y]");
        if (meta.PixelsPerUnit is <= 0) throw new AssetFormatException(relPath, "ppu must be positive");
        return meta;
    }
}
