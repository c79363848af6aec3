/*
 * Fills the given world with a set amount of work for timing frames and reports how much it
 * created. Build makes the sprite groups first and collects their renderers in one list, in
 * creation order. Sequences, masks, triggers and tweens are then attached to objects picked from
 * that list by index, so the sprites have to exist before them. Particle effects and the canvas
 * are objects of their own, outside the list.
 */
using System.Numerics;
using PetalSalon.Engine;

namespace PetalSalon.Bench;

/// <summary>
/// A busy headless scene like a full salon level: nested sprites with real art, sprite masks,
/// trigger areas, tweens, timed sequences and particle effects. A larger scale repeats the groups
/// further down, as a tall portrait scene would, so everything grows in proportion.
/// </summary>
internal static class EngineScene
{
    /// <summary>
    /// The other counts depend on this one, because their steps index the renderer list. At scale 1
    /// the highest indices are 49 * 7 = 343 for sequences, 19 * 25 + 3 = 478 for masks and 299 for
    /// triggers, all below 500.
    /// </summary>
    public const int Sprites = 500;
    public const int Sequences = 50;
    public const int ParticleEffects = 20;
    public const int Triggers = 300;
    public const int Masks = 20;
    public const int Tweens = 100;

    /// <summary>
    /// Totals after scaling. EngineBench sizes its baseline loop from Sprites, so that must be the
    /// number really created.
    /// </summary>
    public readonly record struct Counts(int Sprites, int Sequences, int ParticleEffects, int Triggers, int Tweens);

    public static Counts Build(World world, int scale = 1)
    {
        var art = ArtSprites(world);
        var soft = world.Assets.Load<Sprite>("art/fx/particle-soft.svg");
        world.CreateObject("Main Camera").AddComponent<Camera>().OrthographicSize = 7.3f;

        // 50 groups of 10 sprites; every fifth sprite hangs under the one before it.
        var renderers = new List<SpriteRenderer>(Sprites);
        for (int g = 0; renderers.Count < Sprites * scale; g++)
        {
            var group = world.CreateObject("group" + g);
            group.Transform.LocalPosition = new Vector3(g % 7 - 3, g / 7 - 3, 0);
            // Groups 0, 5, 10 and so on sway, at speeds 0.5, 1.0, 1.5, so they drift out of step
            // with each other.
            if (g % 5 == 0) group.AddComponent<Sway>().Speed = 0.5f + g * 0.1f;
            SceneObject? previous = null;
            for (int i = 0; i < 10 && renderers.Count < Sprites * scale; i++)
            {
                // Sprites 4 and 9 of a group hang under 3 and 8, which adds a third transform
                // level; their local position is then an offset from that sprite.
                var parent = i % 5 == 4 && previous != null ? previous : group;
                var obj = world.CreateObject($"sprite{g}-{i}", parent);
                obj.Transform.LocalPosition = new Vector3(i * 0.3f - 1.5f, (i % 3) * 0.2f, 0);
                var r = obj.AddComponent<SpriteRenderer>();
                // The list's count before the Add below is this sprite's index, so the pictures
                // are dealt out in turn.
                r.Sprite = art[renderers.Count % art.Count];
                // Orders repeat every four groups: group 4 gets 0 to 9 again, like group 0, so
                // sorting has to interleave sprites of distant groups.
                r.SortingOrder = (g * 10 + i) % 40;
                if (i == 3) r.MaskInteraction = MaskInteraction.VisibleInsideMask;
                renderers.Add(r);
                previous = obj;
            }
        }

        for (int i = 0; i < Sequences * scale; i++) renderers[i * 7].Object.AddComponent<Wanderer>();

        var maskShape = world.Assets.Load<Sprite>("art/fx/mask-circle.svg");
        // Indices 3, 28, 53, 78: every other mask lands on a group's sprite 3, which is itself
        // drawn only inside masks.
        for (int i = 0; i < Masks * scale; i++) renderers[i * 25 + 3].Object.AddComponent<SpriteMask>().Sprite = maskShape;

        for (int i = 0; i < ParticleEffects * scale; i++)
        {
            var fx = world.CreateObject("fx" + i).AddComponent<ParticleEffect>();
            fx.Transform.LocalPosition = new Vector3(i % 5 - 2, i / 5 - 2, 0);
            fx.Sprite = soft;
            fx.EmissionRate = 15;
            fx.LifetimeMin = 1; fx.LifetimeMax = 2;
            fx.SpeedMin = 0.5f; fx.SpeedMax = 1.5f;
            fx.GravityModifier = i % 2 == 0 ? 0.2f : -0.1f;
            fx.ColorOverLifetimeEnd = Color.White.WithAlpha(0);
            // Even effects simulate in world space and odd ones in local space, so both kinds are
            // in the load.
            fx.SimulationSpace = i % 2 == 0 ? ParticleSpace.World : ParticleSpace.Local;
            fx.SortingLayer = "Particle";
        }

        // Built once whatever the scale, so the UI's share of the frame stays constant while the
        // rest grows.
        AddCanvas(world, art);
        // The last two arguments do work: these calls attach the triggers and tweens, then return
        // their counts.
        return new Counts(renderers.Count, Sequences * scale, ParticleEffects * scale, AddTriggers(renderers, Triggers * scale), AddTweens(renderers, Tweens * scale));
    }

    /// <summary>A level's full UI: a row of round buttons, a progress slider, texts, and a scroll
    /// view of twenty clipped items, all on one canvas.</summary>
    private static void AddCanvas(World world, List<Sprite> art)
    {
        var canvas = world.CreateObject("Canvas");
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<UiRect>().SetAnchorPreset("stretch");
        UiRect Element(string name, SceneObject parent, Vector2 position, Vector2 size)
        {
            var obj = world.CreateObject(name, parent);
            var rect = obj.AddComponent<UiRect>();
            rect.SizeDelta = size;
            rect.AnchoredPosition = position;
            return rect;
        }
        for (int i = 0; i < 12; i++)
        {
            // Six buttons to a row, 180 apart: button 7 sits at x = -270, y = 620.
            var button = Element("Button" + i, canvas, new Vector2(-450 + (i % 6) * 180, 800 - (i / 6) * 180), new Vector2(160, 160));
            button.Object.AddComponent<UiImage>().Sprite = art[i % art.Count];
            button.Object.AddComponent<Button>();
        }
        for (int i = 0; i < 8; i++)
        {
            var text = Element("Text" + i, canvas, new Vector2(0, 500 - i * 70), new Vector2(800, 60)).Object.AddComponent<UiText>();
            text.Text = "Petal Salon " + i;
        }
        var slider = Element("Slider", canvas, new Vector2(0, -600), new Vector2(700, 60));
        slider.Object.AddComponent<UiImage>().Sprite = art[0];
        var fill = Element("Fill", slider.Object, Vector2.Zero, new Vector2(700, 60));
        fill.Object.AddComponent<UiImage>().Sprite = art[1];
        var bar = slider.Object.AddComponent<Slider>();
        bar.FillRect = fill;
        bar.Value = 0.4f;

        var view = Element("Scroll", canvas, new Vector2(0, -200), new Vector2(900, 400));
        view.Object.AddComponent<RectMask>();
        var content = Element("Content", view.Object, Vector2.Zero, new Vector2(900, 20 * 120));
        // Twenty slots of 120 fill the content's height of 2400, with y running from 1140 to
        // -1140; the view is only 400 high, so most items lie outside it.
        for (int i = 0; i < 20; i++)
            Element("Item" + i, content.Object, new Vector2(0, 1140 - i * 120), new Vector2(860, 110)).Object.AddComponent<UiImage>().Sprite = art[(i + 3) % art.Count];
        var scroll = view.Object.AddComponent<ScrollView>();
        scroll.Content = content;
        scroll.Viewport = view;
        scroll.Horizontal = false;
    }

    /// <summary>Box and circle trigger areas on the sprites, half of each; neighbours overlap, so
    /// contacts start, stay and end as the groups sway.</summary>
    private static int AddTriggers(List<SpriteRenderer> renderers, int triggers)
    {
        for (int i = 0; i < triggers; i++)
        {
            var obj = renderers[i].Object;
            if (i % 2 == 0) obj.AddComponent<BoxTrigger>().Size = new Vector2(0.4f, 0.4f);
            else obj.AddComponent<CircleTrigger>().Radius = 0.2f;
        }
        return triggers;
    }

    /// <summary>Endless ping-pong tweens: moves, scales and fades, on sprites that nothing else moves.</summary>
    private static int AddTweens(List<SpriteRenderer> renderers, int tweens)
    {
        for (int i = 0; i < tweens; i++)
        {
            // Counts back from the end in steps of two, 499 down to 301 at scale 1, which stays
            // clear of the sprites that carry triggers.
            var obj = renderers[renderers.Count - 1 - i * 2].Object;
            var tween = (i % 3) switch
            {
                0 => Tween.MoveTo(obj, obj.Transform.LocalPosition + new Vector3(0.3f, 0.2f, 0), 1.5f).Local(),
                1 => Tween.ScaleTo(obj, new Vector3(1.2f, 1.2f, 1), 0.8f),
                _ => Tween.FadeTo(obj, 0.3f, 1.1f),
            };
            tween.Ease(EaseType.EaseOutCubic).Loop(LoopType.PingPong);
        }
        return tweens;
    }

    /// <summary>A spread of the game's real pictures (sizes read from their files).</summary>
    private static List<Sprite> ArtSprites(World world)
    {
        var root = world.Assets.ContentRoot;
        var files = Directory.GetFiles(Path.Combine(root, "art"), "*.svg", SearchOption.AllDirectories);
        // GetFiles promises no order; sorting by ordinal keeps each index on the same picture
        // across machines.
        Array.Sort(files, StringComparer.Ordinal);
        var sprites = new List<Sprite>();
        foreach (var file in files)
            sprites.Add(world.Assets.Load<Sprite>(Path.GetRelativePath(root, file)));
        // Callers take indices modulo this list's count, which would divide by zero if it were
        // empty.
        if (sprites.Count == 0) throw new InvalidOperationException($"No art under {root}/art.");
        return sprites;
    }
}
