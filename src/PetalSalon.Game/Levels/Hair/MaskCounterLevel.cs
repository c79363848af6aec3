namespace PetalSalon.Game.Levels.Hair;

/// <summary>
/// The hair accessory level's manager as the shared tool tip sees it: the brush tip reports each
/// style spot it paints. The accessory level's manager puts itself in <see cref="Current"/> when
/// its scene starts and takes itself out when it is removed; in every other scene it is empty, so
/// a brush contact there only paints the spot.
/// </summary>
public interface IMaskCounterLevel
{
    void maskCounter();
}

public static class MaskCounterLevel
{
    public static IMaskCounterLevel? Current { get; set; }
}
