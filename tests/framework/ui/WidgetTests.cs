/*
 * Exercises interface components one by one: scaling, alignment, text height, mesh effects, hit
 * areas, a flight along a curve and scripted scrolling. Each test places boxes on the canvas, adds
 * the component directly or by script, and then reads a picture, a rectangle or the pointer state.
 * Positions in the assertions are canvas units from the middle, so those of nested boxes are sums
 * of the offsets of their parents.
 */
using Engine.UI;
using Tesk.UI;

namespace Tesk.Tests.UI;

public sealed class WidgetTests : ScriptedCanvasTest
{
    [Theory]
    [InlineData(2436, 1125, false, 1.2199f)]
    [InlineData(1024, 768, false, 1.1094f)]
    [InlineData(2960, 1080, false, 1.3f)]
    [InlineData(2436, 1125, true, 0.9f)]
    public void ScaleFollowsTheScreensShapeWithinItsLimits(int width, int height, bool smaller, float expected)
    {
        // The screen gets its size before the component is added, as the scale is read with no
        // frame in between.
        Screen.Resize(width, height);
        // The minimum of 0.9 decides the last row, where the smaller scale is asked for.
        ScaleToFit fit = Box("Art")
            .Add<ScaleToFit>(fit => (fit.useSmallerScale, fit.haveMinScale, fit.minScale) = (smaller, true, 0.9f));
        Assert.Equal(expected, fit.Transform.LocalScale.X, 0.001f);
    }

    [Fact]
    public void ElementsFollowOthers()
    {
        var target = (RectangleTransform)Box("Target", 10f, 5f, 20f, 30f, Box("Panel", 50f, 20f).Transform).Transform;
        Box("Marker", -100f, 0f, 10f, 10f).Add<Image>().Color = Red;
        TransClone clone = Box("Clone").Add<TransClone>(clone => clone.refTrans = target);
        // Panel (50, 20) plus target (10, 5) gives (60, 25), although the marker has a different
        // parent.
        Run("align = box('Marker').Object:Add(UI.AlignTrans) align.attach = box('Target') align:Align()");
        AssertAt(Red, Shoot(), 60f, 25f);

        // With alwaysUpdate no further call to Align is needed. The marker goes to the target's
        // pivot, at (50 - 90, 20 - 60) = (-40, -40), and not to the middle of its rectangle, which
        // is (-30, -55).
        Run("align.alwaysUpdate = true box('Target').Pivot = V2(0, 1) box('Target').AnchoredPosition = V2(-90, -60)");
        AssertAt(Red, Shoot(), -40f, -40f);
        // The clone takes over the values relative to the parent, so it need not cover the target
        // on screen.
        Assert.Equal((target.Rect, target.AnchoredPosition), (clone.selfTrans!.Rect, clone.selfTrans.AnchoredPosition));
    }

    [Fact]
    public void BoxesTakeTheHeightOfAText()
    {
        RichText text = Box("Text").Add<RichText>(text => text.Value = "one\ntwo\nthree");
        UIUtility box = Box("Box", height: 1f).Add<UIUtility>();
        box.SetTarget(text.Rectangle);
        // The argument is added to the text's preferred height; the box starts at 1 to make the
        // change visible.
        box.AdjustHeightAccordingTextHeight(8f);
        Assert.Equal(text.PreferredHeight + 8f, box.Rectangle.Size.Y, 0.01f);
        Assert.Equal(text.PreferredHeight, text.Object.Add<TextLayout>().Measure(Axis.Vertical).Preferred);
    }

    [Fact]
    public void MeshEffectsColourAndSlantWhatIsDrawn()
    {
        Box("Gradient", -100f).Add<Image>().Object.Add<ColorMeshEffect>(effect => (effect.upper, effect.lower) = (Red, Blue));
        Box("Slanted", 60f)
            .Add<Image>().Object.Add<SkewMeshEffect>(effect => (effect.hSkew, effect.offsetV3) = (0.5f, new(40f, 0f, 0f)));
        Texture picture = Shoot();
        // The colour in upper appears at the bottom edge and the one in lower at the top.
        AssertAt(Red, picture, -100f, -49f);
        AssertAt(Blue, picture, -100f, 48f);
        // Without the effect the box would span 10 to 110, so black at 20 and white at 128 and 120
        // both depend on it.
        AssertAt(Color.Black, picture, 20f, 45f);
        AssertAt(Color.White, picture, 128f, 45f);
        AssertAt(Color.White, picture, 120f, -45f);

        Text text = Box("Text").Add<Text>(text => text.Value = "abc");
        // Copies the vertices before the effect is added. The slant must leave the mesh of a Text
        // as it was.
        UIVertex[] upright = [.. text.GetMesh().Vertices];
        text.Object.Add<SkewMeshEffect>(effect => effect.hSkew = 1f);
        Assert.Equal(upright, text.GetMesh().Vertices.ToArray());
    }

    [Fact]
    public void HitAreasFollowThePicturesAlpha()
    {
        var leftHalf = new Texture(4, 1, [Color32.White, Color32.White, default, default]);
        SceneObject image = Box("Image", -100f), raw = Box("Raw", 0f);
        image.Add<Image>().Sprite = new Sprite(leftHalf);
        // The negative width mirrors the picture, so here the right half is the opaque one.
        raw.Add<RawImage>(mirrored => (mirrored.Texture, mirrored.UvRect) = (leftHalf, new Rect(1f, 0f, -1f, 1f)));
        ImageRaycast filter = image.Add<ImageRaycast>();
        raw.Add<RawImageRaycast>();
        Box("Area", 110f);
        Run("box('Area').Object:Add(UI.RaycastArea)");
        AssertAt(Color.Black, Shoot(), 110f, 0f);
        // The image spans -150 to -50 and the raw image -50 to 50, with one point in each half.
        // The area at 110 draws nothing but still catches the pointer.
        Assert.Equal([true, false, false, true, true], new[] { -140f, -60f, -40f, 40f, 110f }.Select(IsHit));

        filter.reversed = true;
        Assert.Equal([false, true], new[] { -140f, -60f }.Select(IsHit));

        // A render texture's pixels cannot be read, so the filter logs an error and lets the hit
        // through.
        image.Require<Image>().Sprite = new Sprite(new RenderTexture(4, 4));
        Assert.True(filter.AllowsHit(OnScreen(-140f, 0f), null));
        Assert.Contains("cannot read", Assert.Single(TakeErrors()));

        bool IsHit(float x)
        {
            // The hover state is brought up to date by the frame that Feed runs after the move.
            Feed(InputEvent.Move(OnScreen(x, 0f)));
            return EventSystem.IsPointerOverInterface;
        }
    }

    [Fact]
    public void ACoinFliesAlongItsCurve()
    {
        Box("Coin", 0f, 0f, 8f, 8f, Box("Start", -100f, -60f).Transform).Add<Image>().Color = Red;
        Box("Purse", 60f, 20f);
        Run("""
            fly = box('Start').Object:Add(UI.AnimBezier)
            fly.attach, fly.destination, fly.animTime = box('Coin'), box('Purse'), 0.5
            fly.controlP1, fly.controlP2, fly.percent = V2(-3, 1), V2(0, 7), 0.5
            """);
        // Control points are fractions of the way, clamped to 0..1, so they become (0, 1) and (0,
        // 1). Halfway along a cubic curve the weights are 1, 3, 3 and 1 eighths: x = 1/8 and y =
        // (3 + 3 + 1)/8 = 7/8 of the way, which is (-80, 10).
        AssertAt(Red, Shoot(), -100f + 160f / 8f, -60f + 80f * 7f / 8f);

        // A second Play during the flight must not change its pace: after 0.25 of 0.5 seconds the
        // coin is about halfway.
        Run("fly:Play() fly:Play()");
        StepSeconds(0.25f);
        Assert.InRange((double)Run("return fly.percent")!, 0.45, 0.6);
        StepSeconds(0.3f);
        AssertAt(Red, Shoot(), 60f, 20f);
    }

    [Fact]
    public void AScriptTakesOverScrollingAndCanHandItBack()
    {
        SceneObject view = Box("View");
        view.Add<RaycastArea>();
        var content = (RectangleTransform)Box("Content", height: 400f, parent: view.Transform).Transform;
        view.Add<ScrollRect>().Content = content;
        Run("""
            view, calls = find('View', UI.ScrollRect), ''
            view.customOnBeginDrag = function(e) calls = calls .. 'b' if pass then view:OnBaseBeginDrag(e) end end
            view.customOnDrag = function(e) dragged = true view:OnBaseDrag(e) end
            view.customOnEndDrag = function(e) calls = calls .. 'e' view:OnBaseEndDrag(e) end
            view.customLateUpdate = function() if coast then view:OnBaseLateUpdate() end end
            """);
        // The secondary button must not reach the begin and drag hooks.
        Drag(PointerButton.Secondary);
        Assert.Equal(true, Run("return calls == '' and not dragged"));
        Drag(PointerButton.Primary);
        // The script's drag hook calls the base, but without the base's begin the content does not
        // move.
        Assert.Equal(("be", 0f), (Run("return calls"), content.AnchoredPosition.Y));

        Run("pass = true");
        Drag(PointerButton.Primary);
        // The move to 0 starts the drag, so just the 30 units after it count, not the 40 before.
        Assert.Equal(30f, content.AnchoredPosition.Y, 0.01f);

        content.AnchoredPosition = new Vector2(0f, 300f);
        StepSeconds(1f);
        // The script's late update holds back the base's, so content beyond its limit stays there.
        Assert.Equal(300f, content.AnchoredPosition.Y);
        Run("coast = true");
        StepSeconds(2f);
        // The content is 400 high in a view of 100 and centred, so its limit is (400 - 100) / 2 =
        // 150, to which the base update pulls it back.
        Assert.Equal(150f, content.AnchoredPosition.Y, 0.2f);

        void Drag(PointerButton button) => Feed(
            InputEvent.Down(OnScreen(0f, -40f), button), InputEvent.Move(OnScreen(0f, 0f)),
            InputEvent.Move(OnScreen(0f, 30f)), InputEvent.Up(OnScreen(0f, 30f), button));
    }
}
