using Engine.Lua;
using Engine.UI;
using static Engine.Lua.LuaExport;

namespace Tesk.Lua;

/// <summary>The interface toolkit's classes as scripts see them.</summary>
internal static class InterfaceExports
{
    public static readonly LuaExport[] All =
    [
        // Canvases and events
        Of<RectangleTransform>(), Of<Axis>(), Of<UIComponent>(), Of<Canvas>(), Of<CanvasScaler>(), Of<CanvasGroup>(), Of<Mask>(),
        Of<EventSystem>(), Of<PointerEvent>(),

        // Graphics
        Of<Graphic>(), Of<Image>(), Of<ImageMode>(), Of<FillDirection>(), Of<RawImage>(),
        Of<Text>(), Of<TextAlignment>(),

        // Controls
        Of<Control>(), Of<Button>(), Of<Toggle>(), Of<ToggleGroup>(), Of<Slider>(), Of<ScrollBar>(), Of<ScrollView>(),

        // Layout
        Of<LayoutGroup>(), Of<LineLayout>(), Of<HorizontalLayout>(), Of<VerticalLayout>(), Of<GridLayout>(), Of<LayoutElement>(),
        Of<FitToContent>(), Of<Padding>(), Of<LayoutSize>(), new(typeof(Layouting)),
    ];
}
