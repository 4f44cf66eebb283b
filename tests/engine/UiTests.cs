/*
 * Exercises the interface from the outside: taps, drags, keys and the wheel go in, and click
 * counts, scroll offsets, text and captured pixels come out. The tests build small trees, with
 * boxes centred on their parent unless anchored otherwise. The screen is 1080 by 1920 units, so
 * Middle is the centre of such boxes and an offset from it can be held against half their size.
 */
using Pomelune.Engine;
using Pomelune.Engine.Drawing;
using Pomelune.Engine.Scenes;
using Pomelune.Engine.Ui;

namespace Pomelune.Tests.Engine;

public class UiTests
{
    private static readonly Vector2 Middle = new(540, 960);

    [Fact]
    public void A_tap_goes_to_what_is_in_front_and_only_when_it_ends_where_it_began() => WithEngine(host =>
    {
        var canvas = new Node("canvas").Add<Canvas>().Node;
        var taps = 0;
        Box(canvas, 200, 200).Add<Button>().Clicked += () => taps++;
        // Added later and so in front of the button; the image lets taps through until BlocksTaps
        // is set.
        var cover = Box(canvas, 400, 400).Get<Image>();

        // 99 is just inside the button's half width of 100. The drag starts on the button but ends
        // 300 away, outside it, so it adds no tap.
        host.TapAt(Middle + new Vector2(99, 0));
        host.Drag(Middle, Middle + new Vector2(300, 0));
        Assert.Equal(1, taps);

        cover.BlocksTaps = true;
        host.TapAt(Middle);
        Assert.Equal(1, taps);

        // The group on the node overrides the image's own flag, so the button behind gets the tap
        // again.
        cover.Node.Add<CanvasGroup>().BlocksTaps = false;
        host.TapAt(Middle);
        Assert.Equal(2, taps);
    });

    [Fact]
    public void A_drag_scrolls_and_glides_without_tapping_and_the_clip_hides_the_rest() => WithEngine(host =>
    {
        var viewport = Box(new Node("canvas").Add<Canvas>().Node, 400, 400);
        viewport.Add<Clip>();
        var content = Box(viewport, 400, 2000);
        // Lines the top edges up, so all of the extra 2000 - 400 = 1600 units hang below the view
        // and form the scroll range.
        content.AnchorMin = content.AnchorMax = content.Pivot = new Vector2(0.5f, 1);
        content.Add<Button>().Clicked += () => Assert.Fail("A drag or a clipped press was taken for a tap.");
        var scroll = viewport.Add(new ScrollArea { Content = content });

        // Lands on the content but 100 below the viewport's lower edge, where the clip must refuse
        // it.
        host.TapAt(Middle - new Vector2(0, 300));
        host.Drag(Middle - new Vector2(0, 100), Middle + new Vector2(0, 100));
        // Read at release, when about the 200 units dragged are covered; what comes later is the
        // glide.
        var released = scroll.Offset;
        host.Wait(2);
        Assert.InRange(released, 199, 230);
        Assert.InRange(scroll.Offset, released + 50, 1600);

        Input.Wheel(Middle, -100);
        host.Wait(2);
        Assert.Equal(1600, scroll.Offset);
    });

    [Fact]
    public void A_round_clip_shows_and_takes_presses_only_inside_its_oval() => WithEngine(host =>
    {
        var window = new Node("window", new Node("canvas").Add<Canvas>().Node) { Size = new Vector2(400, 400) };
        window.Add<Clip>().Round = true;
        var face = Box(window, 400, 400).Get<Image>();
        (face.Sprite, face.Color) = (new Sprite(Texture.FromPixels(1, 1, [255, 255, 255, 255])), new Color(1, 0, 0));
        var taps = 0;
        face.Node.Add<Button>().Clicked += () => taps++;
        // Inside the 400 square but outside the oval: 180 each way is about 255 from the centre,
        // against a radius of 200.
        var corner = new Vector2(180, 180);

        var picture = ScreenCapture.Take();
        Assert.Equal(new Color(1, 0, 0), picture.GetPixel(540, 960));
        Assert.Equal(new Color(1, 0, 0), picture.GetPixel(540 + 195, 960));
        Assert.Equal(Color.Black, picture.GetPixel(540 + (int)corner.X, 960 - (int)corner.Y));

        host.TapAt(Middle + corner);
        host.TapAt(Middle - corner);
        Assert.Equal(0, taps);
        host.TapAt(Middle + new Vector2(0, 195));
        Assert.Equal(1, taps);
    });

    [Fact]
    public void An_input_edits_selects_pastes_composes_and_keeps_its_limit() => WithEngine(host =>
    {
        var field = Box(new Node("canvas").Add<Canvas>().Node, 800, 100);
        var label = new Node("label", field) { Size = field.Size }.Add<Text>();
        var input = field.Add(new TextInput { Label = label, Limit = 6 });
        var changes = new List<string>();
        input.Changed += changes.Add;
        host.Tap(field);

        // The emoji is two UTF-16 units, yet one Backspace takes it whole.
        Input.Type("ab😀");
        Input.PressKey(Key.Backspace);
        Input.PressKey(Key.Left, shift: true);
        Input.PressKey(Key.Cut);
        Input.PressKey(Key.Home);
        Input.PressKey(Key.Paste);
        // Composed text shows in the label at the caret but stays out of the value.
        Input.Compose("ni");
        host.Step();
        Assert.Equal(("ba", "bnia"), (input.Value, label.Value));

        // The typed text replaces the composition and the line break turns into a space. The emoji
        // would make 5 + 2 = 7 units, over the limit of 6, so it is dropped whole.
        Input.Type("x\ny😀");
        host.Step();
        host.TapAt(Vector2.One);
        input.Value = "set";
        input.Value = "set";
        Assert.Equal(["ab😀", "ab", "a", "ba", "bx ya", "set"], changes);
        Assert.Null(host.TextEntry);
    });

    [Fact]
    public void Text_wraps_at_spaces_and_shrinks_before_it_breaks_a_word() => WithEngine(host =>
    {
        var text = new Node("text") { Size = new Vector2(300, 120) }.Add(new Text { Value = "two short lines here" });
        // An extent of 100 means two lines of 50, so the height under 50 asked for below means one
        // line in a smaller size.
        Assert.Equal((100, true), (text.Extent.Y, text.Fits));

        text.Value = "Datenschutzerklärung";
        Assert.True(text.Fits && text.Extent.Y < 50);

        text.Shrink = 1;
        Assert.False(text.Fits);
    });

    [Fact]
    public void A_capture_shows_tint_fade_fill_and_hole_the_right_way_up() => WithEngine(host =>
    {
        var canvas = new Node("canvas").Add<Canvas>().Node;
        var back = Box(canvas, 1080, 1920).Get<Image>();
        (back.Sprite, back.Color, back.Fill) = (new Sprite(Texture.FromPixels(1, 1, [255, 255, 255, 255])), new Color(1, 0, 0), 0.5f);
        var mask = Box(canvas, 1080, 1920).Get<Image>();
        (mask.Color, mask.Material) = (new Color(0, 0, 1), new Material { Shader = Shader.Hole });
        mask.Node.Add<CanvasGroup>().Alpha = 0.5f;
        mask.Material.SetVector("_Center", new Vector4(0, 500, 0, 0));
        mask.Material.SetFloat("_SliderX", 100);
        mask.Material.SetFloat("_SliderY", 100);

        var picture = Texture.FromPng(ScreenCapture.Take(0, 960, 1080, 960).EncodePng())!;

        // This point and the next lie in the hole: left of the middle the half-filled image shows
        // red, right of it only the black background. The third is outside, where the mask's blue
        // shows at half strength.
        Assert.Equal(new Color(1, 0, 0), picture.GetPixel(500, 460));
        Assert.Equal(Color.Black, picture.GetPixel(580, 460));
        Assert.Equal(0.5, picture.GetPixel(100, 900).B, 1);
    });

    [Fact]
    public void A_capture_keeps_the_frame_it_was_taken_in_while_the_scene_moves_on_and_frees_its_pictures() => WithEngine(host =>
    {
        var back = Box(new Node("canvas").Add<Canvas>().Node, 1080, 1920).Get<Image>();
        (back.Sprite, back.Color) = (new Sprite(Texture.FromPixels(1, 1, [255, 255, 255, 255])), new Color(0, 1, 0));

        var picture = ScreenCapture.Take();
        back.Color = new Color(1, 0, 0);
        // The image changes colour and loses its sprite before the picture is encoded, so a
        // capture that read the scene late would fail.
        back.Sprite.Unload();
        host.Step();

        // Waiting here blocks the thread that steps the engine, so the encoding has to finish
        // without it.
        var encoded = Texture.FromPng(picture.EncodePngAsync().Result)!;
        Assert.Equal(new Color(0, 1, 0), encoded.GetPixel(540, 960));
        Assert.Equal(new Color(0, 1, 0), picture.GetPixel(10, 10));
    });

    private static Node Box(Node parent, float width, float height) => new Node("box", parent) { Size = new Vector2(width, height) }.Add<Image>().Node;
}
