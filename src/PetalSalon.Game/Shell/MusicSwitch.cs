using PetalSalon.Engine;

namespace PetalSalon.Game.Shell;

/// <summary>
/// The music switch shared by the menus and levels: with the flag set it shows the "on" face on
/// the button just pressed and plays the music, otherwise the "off" face and stops it; then the
/// flag flips. The flag starts false in every scene, so the first press turns the music off.
/// </summary>
public static class MusicSwitch
{
    public static void Toggle(World world, ref bool isSound, Sprite? soundOn, Sprite? soundOff, SoundSource? music)
    {
        var image = world.Ui.PressedButton?.GetComponent<UiImage>();
        if (isSound)
        {
            if (image != null) image.Sprite = soundOn;
            music?.Play();
        }
        else
        {
            if (image != null) image.Sprite = soundOff;
            music?.Stop();
        }
        isSound = !isSound;
    }
}
