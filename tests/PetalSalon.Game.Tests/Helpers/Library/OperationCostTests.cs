using System.Numerics;
using PetalSalon.Engine;
using PetalSalon.Game.Helpers;

namespace PetalSalon.Game.Tests.Helpers.Library;

/// <summary>The kit calls the most used operations on every object every frame; they must not feed the garbage collector.</summary>
public class OperationCostTests
{
    [Fact]
    public void A_frame_of_the_most_used_operations_on_200_objects_allocates_nothing_after_warm_up()
    {
        using var scene = new LibraryScene();
        scene.World.CreateObject("Main Camera").AddComponent<Camera>().OrthographicSize = 7.3f;
        var (script, receiver) = scene.Receiver();
        var sprite = new Sprite("art/ui/star.svg", 120, 120);
        var objs = new SceneObject[200];
        for (int i = 0; i < objs.Length; i++) objs[i] = scene.Element("Item" + i);
        var other = scene.Thing("Other", new Vector3(1, 2, 0));
        float sum = 0;

        void Frame(int frame)
        {
            for (int i = 0; i < objs.Length; i++)
            {
                var o = objs[i];
                o.SetSprite(sprite, 100, true);
                o.EnableDrag((i + frame) % 2 == 0);
                o.setAlpha(0.5f + (frame % 2) * 0.5f);
                sum += o.getDistance(other) + o.getAlpha();
                o.SetColor(new Color(1, 0.5f, 0.5f, 1));
                if (i % 20 == 0) o.getMousePosition();
                else o.SetPosition(i, frame % 7, 0);
                if (i % 2 == 0) o.popUp(0.5f, 1f, 0.1f);
                else o.popUp(0.5f, 1f, 0.1f, script, "DoneWith", i);
                if (i % 4 == 0) o.HideHand();
            }
            objs.Active(true);
            scene.Game.Step();
        }

        int frames = 0;
        for (; frames < 120; frames++) Frame(frames);
        // The least of three rounds: the runtime's own background work (tiered compilation) can
        // allocate on this thread once in a while, a real per-frame allocation shows in every round.
        long least = long.MaxValue;
        for (int round = 0; round < 3; round++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < 60; i++) Frame(frames++);
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        Assert.Equal(0, least);
        Assert.True(sum > 0);
        Assert.NotEmpty(receiver.Calls); // the pop-ups did run to their ends and reported
        Assert.Equal(0, scene.World.ComponentFaults);
    }
}
