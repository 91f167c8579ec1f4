using Featherweight.Desktop.Art;
using Featherweight.Desktop.Rendering;
using Featherweight.Desktop.Tests.Text;
using Featherweight.Desktop.Text;
using Featherweight.Platform;
using Raylib_cs;

namespace Featherweight.Desktop.Tests.Rendering;

/// <summary>
/// Floating texts drawn as their pictures, made once, show what their glyphs drawn one by one over the
/// scene show: rim, fill and bold pass, faded as a whole, over light and dark, at the window's scale.
/// </summary>
[Collection(RaylibWindowCollection.Name)]
public sealed class TextPicturesWindowTests
{
    // The part of the scene drawn, in reference units.
    private const float AreaW = 700, AreaH = 360;
    private const int Tolerance = 24;
    private const string Template = "GoldText";
    private const string Notice = "LossText";

    private static readonly string[] Words = ["+380b5740", "+12", "+345"];

    [DisplayTheory(needsFonts: true)]
    [InlineData(1f, 0.05f)]
    [InlineData(1f, 0.28f)]
    [InlineData(0.5f, 0.05f)]
    [InlineData(0.5f, 0.22f)]
    [InlineData(0.37f, 0.28f)]
    public void A_floating_text_drawn_from_its_picture_looks_as_its_glyphs_drawn_over_the_scene(float scale, float age)
    {
        using var window = new HiddenWindow();
        using var fonts = LoadFonts();
        using var shapes = ShapeShader.TryLoad(TextWriter.Null);
        Assert.NotNull(shapes);
        using var pictures = new TextPictures(shapes);
        var (scene, canvas) = Stage();
        var text = (Label)scene.Spawn(Template, canvas, 0, 0);
        text.Text = Words[0];
        var glyphs = new SceneRenderer(ArtRegistry.CreateDefault(), fonts);
        var pictured = new SceneRenderer(ArtRegistry.CreateDefault(), fonts) { Pictures = pictures };
        // A text takes its place the first time it is drawn, and shows from the next frame on.
        Frame(glyphs, scene, 10, scale, shapes);
        Frame(pictured, scene, 10, scale, shapes);

        var (expected, glyphItems) = Frame(glyphs, scene, 10 + age, scale, shapes);
        var (shown, pictureItems) = Frame(pictured, scene, 10 + age, scale, shapes);

        Assert.Equal(1, pictures.Made);
        // Eight rim copies, the fill and its bold pass of every glyph became one quad.
        Assert.Equal(glyphItems - 10 * Words[0].Length + 1, pictureItems);
        text.Active = false;
        var (bare, _) = Frame(glyphs, scene, 10 + age, scale, shapes);
        Assert.True(Differing(expected, bare) > 2000 * scale * scale, "the text does not show");
        AssertLooksAlike(expected, shown);
    }

    [DisplayFact(needsFonts: true)]
    public void Texts_of_the_same_words_share_a_picture_and_a_text_whose_words_change_is_drawn_anew()
    {
        using var window = new HiddenWindow();
        using var fonts = LoadFonts();
        using var shapes = ShapeShader.TryLoad(TextWriter.Null);
        Assert.NotNull(shapes);
        using var pictures = new TextPictures(shapes);
        var (scene, canvas) = Stage();
        // Notices, faded in and standing still; side by side, whole pixels apart: one picture serves both.
        var left = (Label)scene.Spawn(Notice, canvas, -150, 0);
        var right = (Label)scene.Spawn(Notice, canvas, 150, 0);
        left.Text = right.Text = Words[1];
        var glyphs = new SceneRenderer(ArtRegistry.CreateDefault(), fonts);
        var pictured = new SceneRenderer(ArtRegistry.CreateDefault(), fonts) { Pictures = pictures };
        Frame(glyphs, scene, 10, 1, shapes);
        Frame(pictured, scene, 10, 1, shapes);
        AssertLooksAlike(Frame(glyphs, scene, 11, 1, shapes).Shown, Frame(pictured, scene, 11, 1, shapes).Shown);
        Assert.Equal(1, pictures.Made);

        right.Text = Words[2];
        var expected = Frame(glyphs, scene, 11.1f, 1, shapes).Shown;
        var shown = Frame(pictured, scene, 11.1f, 1, shapes).Shown;

        Assert.Equal(2, pictures.Made);
        Assert.Equal(2, pictures.Count);
        AssertLooksAlike(expected, shown);
    }

    private static GameFonts LoadFonts() => GameFonts.Load(FontFiles.Samples.Concat(Words), FontFiles.NotoCjk, TextWriter.Null);

    // A wall of light and dark stripes, so that the rim and the fade show over both.
    private static (Scene Scene, Element Canvas) Stage()
    {
        var scene = new Scene();
        var canvas = scene.Root.Add(new Element("Canvas", new Rect(0, 0, AreaW, AreaH)) { Fill = new Rgba(250, 228, 236) });
        for (int i = 0; i < 7; i++)
        {
            canvas.Add(new Element("Stripe" + i, new Rect(i * 100, 0, 50, AreaH)) { Fill = i % 2 == 0 ? new Rgba(60, 70, 120) : new Rgba(120, 200, 150) });
        }
        scene.AddTemplate(new Label(Template, new Rect(100, 200, 500, 100), "", 72) { Color = new Rgba(224, 160, 32), Bold = true });
        scene.AddTemplate(new Label(Notice, new Rect(100, 150, 500, 140), "", 80) { Color = new Rgba(240, 90, 140), Bold = true });
        return (scene, canvas);
    }

    private static (Picture Shown, int Items) Frame(SceneRenderer renderer, Scene scene, float time, float scale, ShapeShader shapes)
    {
        int w = (int)MathF.Ceiling(AreaW * scale), h = (int)MathF.Ceiling(AreaH * scale);
        var list = new DrawList();
        list.Begin(w, h, Rlgl.GetTextureIdDefault());
        // Written down first: a text's picture is made before the list is drawn, in a texture of its own.
        renderer.Draw(scene, time, list, scale);
        var shown = HiddenWindow.Render(w, h, () => GameWindow.Replay(shapes, list, [new Rect(0, 0, w, h)]));
        return (shown, list.Count);
    }

    private static int Differing(Picture a, Picture b)
    {
        int count = 0;
        for (int i = 0; i < a.Rgba.Length; i += 4)
        {
            int d = Math.Max(Math.Abs(a.Rgba[i] - b.Rgba[i]), Math.Max(Math.Abs(a.Rgba[i + 1] - b.Rgba[i + 1]), Math.Abs(a.Rgba[i + 2] - b.Rgba[i + 2])));
            count += d > Tolerance ? 1 : 0;
        }
        return count;
    }

    private static void AssertLooksAlike(Picture expected, Picture shown)
    {
        long sum = 0;
        for (int i = 0; i < expected.Rgba.Length; i++)
        {
            sum += Math.Abs(expected.Rgba[i] - shown.Rgba[i]);
        }
        int differing = Differing(expected, shown);
        double mean = sum / (double)expected.Rgba.Length;
        // Glyphs' edges may differ by a level here and there, where the picture was made a little off
        // the place it is drawn at; a rim or a fade blended otherwise differs all over the text.
        Assert.True(differing <= expected.Width * expected.Height / 2000 && mean < 0.2,
            $"{differing} pixels differ by more than {Tolerance}; mean difference {mean:0.000}");
    }
}
