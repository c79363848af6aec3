/*
 * Writes one scene object's sprite, triggers and UI state as three named JSON properties, through
 * a writer that the caller owns. The entry method calls one helper per property in a fixed order,
 * and the sprite and UI helpers share the colour helper. Nothing is kept between calls, and all
 * three properties are written even for an object that has none of these parts, so a reader can
 * rely on the keys.
 */
using System.Text.Json;
using PetalSalon.Engine;

namespace PetalSalon.Desktop.Hosting;

/// <summary>
/// The parts of an object a scene dump shows beyond its transform: what its sprite renderer draws
/// (sprite name, colour, sorting layer and order; null without one), its triggers (kind, enabled,
/// world bounds), and what its UI parts show (text, slider value, image sprite and fill, toggle
/// state; null when it has none).
/// </summary>
internal static class DumpParts
{
    /// <summary>
    /// The writer must be inside an open JSON object, since named properties are added to it; that
    /// object is left open for the caller to end.
    /// </summary>
    public static void Write(Utf8JsonWriter json, SceneObject obj)
    {
        WriteSprite(json, obj.GetComponent<SpriteRenderer>());
        WriteTriggers(json, obj);
        WriteUi(json, obj);
    }

    private static void WriteSprite(Utf8JsonWriter json, SpriteRenderer? renderer)
    {
        if (renderer == null)
        {
            json.WriteNull("sprite");
            return;
        }
        json.WriteStartObject("sprite");
        // A renderer with no sprite still gets an object with a null name, which tells it apart
        // from having no renderer.
        if (renderer.Sprite is { } sprite) json.WriteString("name", sprite.Name);
        else json.WriteNull("name");
        WriteColor(json, "color", renderer.Color);
        json.WriteString("layer", renderer.SortingLayer);
        json.WriteNumber("order", renderer.SortingOrder);
        json.WriteBoolean("enabled", renderer.Enabled);
        json.WriteEndObject();
    }

    private static void WriteTriggers(Utf8JsonWriter json, SceneObject obj)
    {
        json.WriteStartArray("triggers");
        // Entries follow the component order; an object without triggers gives an empty array, not
        // null.
        foreach (var c in obj.Components)
        {
            if (c is not Trigger trigger) continue;
            json.WriteStartObject();
            // Any trigger that is not a CircleTrigger is reported as a box.
            json.WriteString("kind", trigger is CircleTrigger ? "circle" : "box");
            json.WriteBoolean("enabled", trigger.Enabled);
            var b = trigger.Bounds;
            json.WriteStartArray("bounds");
            // The order is min x, min y, max x, max y; rounding turns 1.2345678 into 1.23457.
            json.WriteNumberValue(Math.Round(b.Min.X, 5));
            json.WriteNumberValue(Math.Round(b.Min.Y, 5));
            json.WriteNumberValue(Math.Round(b.Max.X, 5));
            json.WriteNumberValue(Math.Round(b.Max.Y, 5));
            json.WriteEndArray();
            json.WriteEndObject();
        }
        json.WriteEndArray();
    }

    private static void WriteUi(Utf8JsonWriter json, SceneObject obj)
    {
        var text = obj.GetComponent<UiText>();
        var slider = obj.GetComponent<Slider>();
        var image = obj.GetComponent<UiImage>();
        var toggle = obj.GetComponent<Toggle>();
        if (text == null && slider == null && image == null && toggle == null)
        {
            json.WriteNull("ui");
            return;
        }
        json.WriteStartObject("ui");
        // From here a missing part leaves out its keys, while an image without a sprite writes a
        // null name.
        if (text != null) json.WriteString("text", text.Text);
        if (slider != null) json.WriteNumber("sliderValue", Math.Round(slider.Value, 5));
        if (toggle != null) json.WriteBoolean("isOn", toggle.IsOn);
        if (image != null)
        {
            if (image.Sprite is { } sprite) json.WriteString("image", sprite.Name);
            else json.WriteNull("image");
            WriteColor(json, "imageColor", image.Color);
            json.WriteString("fill", image.FillMethod.ToString());
            json.WriteNumber("fillAmount", Math.Round(image.FillAmount, 5));
        }
        json.WriteEndObject();
    }

    /// <summary>
    /// Channels go out as red, green, blue, alpha; 128/255 is written as 0.502.
    /// </summary>
    private static void WriteColor(Utf8JsonWriter json, string name, Color c)
    {
        json.WriteStartArray(name);
        json.WriteNumberValue(Math.Round(c.R, 4));
        json.WriteNumberValue(Math.Round(c.G, 4));
        json.WriteNumberValue(Math.Round(c.B, 4));
        json.WriteNumberValue(Math.Round(c.A, 4));
        json.WriteEndArray();
    }
}
