namespace PetalSalon.Engine;

/// <summary>
/// The scene-file words of drawing:
/// <c>sprite: art/x.svg</c> or <c>sprite: { image, order, layer, color, alpha, flipX, flipY, mask, size }</c>,
/// <c>mask: art/spot.svg</c> or <c>mask: { image, cutoff, size, range, backLayer, backOrder, frontLayer, frontOrder }</c>,
/// <c>particles: { image, layer, order, rate, ... }</c> (any other field by its code name),
/// <c>line: { points, width, color, worldSpace, layer, order }</c>, and the scene-level
/// <c>camera: { size, background }</c>, which makes the root object "Main Camera".
/// </summary>
internal sealed class RenderingSceneWords : ISceneVocabulary
{
    public void Register()
    {
        SceneVocabulary.AddShorthand("sprite", typeof(SpriteRenderer), valueField: nameof(SpriteRenderer.Sprite), renames:
        [
            ("image", nameof(SpriteRenderer.Sprite)), ("order", nameof(Renderer.SortingOrder)), ("layer", nameof(Renderer.SortingLayer)),
            ("color", nameof(SpriteRenderer.Color)), ("alpha", nameof(SpriteRenderer.Alpha)), ("flipX", nameof(SpriteRenderer.FlipX)),
            ("flipY", nameof(SpriteRenderer.FlipY)), ("mask", nameof(Renderer.MaskInteraction)), ("size", nameof(SpriteRenderer.Size)),
        ]);
        SceneVocabulary.AddShorthand("mask", typeof(SpriteMask), valueField: nameof(SpriteMask.Sprite), renames:
        [
            ("image", nameof(SpriteMask.Sprite)), ("cutoff", nameof(SpriteMask.AlphaCutoff)), ("size", nameof(SpriteMask.Size)),
            ("range", nameof(SpriteMask.CustomRange)), ("backLayer", nameof(SpriteMask.BackLayer)), ("backOrder", nameof(SpriteMask.BackOrder)),
            ("frontLayer", nameof(SpriteMask.FrontLayer)), ("frontOrder", nameof(SpriteMask.FrontOrder)),
        ]);
        SceneVocabulary.AddShorthand("particles", typeof(ParticleEffect), renames:
        [
            ("image", nameof(ParticleEffect.Sprite)), ("layer", nameof(Renderer.SortingLayer)), ("order", nameof(Renderer.SortingOrder)),
            ("rate", nameof(ParticleEffect.EmissionRate)), ("bursts", nameof(ParticleEffect.Bursts)),
        ]);
        SceneVocabulary.AddShorthand("line", typeof(LineRenderer), renames:
        [
            ("points", nameof(LineRenderer.Points)), ("width", nameof(LineRenderer.Width)), ("color", nameof(LineRenderer.Color)),
            ("worldSpace", nameof(LineRenderer.UseWorldSpace)), ("layer", nameof(Renderer.SortingLayer)), ("order", nameof(Renderer.SortingOrder)),
        ]);
        SceneVocabulary.AddSceneObjectKey("camera", typeof(Camera), "Main Camera", renames:
        [
            ("size", nameof(Camera.OrthographicSize)), ("background", nameof(Camera.BackgroundColor)),
        ]);
    }
}
