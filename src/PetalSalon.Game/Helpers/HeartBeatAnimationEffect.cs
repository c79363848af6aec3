using System.Collections;
using System.Numerics;
using PetalSalon.Engine;

namespace PetalSalon.Game.Helpers;

/// <summary>
/// A heartbeat on game time: after <see cref="delay"/> seconds the object grows quickly to
/// <see cref="intensity"/> times its size (1 / (5.5 x <see cref="animSpeed"/>) s), shrinks back
/// slowly (1 / (2 x <see cref="animSpeed"/>) s), rests 0.1 s and beats again. Switching the
/// component off lets the running beat finish and starts no new one.
/// </summary>
public sealed class HeartBeatAnimationEffect : Component
{
    public float intensity = 1.2f;
    public float animSpeed = 1f;
    public float delay = 0.5f;

    private bool animationFlag;
    private float startScaleX, startScaleY, endScaleX, endScaleY;

    protected override void Start()
    {
        var s = Transform.LocalScale;
        startScaleX = s.X;
        startScaleY = s.Y;
        endScaleX = startScaleX * intensity;
        endScaleY = startScaleY * intensity;
        animationFlag = true;
    }

    protected override void Update()
    {
        if (!animationFlag) return;
        animationFlag = false;
        StartSequence(Beat());
    }

    private IEnumerator Beat()
    {
        yield return Wait.Seconds(delay);
        float t = 0f;
        while (t <= 1f)
        {
            t += Time.FrameDelta * 5.5f * animSpeed;
            SetScale(startScaleX, startScaleY, endScaleX, endScaleY, t);
            yield return null;
        }
        if (Transform.LocalScale.X < endScaleX) yield break;
        t = 0f;
        while (t <= 1f)
        {
            t += Time.FrameDelta * 2f * animSpeed;
            SetScale(endScaleX, endScaleY, startScaleX, startScaleY, t);
            yield return null;
        }
        if (Transform.LocalScale.X > startScaleX) yield break;
        yield return Wait.Seconds(0.1f);
        animationFlag = true;
    }

    private void SetScale(float fromX, float fromY, float toX, float toY, float t)
    {
        // Written so that the end of a leg lands exactly on its target scale.
        float e = SmoothStep(t);
        Transform.LocalScale = new Vector3(fromX * (1 - e) + toX * e, fromY * (1 - e) + toY * e, Transform.LocalScale.Z);
    }

    private static float SmoothStep(float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return t * t * (3f - 2f * t);
    }
}
