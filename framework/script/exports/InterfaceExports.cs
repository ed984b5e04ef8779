using Engine.Lua;
using Engine.UI;
using static Engine.Lua.LuaExport;

namespace Tesk.Lua;

/// <summary>
/// The interface toolkit's classes as scripts see them. The engine's list holds them too; registering them again changes
/// nothing, and keeps the order in which scripts first met them. A control's events are its members.
/// </summary>
internal static class InterfaceExports
{
    public static readonly LuaExport[] All =
    [
        Of<Control>(),
        Of<Button>(),
        Of<Graphic>(),
        new(typeof(GraphicRaycaster)),
        Of<Image>(), Of<ImageMode>(), Of<FillDirection>(),
        Of<InputField>(),
        Of<RawImage>(),
        Of<ScrollBar>(),
        Of<ScrollView>(),
        Of<Slider>(),
        Of<Text>(), Of<TextAlignment>(),
        Of<Toggle>(),
        Of<ToggleGroup>(),
        Of<LayoutGroup>(), Of<GridLayout>(), Of<LineLayout>(), Of<HorizontalLayout>(), Of<VerticalLayout>(), Of<LayoutElement>(),
        Of<FitToContent>(), Of<Padding>(), Of<LayoutSize>(),
        new(typeof(Layouting)),

        // What the classes above stand on or hand out.
        Of<Axis>(), Of<UIComponent>(), Of<Mask>(),
    ];
}
