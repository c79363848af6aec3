/*
 * Checks that layout has placed a UI element before its components start, by saving the position
 * seen in Start during the first frame and comparing it afterwards.
 */
using System.Numerics;

namespace PetalSalon.Engine.Tests.Ui;

public class LayoutBeforeStartTests
{
    private sealed class ReadsPositionAtStart : Component
    {
        public Vector3 AtStart;
        protected internal override void Start() => AtStart = Transform.Position;
    }

    [Fact]
    public void A_start_step_reads_a_ui_element_where_it_will_be_drawn()
    {
        using var f = new UiFixture();
        var badge = f.Element("Badge", anchor: "top-right", pivot: new Vector2(1, 1), position: new Vector2(-20, -30), size: new Vector2(200, 100));
        var reader = badge.AddComponent<ReadsPositionAtStart>();

        f.Frame();

        // Canvas pixels, origin bottom-left: the top-right corner less the offset.
        Assert.Equal(new Vector3(1080 - 20, 1920 - 30, 0), reader.AtStart);
        // Had layout run only after Start, the saved position would differ from this final one.
        Assert.Equal(badge.Transform.Position, reader.AtStart);
    }
}
