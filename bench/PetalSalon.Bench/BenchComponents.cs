using System.Collections;
using System.Numerics;
using PetalSalon.Engine;

namespace PetalSalon.Bench;

/// <summary>A timed sequence that nudges its object back and forth forever, yielding one cached wait.</summary>
internal sealed class Wanderer : Component
{
    private readonly WaitSeconds _wait = Wait.Seconds(0.05f);

    protected internal override void Start() => StartSequence(Wander());

    private IEnumerator Wander()
    {
        var step = new Vector3(0.02f, 0, 0);
        for (int i = 0; ; i++)
        {
            Transform.LocalPosition += (i / 20) % 2 == 0 ? step : -step;
            yield return _wait;
        }
    }
}

/// <summary>Sways a group every frame, so the world matrices of everything under it are rebuilt.</summary>
internal sealed class Sway : Component
{
    public float Speed = 1f;

    protected internal override void Update()
    {
        var angle = MathF.Sin((float)Time.Time * Speed) * 10f;
        Transform.LocalEulerAngles = new Vector3(0, 0, angle);
    }
}
