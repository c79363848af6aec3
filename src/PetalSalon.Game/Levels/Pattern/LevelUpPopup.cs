using System.Collections;
using System.Numerics;
using PetalSalon.Engine;

namespace PetalSalon.Game.Levels;

/// <summary>
/// The end of a level: the popup scales in, its three stars drop into their slots 0.4 s apart,
/// each with the star sound, then the cheer and the winning particles. The popup's first child is
/// the card; the card's children 0 to 2 are the star slots, each holding its star as first child.
/// </summary>
public static class LevelUpPopup
{
    public static IEnumerator Run(StepProgress progress, SceneObject popup, SceneObject winningParticles, SoundSource starSound, SoundSource cheerSound)
    {
        progress.Hide();
        yield return Wait.Seconds(1.3f);
        popup.SetActive(true);
        popup.Transform.LocalScale = Vector3.One;
        yield return Wait.Seconds(0.1f);
        var card = popup.GetChild(0);
        Tween.ScaleTo(card, new Vector3(0.96f), 0.2f).Ease(EaseType.EaseOutBack).Loop(LoopType.None);
        yield return Wait.Seconds(0.5f);
        for (int k = 0; k < 3; k++)
        {
            var star = card.GetChild(k).GetChild(0);
            star.SetActive(true);
            Tween.MoveTo(star, Vector3.Zero, 0.3f).Local().Ease(EaseType.EaseOutBounce);
            Tween.ScaleTo(star, Vector3.One, 0.3f).Ease(EaseType.EaseOutBounce);
            yield return Wait.Seconds(0.2f);
            starSound.Play();
            yield return Wait.Seconds(0.2f);
        }
        yield return Wait.Seconds(0.4f);
        cheerSound.Play();
        winningParticles.SetActive(true);
        progress.Hide();
    }
}
