using PetalSalon.Engine;

namespace PetalSalon.Game.Ads;

/// <summary>
/// Cross-promotion pictures kept in the key-value store for the smart banners: the picture as
/// JPEG in Base64 under its image key, and its flag key set to 1. The picture is written before
/// its flag and neither when encoding fails, so a flag of 1 always has its picture; a reader that
/// finds the flag but no readable picture keeps the scene's own look.
/// </summary>
public static class PictureCache
{
    /// <summary>Largest side of a cached picture read back (the same bound as downloads).</summary>
    public const int MaxSide = 4096;

    /// <summary>Caches the sprite's pixels; false (and nothing written) when it has none or they do not encode.</summary>
    public static bool Store(World world, Sprite sprite, string imageKey, string flagKey)
    {
        if (sprite.Pixels == null) return false;
        string text;
        try { text = PictureCodec.ToBase64Jpeg(sprite.Pixels); }
        catch (Exception e) when (e is ArgumentException or InvalidOperationException or IOException) { return false; }
        world.Store.SetString(imageKey, text);
        world.Store.SetInt(flagKey, 1);
        return true;
    }

    /// <summary>The cached picture as a sprite over the whole picture, pivot at the centre; null
    /// when the flag is not 1 or the picture is missing or damaged.</summary>
    public static Sprite? Load(World world, string imageKey, string flagKey)
    {
        if (world.Store.GetInt(flagKey, 0) != 1) return null;
        var picture = PictureCodec.FromBase64Jpeg(world.Store.GetString(imageKey, ""), MaxSide, out var error);
        if (picture == null)
        {
            world.Log.Warn($"cached picture \"{imageKey}\" cannot be read ({error}); the slot keeps its look");
            return null;
        }
        return picture.ToSprite(imageKey);
    }
}
