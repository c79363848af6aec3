namespace PetalSalon.Engine;

/// <summary>The scene-file word of sound: <c>sound: audio/drop.wav</c> or
/// <c>sound: { clip: audio/fire.wav, loop: true, volume: 0.6, playOnStart: true }</c>.</summary>
internal sealed class AudioSceneWords : ISceneVocabulary
{
    public void Register() =>
        SceneVocabulary.AddShorthand("sound", typeof(SoundSource), valueField: "Clip", renames:
        [
            ("clip", "Clip"), ("volume", "Volume"), ("loop", "Loop"), ("mute", "Mute"), ("playOnStart", "PlayOnStart"),
        ]);
}
