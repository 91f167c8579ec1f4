using Featherweight.Desktop.Art;
using Featherweight.Desktop.Rendering;
using Featherweight.Platform;
using Raylib_cs;

namespace Featherweight.Desktop.Tests.Art;

/// <summary>
/// A contact sheet: cells in rows, each holding the heroine built as the scene builds her (one animator,
/// a character, the body, outfit and hair parts in the scene's order) or a single picture. Drawn by the
/// game's renderer into a render texture and read back.
/// </summary>
internal sealed class HeroineSheet
{
    public const float Gap = 16;

    private readonly float cellW;
    private readonly float cellH;
    private readonly int columns;
    private readonly List<Rect> cells = new();
    private readonly List<(string Key, ArtDraw Draw)> extra = new();

    public HeroineSheet(int columns, float cellW, float cellH)
    {
        this.columns = columns;
        this.cellW = cellW;
        this.cellH = cellH;
    }

    public Scene Scene { get; } = new();

    public IReadOnlyList<Rect> Cells => cells;

    public int Width => (int)(columns * (cellW + Gap) + Gap);

    public int Height => (int)((cells.Count + columns - 1) / columns * (cellH + Gap) + Gap);

    /// <summary>Skips to the start of the next row.</summary>
    public void NewRow()
    {
        while (cells.Count % columns != 0)
        {
            cells.Add(default);
        }
    }

    /// <summary>The heroine in one outfit and hair style, at one moment of an idle animation.</summary>
    public Rect Doll(int body, int outfit, int hair, float time = 0, string? trigger = null, float since = 0)
    {
        var cell = NextCell();
        var anim = Scene.Root.Add(new Animator($"doll{cells.Count}", cell, "heroine.shadow"));
        var box = new Rect(0, 0, cell.W, cell.H);
        var character = anim.Add(new Element($"doll{cells.Count}.character", box));
        character.Add(new Sprite("body", box, "body." + HeroineBuilds.Keys[body]));
        var design = OutfitDesigns.Find(outfit);
        foreach (var part in design.Parts())
        {
            if (part != OutfitPart.Accessory)
            {
                character.Add(new Sprite(OutfitArt.PartName(part), box, OutfitArt.Key(outfit, part, design.Body < 0 ? body : -1)));
            }
        }
        character.Add(new Sprite("hair", box, HairArt.Key(body, hair)));
        if (design.Has(OutfitPart.Accessory))
        {
            character.Add(new Sprite("acc", box, OutfitArt.Key(outfit, OutfitPart.Accessory, -1)));
        }
        Play(anim, time, trigger, since);
        return cell;
    }

    /// <summary>
    /// The heroine with any body in any outfit's clothes, drawn whole as the body choice draws her, so
    /// one outfit can be compared across the five bodies.
    /// </summary>
    public Rect Dressed(int body, int outfit, int hair = 0, float time = 0)
    {
        string key = $"sheet.dressed.{body}.{outfit}.{hair}";
        if (!extra.Exists(x => x.Key == key))
        {
            extra.Add((key, (ctx, e, d) =>
            {
                ctx.Frame(d, HeroinePose.Width, HeroinePose.Height);
                var pose = HeroinePose.From(ctx, body);
                HeroineDoll.Whole(ctx, pose, outfit, hair);
            }
            ));
        }
        return Single(key, time);
    }

    /// <summary>One picture alone in a box of the cell's size, under an animator at one moment.</summary>
    public Rect Single(string key, float time = 0, string? trigger = null, float since = 0)
    {
        var cell = NextCell();
        var anim = Scene.Root.Add(new Animator($"single{cells.Count}", cell, ""));
        anim.Add(new Sprite(key, new Rect(0, 0, cell.W, cell.H), key));
        Play(anim, time, trigger, since);
        return cell;
    }

    /// <summary>Draws the sheet and reads it back.</summary>
    public unsafe HeroinePicture Picture(string? savePath = null)
    {
        var image = Render();
        try
        {
            if (savePath != null)
            {
                Raylib.ExportImage(image, savePath);
            }
            var bytes = new ReadOnlySpan<byte>(image.Data, image.Width * image.Height * 4).ToArray();
            return new HeroinePicture(image.Width, image.Height, bytes);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    /// <summary>
    /// Draws frames of the sheet one after another, every animator moving on by a sixtieth of a second,
    /// and returns the bytes the drawing allocated after the first frame.
    /// </summary>
    public long AllocatedWhileDrawing(int frames)
    {
        var renderer = new SceneRenderer(ArtRegistry.CreateDefault(), null);
        var target = Raylib.LoadRenderTexture(Width, Height);
        try
        {
            long before = 0;
            for (int i = 0; i <= frames; i++)
            {
                if (i == 1)
                {
                    before = GC.GetAllocatedBytesForCurrentThread();
                }
                Raylib.BeginTextureMode(target);
                Raylib.ClearBackground(Color.White);
                renderer.Draw(Scene, i / 60f);
                Raylib.EndTextureMode();
                var children = Scene.Root.Children;
                for (int c = 0; c < children.Count; c++)
                {
                    (children[c] as Animator)?.Advance(1 / 60f);
                }
            }
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }
        finally
        {
            Raylib.UnloadRenderTexture(target);
        }
    }

    private Image Render()
    {
        var registry = ArtRegistry.CreateDefault();
        foreach (var (key, draw) in extra)
        {
            registry.Add(key, draw);
        }
        var renderer = new SceneRenderer(registry, null);
        var target = Raylib.LoadRenderTexture(Width, Height);
        try
        {
            Raylib.BeginTextureMode(target);
            Raylib.ClearBackground(Color.White);
            renderer.Draw(Scene, 0);
            Raylib.EndTextureMode();
            var image = Raylib.LoadImageFromTexture(target.Texture);
            Raylib.ImageFlipVertical(ref image);
            Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
            return image;
        }
        finally
        {
            Raylib.UnloadRenderTexture(target);
        }
    }

    private Rect NextCell()
    {
        int i = cells.Count;
        var r = new Rect(Gap + i % columns * (cellW + Gap), Gap + i / columns * (cellH + Gap), cellW, cellH);
        cells.Add(r);
        return r;
    }

    private static void Play(Animator anim, float time, string? trigger, float since)
    {
        if (trigger == null)
        {
            anim.Advance(time);
            return;
        }
        anim.Advance(MathF.Max(0, time - since));
        anim.SetTrigger(trigger);
        anim.Advance(since);
    }
}
