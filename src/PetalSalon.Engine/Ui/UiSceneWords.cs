/*
 * Ties the short UI words of scene files to component types by handing `SceneVocabulary` one entry
 * per word. An entry holds the component type, the member that a bare value sets (where there is
 * one) and pairs of scene key and member name. Nothing is built or laid out here, and the class
 * keeps no state of its own.
 */
namespace PetalSalon.Engine;

/// <summary>
/// The UI words of scene files:
/// <code>
/// - name: Canvas
///   canvas: { sortOrder: 0 }
///   children:
///     - name: Home
///       rect: { anchor: top-left, position: [90, -90], size: [140, 140] }
///       image: art/ui/home.svg
///       button: { onClick: [ { target: /Manager, call: Home } ] }
/// </code>
/// A bare value names the main field: <c>rect: stretch</c>, <c>image: art/ui/home.svg</c>,
/// <c>text: "Play"</c>, <c>slider: 0.5</c>, <c>toggle: true</c>, <c>scrollbar: 1</c>, <c>group: 0</c> (alpha).
/// </summary>
internal sealed class UiSceneWords : ISceneVocabulary
{
    /// <summary>
    /// Member names are passed as strings the compiler does not check, so renaming a member such as
    /// `UiRect.SizeDelta` means changing its string here too.
    /// </summary>
    public void Register()
    {
        SceneVocabulary.AddShorthand("canvas", typeof(Canvas), valueField: "SortOrder", renames: [("sortOrder", "SortOrder"), ("wholeDisplay", "WholeDisplay")]);
        // `size` goes to `SizeDelta`, not `Size`, whose setter subtracts a stretch that depends on
        // the parent size known only after layout. With equal anchors, 140 is the whole width;
        // under `stretch` in a 1080 wide parent, -40 gives 1080 - 40 = 1040. `anchor` writes both
        // anchors and throws on an unknown preset name, so it overlaps with `anchorMin` and
        // `anchorMax`: the one applied last wins.
        SceneVocabulary.AddShorthand("rect", typeof(UiRect), valueField: "Anchor", renames:
            [("anchor", "Anchor"), ("position", "AnchoredPosition"), ("size", "SizeDelta"), ("pivot", "Pivot"),
             ("anchorMin", "AnchorMin"), ("anchorMax", "AnchorMax")]);
        // `fillAmount`, `fillOrigin` and `clockwise` matter only when `fill` is not `None`;
        // drawing clamps the amount, so 1.5 fills like 1.
        SceneVocabulary.AddShorthand("image", typeof(UiImage), valueField: "Sprite", renames:
            [("sprite", "Sprite"), ("color", "Color"), ("preserveAspect", "PreserveAspect"), ("fill", "FillMethod"),
             ("fillAmount", "FillAmount"), ("fillOrigin", "FillOrigin"), ("clockwise", "FillClockwise"), ("raycast", "RaycastTarget"),
             ("alpha", "RenderAlpha")]);
        SceneVocabulary.AddShorthand("rawImage", typeof(RawImage), valueField: "Texture", renames:
            [("texture", "Texture"), ("uv", "UvRect"), ("color", "Color"), ("raycast", "RaycastTarget")]);
        // Here `size` is the font size in canvas pixels, not the rectangle's size as under `rect`.
        SceneVocabulary.AddShorthand("text", typeof(UiText), valueField: "Text", renames:
            [("text", "Text"), ("font", "Font"), ("size", "FontSize"), ("color", "Color"), ("align", "Align"), ("wrap", "Wrap"),
             ("raycast", "RaycastTarget")]);
        SceneVocabulary.AddShorthand("button", typeof(Button), renames:
            [("onClick", "OnClick"), ("interactable", "Interactable"), ("pressedScale", "PressedScale")]);
        // A bare number changes only the opacity; both touch flags keep their default of true
        // unless set by key.
        SceneVocabulary.AddShorthand("group", typeof(UiGroup), valueField: "Alpha", renames:
            [("alpha", "Alpha"), ("interactable", "Interactable"), ("catchesTouches", "CatchesTouches"), ("ignoreParentGroups", "IgnoreParentGroups")]);
        SceneVocabulary.AddShorthand("rectMask", typeof(RectMask));
        SceneVocabulary.AddShorthand("backKey", typeof(BackKey));
        // `fill` names `FillRect` here, whereas under `image` the same key picks the fill method.
        SceneVocabulary.AddShorthand("slider", typeof(Slider), valueField: "Value", renames:
            [("value", "Value"), ("min", "MinValue"), ("max", "MaxValue"), ("wholeNumbers", "WholeNumbers"), ("direction", "Direction"),
             ("fill", "FillRect"), ("handle", "HandleRect"), ("interactable", "Interactable"), ("onValueChanged", "OnValueChanged")]);
        SceneVocabulary.AddShorthand("toggle", typeof(Toggle), valueField: "IsOn", renames:
            [("isOn", "IsOn"), ("graphic", "Graphic"), ("interactable", "Interactable"), ("onValueChanged", "OnValueChanged")]);
        SceneVocabulary.AddShorthand("scrollbar", typeof(ScrollBar), valueField: "Value", renames:
            [("value", "Value"), ("size", "Size"), ("direction", "Direction"), ("handle", "Handle"), ("interactable", "Interactable"),
             ("onValueChanged", "OnValueChanged")]);
        SceneVocabulary.AddShorthand("scroll", typeof(ScrollView), renames:
            [("content", "Content"), ("viewport", "Viewport"), ("horizontal", "Horizontal"), ("vertical", "Vertical"),
             ("horizontalBar", "HorizontalScrollBar"), ("verticalBar", "VerticalScrollBar")]);
        SceneVocabulary.AddShorthand("events", typeof(UiEventTrigger), renames:
            [("pointerDown", "OnPointerDown"), ("pointerUp", "OnPointerUp"), ("click", "OnClick"),
             ("beginDrag", "OnBeginDrag"), ("drag", "OnDrag"), ("endDrag", "OnEndDrag")]);
    }
}
