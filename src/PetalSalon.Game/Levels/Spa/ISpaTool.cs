namespace PetalSalon.Game.Levels.Spa;

/// <summary>A spa tool the managers can stop: a stopped tool ignores drags and releases.</summary>
public interface ISpaTool
{
    bool isStop { get; set; }
}
